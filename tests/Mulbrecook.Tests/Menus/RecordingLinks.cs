using Mulbrecook.Platform;

namespace Mulbrecook.Tests.Menus;

/// <summary>A link opener that only remembers what it was asked to open.</summary>
internal sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
