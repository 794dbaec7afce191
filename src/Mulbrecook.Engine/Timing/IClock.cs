namespace Mulbrecook.Engine.Timing;

/// <summary>The local date and time, injectable so that tests and scripts can fix or move it.</summary>
public interface IClock
{
    /// <summary>The current local date-time.</summary>
    DateTime Now { get; }
}
