/*
 * Selects the condition the scheduler tests before stepping a waiting routine again.
 */
namespace Mulbrecook.Engine.Routines;

internal enum RoutineWaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Routine,
}
