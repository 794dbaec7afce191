namespace Mulbrecook.Engine.Routines;

/// <summary>What a routine can yield: wait seconds, the end of the frame, the next frame (or null), another routine.</summary>
public static class Wait
{
    private static readonly Dictionary<float, WaitSeconds> Cache = [];

    /// <summary>Resume after the end of this frame, once rendering is done.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();

    /// <summary>Resume in the next frame (the same as yielding null).</summary>
    public static readonly object? NextFrame;

    /// <summary>Resume once that many seconds of game time have passed. Common values are shared, so waiting allocates nothing.</summary>
    public static WaitSeconds Seconds(float seconds)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(seconds, out var w))
            {
                w = new WaitSeconds(seconds);
                if (Cache.Count < 512)
                {
                    Cache[seconds] = w;
                }
            }
            return w;
        }
    }

    /// <summary>Resume once the other routine has ended.</summary>
    public static WaitRoutine For(RoutineHandle other) => new(other);
}
