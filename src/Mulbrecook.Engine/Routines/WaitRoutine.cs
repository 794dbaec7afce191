namespace Mulbrecook.Engine.Routines;

/// <summary>A wait for another routine to end.</summary>
public sealed class WaitRoutine(RoutineHandle other)
{
    /// <summary>The routine waited for.</summary>
    public RoutineHandle Other { get; } = other;
}
