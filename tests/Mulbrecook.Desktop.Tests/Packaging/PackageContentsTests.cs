/*
 * Inspects the release archives without running them: ArchiveReader turns each into a dictionary
 * of entries, and the tests check names, modes and header bytes. One theory applies the same rules
 * to every system listed in Systems, with BinaryKind deciding whether a file is native code and
 * for which processor. The other tests look at what is special to Linux, Windows and macOS,
 * parsing icons, resources and the property list straight from the packed bytes. The archives come
 * from the shared ReleasePackages fixture, which fails a test when packaging itself failed.
 */
using System.Buffers.Binary;
using System.Xml.Linq;
using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Packaging;

namespace Mulbrecook.Desktop.Tests.Packaging;

/// <summary>What each release archive holds: what its system needs to start the game, and nothing it does not use.</summary>
[Collection(nameof(ReleasePackages))]
public sealed class PackageContentsTests(ReleasePackages packages)
{
    private static readonly string[] Fonts = ["DejaVuSans.ttf", "DejaVuSans-Bold.ttf", "DejaVuSans-Oblique.ttf", "DejaVuSans-BoldOblique.ttf", "DejaVu-LICENSE.txt"];

    // Names that only a build of the tests, the tools or the debugger would bring in.
    private static readonly string[] NeverPacked = ["Tests", "xunit", "Soak", "Packaging", "Benchmark", "CrashWriter", "testhost", "TestPlatform", "mscordbi", "mscordaccore", "createdump"];

    /// <summary>
    /// The folders end in a slash because file names are appended to them directly.
    /// </summary>
    public static TheoryData<string, string, string, string> Systems => new()
    {
        // rid, folder of the game's files, native kind, native suffix
        { "linux-x64", $"mulbrecook-{GameVersion.Text}-linux-x64/lib/", BinaryKind.Elf, ".so" },
        { "win-x64", "Mulbrecook/", BinaryKind.PeNative, ".dll" },
        { "osx-arm64", "Mulbrecook.app/Contents/MacOS/", BinaryKind.MachO, ".dylib" },
        { "osx-x64", "Mulbrecook.app/Contents/MacOS/", BinaryKind.MachO, ".dylib" },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void Each_archive_holds_the_game_its_systems_native_libraries_and_fonts_and_nothing_else(string rid, string gameFolder, string nativeKind, string nativeSuffix)
    {
        var entries = ArchiveReader.Read(packages.Archive(rid));
        // The second half of the rid is spelled as BinaryKind.Processors spells it: "osx-arm64"
        // gives "arm64".
        var processor = rid.Split('-')[1];
        foreach (var name in new[] { "Mulbrecook.dll", "Mulbrecook.Engine.dll", "Mulbrecook.Desktop.dll", "Raylib-cs.dll", "SkiaSharp.dll" })
        {
            Assert.True(entries.ContainsKey(gameFolder + name), $"{rid}: {gameFolder}{name} is missing");
        }
        // Raylib has no "lib" prefix on Windows, whereas SkiaSharp's native library keeps it on
        // every system.
        var raylib = nativeSuffix == ".dll" ? "raylib.dll" : "libraylib" + nativeSuffix;
        foreach (var native in new[] { raylib, "libSkiaSharp" + nativeSuffix })
        {
            Assert.True(entries.TryGetValue(gameFolder + native, out var e), $"{rid}: {gameFolder}{native} is missing");
            Assert.Equal(nativeKind, BinaryKind.Of(e!.Content));
            // Contains rather than equality, because a universal Mach-O library lists several
            // processors and needs only to include the right one.
            Assert.Contains(processor, BinaryKind.Processors(e.Content));
        }
        foreach (var font in Fonts)
        {
            Assert.True(entries.ContainsKey(gameFolder + "fonts/" + font), $"{rid}: the font file {font} is missing");
        }
        var files = entries.Values.Where(e => !e.IsFolder).ToList();
        Assert.DoesNotContain(files, e => e.Path.EndsWith(".pdb", StringComparison.Ordinal));
        foreach (var word in NeverPacked)
        {
            Assert.DoesNotContain(files, e => e.FileName.Contains(word, StringComparison.OrdinalIgnoreCase));
        }
        foreach (var e in files)
        {
            // Managed assemblies are PE files on every system, so they pass the kind check below,
            // and their processor field is not compared.
            var kind = BinaryKind.Of(e.Content);
            // Native code of any other system, or for another processor, has no business here.
            Assert.True(kind is BinaryKind.Other or BinaryKind.PeManaged || kind == nativeKind, $"{rid}: {e.Path} is {kind} code");
            if (kind == nativeKind)
            {
                Assert.True(BinaryKind.Processors(e.Content).Contains(processor), $"{rid}: {e.Path} is not built for {processor}");
            }
        }
    }

    [Fact]
    public void The_linux_archive_has_a_launcher_a_menu_entry_the_icons_and_an_install_script()
    {
        var top = $"mulbrecook-{GameVersion.Text}-linux-x64/";
        var entries = ArchiveReader.Read(packages.Archive("linux-x64"));
        foreach (var program in new[] { "mulbrecook", "install.sh", "lib/Mulbrecook.Desktop" })
        {
            Assert.True(entries.TryGetValue(top + program, out var e), program + " is missing");
            Assert.True(e!.IsExecutable, program + " is not executable");
        }
        var desktop = System.Text.Encoding.UTF8.GetString(entries[top + "mulbrecook.desktop"].Content);
        Assert.Contains("Icon=mulbrecook", desktop, StringComparison.Ordinal);
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            // The indexer throws on a missing icon, so this line also proves that each size is
            // present. The picture's real size must then match its folder's name.
            var icon = entries[$"{top}icons/hicolor/{size}x{size}/apps/mulbrecook.png"].Content;
            Assert.Equal((size, size), PngSize(icon));
        }
    }

