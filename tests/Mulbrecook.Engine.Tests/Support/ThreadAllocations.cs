namespace Mulbrecook.Engine.Tests.Support;

/// <summary>
/// The bytes the calling thread allocates while it runs some work. The runtime's count for a thread
/// is exact only while no collection runs: a collection started by another thread's allocations can
/// retire the block this thread allocates from and count its unused rest (up to some 8 KB) as
/// allocated, wherever this thread happens to be. Tests that run beside others see that now and
/// then, so a window that a collection interrupted is not taken and the work runs again.
/// </summary>
internal static class ThreadAllocations
{
    /// <summary>
    /// Runs <paramref name="work"/> until one run passes without a collection, and returns what that
    /// run allocated. Should every one of <paramref name="attempts"/> runs be interrupted, the least
    /// seen is returned: garbage the work makes itself still shows, a count stays an upper bound.
    /// </summary>
    public static long WhileRunning(Action work, int attempts = 50)
    {
        var least = long.MaxValue;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var collections = GC.CollectionCount(0);
            var paused = GC.GetTotalPauseDuration();
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) == collections && GC.GetTotalPauseDuration() == paused)
            {
                return allocated;
            }
            least = Math.Min(least, allocated);
        }
        return least;
    }
}
