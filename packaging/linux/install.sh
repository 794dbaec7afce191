#!/bin/sh
# Installs the game for this user under ~/.local (nothing outside the home folder, no root needed):
#   ~/.local/lib/mulbrecook/                 the game
#   ~/.local/bin/mulbrecook                  its launcher
#   ~/.local/share/applications/mulbrecook.desktop, ~/.local/share/icons/hicolor/*/apps/mulbrecook.png
# ./install.sh --uninstall removes exactly those again (saved progress in ~/.local/share/mulbrecook stays).
set -eu
here=$(dirname "$(readlink -f "$0")")
: "${HOME:?HOME is not set}"
data_home=${XDG_DATA_HOME:-}
case "$data_home" in
  /*) ;;
  *) data_home="$HOME/.local/share" ;;
esac
lib_dir="$HOME/.local/lib/mulbrecook"
bin_dir="$HOME/.local/bin"
apps_dir="$data_home/applications"
icons_dir="$data_home/icons/hicolor"

refresh_menus() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps_dir" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons_dir" 2>/dev/null || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$lib_dir"
  rm -f "$bin_dir/mulbrecook" "$apps_dir/mulbrecook.desktop"
  for icon in "$icons_dir"/*/apps/mulbrecook.png; do
    [ -e "$icon" ] && rm -f "$icon"
  done
  refresh_menus
  echo "Mulbrecook removed (your saved progress is kept)."
  exit 0
fi
if [ $# -gt 0 ]; then
  echo "usage: ./install.sh [--uninstall]" >&2
  exit 2
fi

mkdir -p "$lib_dir" "$bin_dir" "$apps_dir"
rm -rf "$lib_dir"
cp -R "$here/lib" "$lib_dir"
cat >"$bin_dir/mulbrecook" <<LAUNCHER
#!/bin/sh
exec "$lib_dir/Mulbrecook.Desktop" "\$@"
LAUNCHER
chmod 755 "$bin_dir/mulbrecook"
# The menu entry names the launcher by its full path, quoted, as ~/.local/bin is not always on PATH.
escaped=$(printf '%s' "$bin_dir/mulbrecook" | sed 's/[\\"`$]/\\\\&/g')
sed "s|^Exec=.*|Exec=\"$escaped\"|" "$here/mulbrecook.desktop" >"$apps_dir/mulbrecook.desktop"
for size_dir in "$here"/icons/hicolor/*; do
  size=$(basename "$size_dir")
  mkdir -p "$icons_dir/$size/apps"
  cp "$size_dir/apps/mulbrecook.png" "$icons_dir/$size/apps/mulbrecook.png"
done
refresh_menus
echo "Mulbrecook installed: start it from your menu or with $bin_dir/mulbrecook"