    [Fact]
    public void The_windows_archive_has_a_windowed_Mulbrecook_exe_with_the_icon_inside()
    {
        var entries = ArchiveReader.Read(packages.Archive("win-x64"));
        Assert.False(entries.ContainsKey("Mulbrecook/Mulbrecook.Desktop.exe"));
        var exe = new PortableExecutable(entries["Mulbrecook/Mulbrecook.exe"].Content);
        // Subsystem 2 is the Windows GUI one, with which the game starts without a console window.
        Assert.Equal(2, exe.Subsystem);
        // Resources form a tree of type, name and language, so the data sits two levels below the
        // type. Single also asserts that there is one icon group in one language.
        var group = Assert.Single(exe.Resources.Children[ResourceKey.Of(PortableExecutable.IconGroupType)].Children).Value;
        var directory = Assert.Single(group.Children).Value.Data!;
        // The group's directory has a 6-byte header with the count at offset 4, followed by
        // 14-byte entries. The second entry therefore starts at 20.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(directory.AsSpan(4));
        var icons = exe.Resources.Children[ResourceKey.Of(PortableExecutable.IconType)];
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = directory.AsSpan(6 + (i * 14));
            // The width is one byte and cannot hold 256, so the format writes 0 for it.
            var side = entry[0] == 0 ? 256 : entry[0];
            // The directory holds no pixels, only the id of a separate icon resource at offset 12
            // and its byte length at offset 8, which must agree with the picture found under that
            // id.
            var id = BinaryPrimitives.ReadUInt16LittleEndian(entry[12..]);
            var png = Assert.Single(icons.Children[ResourceKey.Of(id)].Children).Value.Data!;
            Assert.Equal((side, side), PngSize(png));
            Assert.Equal(png.Length, BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            sizes.Add(side);
        }
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
        // The version information the host carried is kept beside the icon.
        Assert.True(exe.Resources.Children.ContainsKey(ResourceKey.Of(16)));
    }

    [Theory]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void The_mac_archive_is_an_app_bundle_with_its_plist_icon_and_a_signed_launcher(string rid)
    {
        var entries = ArchiveReader.Read(packages.Archive(rid));
        var plist = XDocument.Parse(System.Text.Encoding.UTF8.GetString(entries["Mulbrecook.app/Contents/Info.plist"].Content));
        var dict = plist.Root!.Element("dict")!.Elements().ToList();
        // A property list's dict holds keys and values as alternating siblings, so a key's value
        // is the element right after it.
        string Value(string key) => (string)dict[dict.FindIndex(e => e.Name == "key" && e.Value == key) + 1];
        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.Equal(GameVersion.Text, Value("CFBundleShortVersionString"));
        Assert.False(string.IsNullOrEmpty(Value("CFBundleIdentifier")));
        var launcher = entries["Mulbrecook.app/Contents/MacOS/" + Value("CFBundleExecutable")];
        Assert.True(launcher.IsExecutable);
        Assert.Equal(BinaryKind.MachO, BinaryKind.Of(launcher.Content));
        // Equality here, unlike for the libraries, demands a launcher for this one processor.
        // HasCodeSignature below reads the thin Mach-O layout, so it depends on that.
        Assert.Equal([rid.Split('-')[1]], BinaryKind.Processors(launcher.Content));
        Assert.True(BinaryKind.HasCodeSignature(launcher.Content), "the launcher carries no signature, which Apple silicon refuses");
        var icns = entries[$"Mulbrecook.app/Contents/Resources/{Value("CFBundleIconFile")}.icns"].Content;
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        // An icns file stores its total length, header included, as a big-endian number after the
        // magic, so a truncated file fails here.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
    }

    private static (int Width, int Height) PngSize(byte[] png)
    {
        // The width and height follow the 8-byte signature and the first chunk's length and type,
        // at offsets 16 and 20, which is why at least 24 bytes are needed.
        Assert.True(png.Length > 24 && png[1] == 'P' && png[2] == 'N' && png[3] == 'G', "not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
