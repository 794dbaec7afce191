using System.Globalization;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>
/// An X display number that no server answers on and none can take while this is held: the number's
/// lock file is created here, holding this process's id as an X server's lock does, so an X server
/// started meanwhile by another run (Xvfb -displayfd included) passes it over. Removed on dispose.
/// </summary>
internal sealed class ReservedDisplay : IDisposable
{
    private readonly string _lock;

    public ReservedDisplay()
    {
        for (var n = 400; n < 1000; n++)
        {
            var lockFile = $"/tmp/.X{n}-lock";
            if (File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                continue;
            }
            try
            {
                using (var stream = new FileStream(lockFile, FileMode.CreateNew, FileAccess.Write))
                using (var writer = new StreamWriter(stream))
                {
                    writer.Write(Environment.ProcessId.ToString(CultureInfo.InvariantCulture).PadLeft(10) + "\n");
                }
                // A server that had its socket but no lock (or made it just now) keeps the number.
                if (File.Exists($"/tmp/.X11-unix/X{n}"))
                {
                    File.Delete(lockFile);
                    continue;
                }
                _lock = lockFile;
                Name = ":" + n.ToString(CultureInfo.InvariantCulture);
                return;
            }
            catch (IOException)
            {
                // Locked by a server or by another run: the next number.
            }
        }
        throw new InvalidOperationException("no X display number between 400 and 999 could be reserved");
    }

    /// <summary>The display name (":N").</summary>
    public string Name { get; } = string.Empty;

    public void Dispose()
    {
        try
        {
            File.Delete(_lock);
        }
        catch (IOException)
        {
        }
    }
}
