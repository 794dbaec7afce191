namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>Where tests leave figures for the suite's summary (the folder the suite prints at its end).</summary>
internal static class Figures
{
    public static string Folder => Path.Combine(Path.GetTempPath(), "mulbrecook-figures");

    /// <summary>Writes a one-line summary (printed by the suite) and the full detail next to it.</summary>
    public static void Write(string name, string summary, string detail)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, name + ".txt"), summary.TrimEnd() + Environment.NewLine);
        File.WriteAllText(Path.Combine(Folder, name + ".log"), detail);
    }
}
