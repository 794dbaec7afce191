namespace Mulbrecook.Desktop.Platform;

/// <summary>The desktop systems the game is packaged for; each has its own data folder, link opener and lock.</summary>
public enum SystemKind
{
    /// <summary>Linux and the other freedesktop systems.</summary>
    Linux,

    /// <summary>Windows.</summary>
    Windows,

    /// <summary>macOS.</summary>
    MacOS,
}
