using Mulbrecook.Engine.Hosting;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>Steps the host by exactly 1/60 s per frame, as fast as the machine allows, with nothing drawn.</summary>
public sealed class HeadlessDriver(GameHost host) : IFrameDriver
{
    /// <summary>The fixed step, seconds.</summary>
    public const float FrameTime = 1f / 60f;

    /// <inheritdoc/>
    public GameHost Host { get; } = host;

    /// <inheritdoc/>
    public bool IsHeadless => true;

    /// <inheritdoc/>
    public bool LastFrameWhole => true;

    /// <inheritdoc/>
    public bool StepFrame()
    {
        Host.Step(FrameTime);
        return !Host.QuitRequested;
    }

    /// <inheritdoc/>
    public bool TryScreenshot(string path, out string? error)
    {
        error = "screenshots need a window (this run is --headless)";
        return false;
    }
}
