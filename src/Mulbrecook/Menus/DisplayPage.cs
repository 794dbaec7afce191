using System.Globalization;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Options;
using Mulbrecook.Platform;

namespace Mulbrecook.Menus;

/// <summary>
/// The settings' display page: full screen, the window's size, vertical sync, the frame cap and the
/// render-size cap, each stepped by its row's arrows, applied at once and kept by the window; and
/// the text size and high contrast, drawn at once and kept in the options.
/// </summary>
public sealed class DisplayPage : Behaviour
{
    /// <summary>Row of the full-screen switch.</summary>
    public const int FullscreenRow = 0;

    /// <summary>Row of the window size.</summary>
    public const int WindowSizeRow = 1;

    /// <summary>Row of vertical sync.</summary>
    public const int VSyncRow = 2;

    /// <summary>Row of the frame cap.</summary>
    public const int FrameCapRow = 3;

    /// <summary>Row of the render-size cap.</summary>
    public const int RenderCapRow = 4;

    /// <summary>Row of the interface's text size.</summary>
    public const int TextSizeRow = 5;

    /// <summary>Row of high contrast.</summary>
    public const int HighContrastRow = 6;

    /// <summary>The value labels, one per row.</summary>
    public Label[] values = [];

    /// <inheritdoc/>
    protected override void OnEnabled() => Show(GameServices.Current.Display.Current);

    /// <summary>Steps row <paramref name="row"/> by <paramref name="delta"/> (−1 or +1); a switch flips either way.</summary>
    public void Step(int row, int delta)
    {
        if (row is TextSizeRow or HighContrastRow)
        {
            StepReadability(row, delta);
            return;
        }
        var display = GameServices.Current.Display;
        var c = display.Current;
        c = row switch
        {
            FullscreenRow => c with { Fullscreen = !c.Fullscreen },
            WindowSizeRow => StepSize(c, delta),
            VSyncRow => c with { VSync = !c.VSync },
            FrameCapRow => c with { FrameCap = StepCap(c.FrameCap, delta) },
            RenderCapRow => c with { RenderSizeCap = !c.RenderSizeCap },
            _ => c,
        };
        display.Apply(c);
        Host!.Log.Write($"settings: display {Describe(display.Current)}");
        Show(display.Current);
    }

    private void StepReadability(int row, int delta)
    {
        if (row == TextSizeRow)
        {
            var sizes = ReadabilityOptions.TextSizeChoices;
            var i = Math.Max(0, Array.IndexOf(sizes, ReadabilityOptions.TextSize));
            ReadabilityOptions.SetTextSize(sizes[Math.Clamp(i + delta, 0, sizes.Length - 1)]);
        }
        else
        {
            ReadabilityOptions.SetHighContrast(!ReadabilityOptions.HighContrast);
        }
        Host!.Log.Write($"settings: text size {Percent(ReadabilityOptions.TextSize)}, high contrast {OnOff(ReadabilityOptions.HighContrast)}");
        Show(GameServices.Current.Display.Current);
    }

    private static string Percent(float size) => (size * 100).ToString("0", CultureInfo.InvariantCulture) + " %";

    private static DisplayChoices StepSize(DisplayChoices c, int delta)
    {
        var sizes = DisplayChoices.WindowSizes;
        // From a size of the player's own, the next listed size up or down.
        var area = c.Width * c.Height;
        var index = -1;
        if (delta > 0)
        {
            for (var i = 0; i < sizes.Length && index < 0; i++)
            {
                if (sizes[i].Width * sizes[i].Height > area)
                {
                    index = i;
                }
            }
        }
        else
        {
            for (var i = sizes.Length - 1; i >= 0 && index < 0; i--)
            {
                if (sizes[i].Width * sizes[i].Height < area)
                {
                    index = i;
                }
            }
        }
        return index < 0 ? c : c with { Width = sizes[index].Width, Height = sizes[index].Height };
    }

    private static int StepCap(int cap, int delta)
    {
        var caps = DisplayChoices.FrameCaps;
        var i = Array.IndexOf(caps, cap);
        if (i < 0)
        {
            i = Array.FindLastIndex(caps, x => x < cap);
            if (delta > 0)
            {
                i++;
            }
            return caps[Math.Clamp(i, 0, caps.Length - 1)];
        }
        return caps[Math.Clamp(i + delta, 0, caps.Length - 1)];
    }

    private void Show(DisplayChoices c)
    {
        if (values.Length < 7)
        {
            return;
        }
        values[FullscreenRow].Text = OnOff(c.Fullscreen);
        values[WindowSizeRow].Text = c.Width.ToString(CultureInfo.InvariantCulture) + " × " + c.Height.ToString(CultureInfo.InvariantCulture);
        values[VSyncRow].Text = OnOff(c.VSync);
        values[FrameCapRow].Text = c.FrameCap.ToString(CultureInfo.InvariantCulture) + " FPS";
        values[RenderCapRow].Text = OnOff(c.RenderSizeCap);
        values[TextSizeRow].Text = Percent(ReadabilityOptions.TextSize);
        values[HighContrastRow].Text = OnOff(ReadabilityOptions.HighContrast);
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static string Describe(DisplayChoices c) =>
        string.Create(CultureInfo.InvariantCulture, $"fullscreen {OnOff(c.Fullscreen)}, window {c.Width}x{c.Height}, vsync {OnOff(c.VSync)}, frame cap {c.FrameCap}, render-size cap {OnOff(c.RenderSizeCap)}");
}
