using Mulbrecook.Platform;

namespace Mulbrecook.Tests.Menus;

/// <summary>A link opener that only remembers what it was asked to open; a failing one answers as a desktop with no browser does.</summary>
internal sealed class RecordingLinks(bool opens = true) : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return opens;
    }
}
