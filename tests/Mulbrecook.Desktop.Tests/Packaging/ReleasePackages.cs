using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Desktop.Tests.Support;

namespace Mulbrecook.Desktop.Tests.Packaging;

/// <summary>
/// The release archives, built once for the packaging tests by the repository's own package.sh
/// into a private folder (the same command a maintainer runs).
/// </summary>
public sealed class ReleasePackages : IDisposable
{
    private readonly TempDir _dist = new();

    public ReleasePackages()
    {
        RepositoryRoot = FindRoot();
        var (exit, output) = Tools.Run("bash", [Path.Combine(RepositoryRoot, "package.sh"), "--out", _dist.Path], timeoutMs: 15 * 60 * 1000);
        Output = output;
        Exit = exit;
    }

    /// <summary>The folder holding package.sh.</summary>
    public string RepositoryRoot { get; }

    /// <summary>package.sh's exit code and what it printed.</summary>
    public int Exit { get; }

    public string Output { get; }

    /// <summary>The archive of one system, after checking that package.sh succeeded.</summary>
    public string Archive(string rid)
    {
        Assert.True(Exit == 0, "package.sh failed:\n" + Output);
        var name = $"mulbrecook-{GameVersion.Text}-{rid}" + (rid.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip");
        var path = Path.Combine(_dist.Path, name);
        Assert.True(File.Exists(path), $"package.sh wrote no {name}; it printed:\n{Output}");
        return path;
    }

    public void Dispose() => _dist.Dispose();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "package.sh")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("package.sh not found above " + AppContext.BaseDirectory);
    }
}
