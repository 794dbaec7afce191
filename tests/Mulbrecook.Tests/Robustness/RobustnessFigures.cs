using Xunit.Abstractions;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// The headline figures of the robustness tests (kills survived, bad files tried, soak hours), one
/// file each in a folder under the temp directory, so the soak script can print them after a run
/// of the suite, where the test runner shows no output of passing tests.
/// </summary>
internal static class RobustnessFigures
{
    /// <summary>The folder the figures are written to.</summary>
    public static string Folder => Path.Combine(Path.GetTempPath(), "mulbrecook-figures");

    /// <summary>Writes a figure's line to the test output, to standard error and to its file.</summary>
    public static void Record(ITestOutputHelper output, string name, string line)
    {
        output.WriteLine(line);
        Console.Error.WriteLine(line);
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(Path.Combine(Folder, name + ".txt"), line + Environment.NewLine);
        }
        catch (IOException)
        {
            // The figure is already in the test output; the file is only a copy for the script.
        }
    }
}
