using System.Reflection;

namespace Mulbrecook.Desktop.CommandLine;

/// <summary>The release's version, as the build stamped it on the executable.</summary>
public static class GameVersion
{
    /// <summary>The version text, e.g. "1.0.0".</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "unknown";
}
