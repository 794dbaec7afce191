/*
 * Builds a headless host and attaches the class-wide state to it, then registers the test's scene
 * as "Display" and loads it, so the constructor returns with that scene loaded.
 */
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Display;

/// <summary>A headless host with one scene built by the test.</summary>
internal sealed class DisplayHarness : IDisposable
{
    public DisplayHarness(Action<Scene> build)
    {
        Headless = new HeadlessHost();
        ClassWideHost.Attach(Headless.Host);
        Host.Scenes.Register("Display", build);
        Headless.Load("Display");
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public void Dispose() => Headless.Dispose();
}
