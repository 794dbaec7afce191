namespace Mulbrecook.Tests.Robustness;

/// <summary>Finds the build output of another project of the repository, in the configuration this test assembly was built in.</summary>
internal static class SiblingBuild
{
    /// <summary>The path of <paramref name="assembly"/>.dll built from the project folder <paramref name="projectPath"/> (relative to the repository), or null when it is not built.</summary>
    public static string? Find(string projectPath, string assembly)
    {
        // This assembly runs from REPO/tests/Mulbrecook.Tests/bin/CONFIG/TFM/.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tfm = here.Name;
        var config = here.Parent?.Name;
        var repo = here.Parent?.Parent?.Parent?.Parent?.Parent;
        if (config == null || repo == null)
        {
            return null;
        }
        var preferred = Path.Combine(repo.FullName, projectPath, "bin", config, tfm, assembly + ".dll");
        if (File.Exists(preferred))
        {
            return preferred;
        }
        var bin = new DirectoryInfo(Path.Combine(repo.FullName, projectPath, "bin"));
        return bin.Exists
            ? bin.EnumerateFiles(assembly + ".dll", SearchOption.AllDirectories).OrderByDescending(f => f.LastWriteTimeUtc).FirstOrDefault()?.FullName
            : null;
    }
}
