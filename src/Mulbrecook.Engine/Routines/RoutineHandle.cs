namespace Mulbrecook.Engine.Routines;

/// <summary>Names one started routine. A handle of a routine that has ended stops nothing, even if its slot is reused.</summary>
public readonly record struct RoutineHandle(Routine? Routine, int Generation)
{
    /// <summary>True while the routine runs.</summary>
    public bool IsRunning => Routine != null && Routine.Generation == Generation && Routine.IsRunning;
}
