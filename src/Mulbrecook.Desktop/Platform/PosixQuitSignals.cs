using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Platform;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP ask the frame loop to end, so that the game leaves by the same path
/// as a closed window (quit notices, the quit time, the window's place, the last save). A second
/// signal while the first is being handled ends the process at once, as the system's default would.
/// </summary>
public sealed class PosixQuitSignals : IQuitSignals
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly object _gate = new();
    private Action? _requestQuit;
    private string? _received;

    /// <summary>Registers the handlers (nothing happens until a signal comes).</summary>
    public PosixQuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, Handle));
        }
    }

    /// <inheritdoc/>
    public string? Received
    {
        get
        {
            lock (_gate)
            {
                return _received;
            }
        }
    }

    /// <inheritdoc/>
    public void Attach(Action requestQuit)
    {
        bool already;
        lock (_gate)
        {
            _requestQuit = requestQuit;
            already = _received != null;
        }
        if (already)
        {
            requestQuit();
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }
        _registrations.Clear();
    }

    private void Handle(PosixSignalContext context)
    {
        Action? requestQuit;
        lock (_gate)
        {
            if (_received != null)
            {
                // Asked twice: the player (or the system) wants out now.
                context.Cancel = false;
                return;
            }
            _received = context.Signal.ToString();
            requestQuit = _requestQuit;
        }
        context.Cancel = true;
        requestQuit?.Invoke();
    }
}
