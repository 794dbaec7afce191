#!/usr/bin/env bash
# Builds self-contained releases of the game into dist/:
#   ./package.sh [--out DIR] [RID ...]   (default: dist/, and linux-x64 win-x64 osx-arm64 osx-x64)
# linux-x64  -> dist/mulbrecook-VERSION-linux-x64.tar.gz  (launcher, .desktop entry, icons, install.sh)
# win-x64    -> dist/mulbrecook-VERSION-win-x64.zip       (Mulbrecook.exe, windowed, icon embedded)
# osx-*      -> dist/mulbrecook-VERSION-osx-*.zip         (Mulbrecook.app with Info.plist and .icns)
# Every package carries the DejaVu Sans faces the interface is laid out with, and their licence.
# The build happens in a private copy of the sources, so it never disturbs a build of this tree.
set -euo pipefail
cd "$(dirname "$0")"
root=$(pwd)
dist="$root/dist"
if [ "${1:-}" = "--out" ]; then
  [ -n "${2:-}" ] || { echo "package.sh: --out needs a folder" >&2; exit 2; }
  mkdir -p "$2"
  dist=$(cd "$2" && pwd)
  shift 2
fi
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "package.sh: unknown system '$rid' (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2 ;;
  esac
done
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
[ -n "$version" ] || { echo "package.sh: no <Version> in Directory.Build.props" >&2; exit 2; }
font_dir=/usr/share/fonts/truetype/dejavu
font_licence=/usr/share/doc/fonts-dejavu-core/copyright
faces=(DejaVuSans.ttf DejaVuSans-Bold.ttf DejaVuSans-Oblique.ttf DejaVuSans-BoldOblique.ttf)
for face in "${faces[@]}"; do
  [ -f "$font_dir/$face" ] || { echo "package.sh: $font_dir/$face is missing (apt-get install fonts-dejavu-core)" >&2; exit 2; }
done
[ -f "$font_licence" ] || { echo "package.sh: $font_licence is missing (apt-get install fonts-dejavu-core)" >&2; exit 2; }

stage=$(mktemp -d "${TMPDIR:-/tmp}/mulbrecook-package.XXXXXXXX")
trap 'rm -rf "$stage"' EXIT
tar -C "$root" --exclude=bin --exclude=obj -cf - Directory.Build.props .editorconfig src tools packaging | tar -C "$stage" -xf -
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

echo "painting the icons"
dotnet build "$stage/tools/Mulbrecook.Packaging" -c Release -v q -nologo >"$stage/tool-build.log" 2>&1 || { cat "$stage/tool-build.log"; exit 1; }
tool=(dotnet "$stage/tools/Mulbrecook.Packaging/bin/Release/net10.0/Mulbrecook.Packaging.dll")
"${tool[@]}" icons "$stage/icons"

mkdir -p "$dist"
publish() {
  local rid=$1 out=$2
  echo "publishing $rid"
  # Only the .NET libraries are trimmed (partial mode): the game's own assemblies, the engine and
  # the two native wrappers are kept whole, since calls by name and the JSON files reach their
  # members by reflection (which is why reflection-based JSON stays on and the analyzer is off).
  dotnet publish "$stage/src/Mulbrecook.Desktop" -c Release -r "$rid" --self-contained true \
    -p:DebugType=None -p:DebugSymbols=false -p:PublishTrimmed=true -p:TrimMode=partial \
    -p:EnableTrimAnalyzer=false -p:SuppressTrimAnalysisWarnings=true -p:JsonSerializerIsReflectionEnabledByDefault=true \
    -o "$out" -v q -nologo >"$stage/publish-$rid.log" 2>&1 \
    || { tail -n 40 "$stage/publish-$rid.log"; exit 1; }
  # Native symbol files and the runtime's crash-dump writer are never used by the game.
  # The runtime's debugger and tracing bridges, its optional garbage collectors and the crash-dump
  # writer serve tools and settings the game never uses; native symbol files likewise.
  find "$out" \( -name '*.pdb' -o -name 'createdump*' -o -name '*mscordbi*' -o -name '*mscordaccore*' \
    -o -name '*clrgc.*' -o -name '*clrgcexp.*' -o -name 'libcoreclrtraceptprovider.so' \
    -o -name 'Microsoft.DiaSymReader.Native.*' \) -delete
  mkdir -p "$out/fonts"
  for face in "${faces[@]}"; do cp "$font_dir/$face" "$out/fonts/"; done
  cp "$font_licence" "$out/fonts/DejaVu-LICENSE.txt"
}

for rid in "${rids[@]}"; do
  name="mulbrecook-$version-$rid"
  case "$rid" in
    linux-x64)
      dir="$stage/$rid/$name"
      publish "$rid" "$dir/lib"
      cp packaging/linux/mulbrecook packaging/linux/install.sh packaging/linux/mulbrecook.desktop "$dir/"
      mkdir -p "$dir/icons"
      cp -R "$stage/icons/hicolor" "$dir/icons/"
      chmod 755 "$dir/mulbrecook" "$dir/install.sh" "$dir/lib/Mulbrecook.Desktop"
      tar -C "$stage/$rid" --owner=0 --group=0 -czf "$dist/$name.tar.gz.partial" "$name"
      mv "$dist/$name.tar.gz.partial" "$dist/$name.tar.gz"
      echo "$dist/$name.tar.gz"
      ;;
    win-x64)
      dir="$stage/$rid/Mulbrecook"
      publish "$rid" "$dir"
      mv "$dir/Mulbrecook.Desktop.exe" "$dir/Mulbrecook.exe"
      "${tool[@]}" windows-exe "$dir/Mulbrecook.exe"
      "${tool[@]}" zip "$dir" "$dist/$name.zip"
      echo "$dist/$name.zip"
      ;;
    osx-*)
      app="$stage/$rid/Mulbrecook.app"
      publish "$rid" "$app/Contents/MacOS"
      mv "$app/Contents/MacOS/Mulbrecook.Desktop" "$app/Contents/MacOS/Mulbrecook"
      chmod 755 "$app/Contents/MacOS/Mulbrecook"
      mkdir -p "$app/Contents/Resources"
      cp "$stage/icons/Mulbrecook.icns" "$app/Contents/Resources/"
      sed "s/@VERSION@/$version/g" packaging/macos/Info.plist >"$app/Contents/Info.plist"
      printf 'APPL????' >"$app/Contents/PkgInfo"
      "${tool[@]}" zip "$app" "$dist/$name.zip"
      echo "$dist/$name.zip"
      ;;
  esac
done
