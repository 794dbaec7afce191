using System.Reflection;
using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Desktop.Fixtures;
using Mulbrecook.Engine.Hosting;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>An entry that has only the desktop's test card: for checking the window, renderer and scripts on their own.</summary>
public sealed class TestCardEntry : IGameEntry
{
    /// <inheritdoc/>
    public string FirstScene => TestCardScene.Name;

    /// <inheritdoc/>
    public Assembly GameAssembly => typeof(TestCardEntry).Assembly;

    /// <inheritdoc/>
    public void Install(GameHost host, DesktopOptions options) => TestCardScene.Register(host);

    /// <inheritdoc/>
    public void OpenLevel(GameHost host, PlayRequest play) =>
        throw new InvalidOperationException("the test card has no levels to open");

    /// <inheritdoc/>
    public bool TryPrintSimulation(TextWriter output) => false;
}
