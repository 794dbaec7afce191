/*
 * Chooses one of three packaging commands by the shape of the argument list and turns the outcome
 * into an exit code. Two commands take their images from AppIcon: one writes them as loose PNG
 * files and two icon containers, the other embeds them in an executable through
 * PortableExecutable. The third hands a folder to ZipPackage.
 */
namespace Mulbrecook.Packaging;

/// <summary>
/// The release tool behind package.sh: paints the icon files every package needs and finishes the
/// Windows executable (icon and windowed subsystem), which the SDK does only when run on Windows.
/// </summary>
public static class Program
{
    private const string UsageText = """
        usage: Mulbrecook.Packaging icons DIR        write DIR/hicolor/NxN/apps/mulbrecook.png, DIR/mulbrecook.ico, DIR/Mulbrecook.icns
               Mulbrecook.Packaging windows-exe EXE  embed the icon in EXE and make it a windowed program
               Mulbrecook.Packaging zip DIR ARCHIVE  zip DIR (kept as the archive's top folder) with its file modes
        """;

    /// <summary>Runs one command; 0 done, 2 a bad command line or file.</summary>
    public static int Main(string[] args)
    {
        try
        {
            // The patterns fix both the first word and the argument count, so a missing or extra
            // argument ends in the usage text.
            switch (args)
            {
                case ["icons", var dir]:
                    WriteIcons(dir);
                    return 0;
                case ["windows-exe", var exe]:
                    FinishWindowsExecutable(exe);
                    return 0;
                case ["zip", var folder, var archive]:
                    ZipPackage.Create(folder, archive);
                    return 0;
                default:
                    Console.Error.WriteLine(UsageText);
                    return 2;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine("packaging: " + e.Message);
            return 2;
        }
    }

    private static void WriteIcons(string dir)
    {
        // Each size is painted once and shared by all the outputs below. AppIcon.Sizes must cover
        // IcoFile.Sizes and IcnsFile.Sizes, or the lookups throw.
        var pngs = AppIcon.Sizes.ToDictionary(s => s, AppIcon.Png);
        foreach (var size in AppIcon.Sizes.Where(s => s <= 512))
        {
            var folder = Path.Combine(dir, "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "mulbrecook.png"), pngs[size]);
        }
        // Relies on the loop above to have created DIR along with its subfolders.
        File.WriteAllBytes(Path.Combine(dir, "mulbrecook.ico"), IcoFile.Build(IcoFile.Sizes.Select(s => (s, pngs[s])).ToList()));
        File.WriteAllBytes(Path.Combine(dir, "Mulbrecook.icns"), IcnsFile.Build(s => pngs[s]));
    }

    private static void FinishWindowsExecutable(string path)
    {
        var exe = new PortableExecutable(File.ReadAllBytes(path));
        exe.SetIcon(IcoFile.Sizes.Select(s => (s, AppIcon.Png(s))).ToList());
        exe.MakeWindowed();
        // The new bytes go to a neighbouring file first, so a failure while building or writing
        // them leaves the executable at its path as it was.
        var temp = path + ".new";
        File.WriteAllBytes(temp, exe.ToBytes());
        File.Move(temp, path, overwrite: true);
    }
}
