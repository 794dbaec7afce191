using Mulbrecook.Engine.Hosting;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>Runs the game one frame at a time: in a window at the display's pace, or headless in fixed steps as fast as possible.</summary>
public interface IFrameDriver
{
    /// <summary>The host being run.</summary>
    GameHost Host { get; }

    /// <summary>True without a window.</summary>
    bool IsHeadless { get; }

    /// <summary>True when the last frame was drawn with every picture it shows (none left out while being painted; one drawn for a moment from its texture at another size counts as shown); always true without a window.</summary>
    bool LastFrameWhole { get; }

    /// <summary>Runs one frame; false when the run is over (the window was closed or the game asked to quit).</summary>
    bool StepFrame();

    /// <summary>Runs one frame and writes what it showed as a PNG; false with the reason when no picture can be taken.</summary>
    bool TryScreenshot(string path, out string? error);
}
