using System.Text.RegularExpressions;

namespace Mulbrecook.Desktop.Tests.Journeys;

/// <summary>
/// The player journeys kept as automation scripts in the repository's "journeys" folder. A journey
/// is one script ("first-play.script") or several runs over one data folder, numbered in the order
/// they run ("daily.1.script", "daily.2.script", ...). The first line of each script names the
/// flags its run needs: "# flags: --seed 7 --now 2026-03-14T12:00:00".
/// </summary>
internal static partial class JourneyCatalog
{
    private const string FlagsPrefix = "# flags:";

    /// <summary>The journeys folder of the repository these tests were built from.</summary>
    public static string Folder { get; } = FindFolder();

    /// <summary>Every journey by name, its runs in order.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<string>> Journeys()
    {
        var runs = new SortedDictionary<string, SortedDictionary<int, string>>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Folder, "*.script"))
        {
            var m = ScriptName().Match(Path.GetFileName(file));
            if (!m.Success)
            {
                throw new InvalidOperationException($"{Path.GetFileName(file)} is not named JOURNEY.script or JOURNEY.N.script");
            }
            var journey = m.Groups["journey"].Value;
            var step = m.Groups["step"].Success ? int.Parse(m.Groups["step"].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
            if (!runs.TryGetValue(journey, out var steps))
            {
                steps = [];
                runs[journey] = steps;
            }
            steps.Add(step, file);
        }
        var result = new SortedDictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal);
        foreach (var (journey, steps) in runs)
        {
            result[journey] = [.. steps.Values];
        }
        return result;
    }

    /// <summary>The flags a script's first line asks for (none when it names none).</summary>
    public static IReadOnlyList<string> FlagsOf(string script)
    {
        var first = File.ReadLines(script).FirstOrDefault() ?? string.Empty;
        if (!first.StartsWith(FlagsPrefix, StringComparison.Ordinal))
        {
            return [];
        }
        return first[FlagsPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    private static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "journeys");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Mulbrecook.sln")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"no journeys folder above {AppContext.BaseDirectory}");
    }

    [GeneratedRegex(@"^(?<journey>[a-z][a-z0-9-]*)(\.(?<step>[0-9]+))?\.script$")]
    private static partial Regex ScriptName();
}
