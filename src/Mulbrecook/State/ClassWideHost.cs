using Mulbrecook.Engine.Hosting;

namespace Mulbrecook.State;

/// <summary>
/// The host that the game's class-wide fields and class-wide operations act on (the game keeps its
/// state in class-wide fields, which belong to no object): the host the game was last installed on,
/// until that host is disposed. Components reach their own host; only class-wide code comes here.
/// </summary>
public static class ClassWideHost
{
    private static GameHost? _host;

    /// <summary>The host, or null when none is attached or it has been disposed.</summary>
    public static GameHost? Host => _host is { IsDisposed: false } h ? h : null;

    /// <summary>Makes <paramref name="host"/> the one class-wide code acts on.</summary>
    public static void Attach(GameHost host) => _host = host;
}
