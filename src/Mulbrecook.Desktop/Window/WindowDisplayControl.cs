/*
 * Answers what the display choices are now and carries out new ones, with or without an open
 * window. Size and full screen belong to the window while there is one and to the held window
 * settings otherwise; vertical sync, frame cap and render size cap come from the held display
 * settings in both cases.
 */
using Mulbrecook.Platform;

namespace Mulbrecook.Desktop.Window;

/// <summary>
/// The settings' display page on the desktop: a change goes to the window at once (when there is
/// one) and into "display.json" and "window.json" for the next start.
/// </summary>
internal sealed class WindowDisplayControl : IDisplayControl
{
    private readonly GameWindow? _window;
    private readonly string _dataDirectory;
    private readonly Action<string> _log;
    private DisplaySettings _display;
    /// <summary>
    /// Stays as constructed while there is a window, since neither Current nor Apply then touches
    /// it.
    /// </summary>
    private WindowSettings _windowSettings;

    public WindowDisplayControl(GameWindow? window, string dataDirectory, DisplaySettings display, WindowSettings windowSettings, Action<string> log)
    {
        _window = window;
        _dataDirectory = dataDirectory;
        _display = display;
        _windowSettings = windowSettings;
        _log = log;
    }

    /// <inheritdoc/>
    public DisplayChoices Current
    {
        get
        {
            var (w, h) = _window?.WindowedSize ?? (_windowSettings.Width, _windowSettings.Height);
            var fullscreen = _window?.IsFullscreen ?? _windowSettings.Fullscreen;
            return new DisplayChoices(fullscreen, w, h, _display.VSync, _display.FrameCap, _display.RenderSizeCap);
        }
    }

    /// <inheritdoc/>
    public void Apply(DisplayChoices choices)
    {
        // Replaced before saving, so Current gives the new values however the save turns out.
        _display = _display with { VSync = choices.VSync, FrameCap = choices.FrameCap, RenderSizeCap = choices.RenderSizeCap };
        _display.TrySave(_dataDirectory, _log);
        if (_window != null)
        {
            _window.Apply(choices);
        }
        else
        {
            // The copy keeps X and Y, so a remembered place survives a change of size.
            _windowSettings = _windowSettings with { Width = choices.Width, Height = choices.Height, Fullscreen = choices.Fullscreen };
            _windowSettings.TrySave(_dataDirectory, _log);
        }
    }
}
