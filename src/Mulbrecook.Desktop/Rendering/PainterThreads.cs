using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// A few threads of their own that run the pictures' painting below the priority of every other
/// thread of the game: the software renderer fills the window on the same cores, and a frame
/// waited for its filling while a level's pictures were being painted. Idle cores still paint at
/// full speed; only when the cores are all wanted does the frame go first.
/// </summary>
internal sealed partial class PainterThreads : TaskScheduler
{
    // How far below the other threads the painters run, in steps of Linux's "nice" (on a core that
    // is wanted by both, each step leaves a thread about a fifth less of it than the one above):
    // far enough that a frame's filling goes first, not so far that pictures wait for long on a
    // machine kept busy by something else.
    private const int NiceSteps = 5;

    [ThreadStatic]
    private static bool t_isPainter;

    private readonly BlockingCollection<Task> _queue = [];
    private readonly int _threads;

    /// <summary>Starts <paramref name="threads"/> painters, background threads the process does not wait for.</summary>
    public PainterThreads(int threads)
    {
        _threads = threads;
        for (var i = 0; i < threads; i++)
        {
            new Thread(Run) { IsBackground = true, Name = "painter" }.Start();
        }
    }

    /// <inheritdoc/>
    public override int MaximumConcurrencyLevel => _threads;

    /// <inheritdoc/>
    protected override void QueueTask(Task task) => _queue.Add(task);

    // Only a painter runs a painting in place (a loop's bands): another thread waiting for one
    // (the frame, a few milliseconds at most) must not paint it at the frame's priority.
    /// <inheritdoc/>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => t_isPainter && TryExecuteTask(task);

    /// <inheritdoc/>
    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();

    private void Run()
    {
        t_isPainter = true;
        Lower();
        foreach (var task in _queue.GetConsumingEnumerable())
        {
            TryExecuteTask(task);
        }
    }

    // The runtime leaves a thread's priority alone on Linux; there "nice" is the thread's own.
    private static void Lower()
    {
        if (OperatingSystem.IsLinux())
        {
            // Relative to the thread that started them: a game started at a lower priority keeps
            // its painters below its frame too. A failure leaves them as they are.
            _ = SetPriority(0, 0, Math.Min(19, GetPriority(0, 0) + NiceSteps));
        }
        else
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        }
    }

    [LibraryImport("libc", EntryPoint = "getpriority")]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
