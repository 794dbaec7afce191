using Mulbrecook.Platform;

namespace Mulbrecook.Soak;

/// <summary>A soak presses every button, store links included: they are counted, never opened.</summary>
internal sealed class SoakLinkOpener : ILinkOpener
{
    /// <summary>Links the game asked to open.</summary>
    public int Opened { get; private set; }

    /// <inheritdoc/>
    public bool Open(string url)
    {
        Opened++;
        return true;
    }
}
