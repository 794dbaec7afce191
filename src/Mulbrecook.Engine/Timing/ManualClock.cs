namespace Mulbrecook.Engine.Timing;

/// <summary>A clock that only moves when told to, or with game time when attached to a host; for tests.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>Starts at <paramref name="start"/>.</summary>
    public ManualClock(DateTime start) => Now = start;

    /// <inheritdoc/>
    public DateTime Now { get; set; }

    /// <summary>When true, the host moves the clock on by every frame's unscaled time.</summary>
    public bool FollowsGameTime { get; set; } = true;

    /// <summary>Moves the clock on.</summary>
    public void Advance(TimeSpan by) => Now += by;
}
