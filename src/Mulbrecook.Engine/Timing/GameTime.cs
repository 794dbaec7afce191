namespace Mulbrecook.Engine.Timing;

/// <summary>
/// Frame time. Game time advances by each frame's delta, clamped to <see cref="MaxDelta"/> (0.1 s),
/// times <see cref="TimeScale"/>. All values are seconds.
/// </summary>
public sealed class GameTime
{
    /// <summary>The longest frame step game time takes, in seconds.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Scaled seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Clamped but unscaled seconds since the previous frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Multiplies the flow of game time; 0 stops it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames stepped so far.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float rawDelta)
    {
        // Written so that a NaN from a confused window clock counts as no time at all: once in
        // the game time, it would never leave it.
        var d = rawDelta > 0 ? MathF.Min(rawDelta, MaxDelta) : 0f;
        UnscaledDeltaTime = d;
        DeltaTime = d * TimeScale;
        Time += DeltaTime;
        UnscaledTime += d;
        FrameCount++;
    }
}
