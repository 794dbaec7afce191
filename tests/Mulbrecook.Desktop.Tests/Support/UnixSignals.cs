using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>Sends a signal to a process, as the system does at logout, shutdown or Ctrl+C.</summary>
internal static partial class UnixSignals
{
    public const int Hangup = 1;
    public const int Interrupt = 2;
    public const int Kill = 9;
    public const int Terminate = 15;
    public const int Continue = 18;
    public const int Stop = 19;

    /// <summary>The signal numbers by name, as the tests name them.</summary>
    public static int Number(string name) => name switch
    {
        "SIGHUP" => Hangup,
        "SIGINT" => Interrupt,
        "SIGKILL" => Kill,
        "SIGTERM" => Terminate,
        _ => throw new ArgumentException("no signal named " + name, nameof(name)),
    };

    /// <summary>Sends the signal; false when the process is gone.</summary>
    public static bool Send(int pid, int signal) => SendSignal(pid, signal) == 0;

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
}
