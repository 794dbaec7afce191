using System.Globalization;
using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Display;

/// <summary>
/// Shows the average frame rate of the last interval in the label on its object, red below 15,
/// yellow below 25 and green from 25 up. The text is rebuilt only once per interval.
/// </summary>
public sealed class FPS_Counter : Behaviour
{
    /// <summary>How often the label is refreshed, seconds.</summary>
    public float updateInterval = 0.5f;

    /// <summary>Sum of the per-frame rates in the current interval.</summary>
    public float accum;

    /// <summary>Frames counted in the current interval.</summary>
    public int frames;

    /// <summary>Time left in the current interval, seconds.</summary>
    public float timeleft;

    /// <summary>The label on the same object.</summary>
    public Label? FPS_Text;

    /// <summary>The colour a rate is shown in.</summary>
    public static Color ColorFor(float fps) => fps < 15f ? Color.Red : fps < 25f ? Color.Yellow : Color.Green;

    /// <inheritdoc/>
    protected override void OnStarted()
    {
        timeleft = updateInterval;
        FPS_Text = Owner.GetComponent<Label>();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var time = Host!.Time;
        var dt = time.DeltaTime;
        if (dt <= 0f)
        {
            // A stopped clock has no rate to measure.
            return;
        }
        timeleft -= dt;
        accum += time.TimeScale / dt;
        frames++;
        if (timeleft > 0f)
        {
            return;
        }
        var fps = accum / frames;
        if (FPS_Text == null)
        {
            Host.Log.Error($"FPS_Counter on '{Owner.PathName}' has no label to show the rate in");
        }
        else
        {
            FPS_Text.Text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", fps);
            FPS_Text.Color = ColorFor(fps);
        }
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }
}
