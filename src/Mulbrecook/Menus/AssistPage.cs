using System.Globalization;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Options;

namespace Mulbrecook.Menus;

/// <summary>
/// The settings' assist page: customer patience, the extra level time, forgiving taps and the game
/// speed, then reduced motion, each stepped by its row's arrows, applied at once and kept in the
/// options' file.
/// </summary>
public sealed class AssistPage : Behaviour
{
    /// <summary>Row of the customers' patience.</summary>
    public const int PatienceRow = 0;

    /// <summary>Row of the extra level time.</summary>
    public const int ExtraTimeRow = 1;

    /// <summary>Row of forgiving taps.</summary>
    public const int ForgivingTapsRow = 2;

    /// <summary>Row of the game speed.</summary>
    public const int SpeedRow = 3;

    /// <summary>Row of reduced motion.</summary>
    public const int ReducedMotionRow = 4;

    /// <summary>The value labels, one per row.</summary>
    public Label[] values = [];

    /// <inheritdoc/>
    protected override void OnEnabled() => Show();

    /// <summary>Steps row <paramref name="row"/> by <paramref name="delta"/> (−1 or +1) through its choices; a switch flips either way.</summary>
    public void Step(int row, int delta)
    {
        switch (row)
        {
            case PatienceRow:
                AssistOptions.SetPatience(Next(AssistOptions.PatienceChoices, AssistOptions.PatienceFactor, delta));
                break;
            case ExtraTimeRow:
                AssistOptions.SetExtraTime(!AssistOptions.ExtraTime);
                break;
            case ForgivingTapsRow:
                AssistOptions.SetForgivingTaps(!AssistOptions.ForgivingTaps);
                break;
            case SpeedRow:
                AssistOptions.SetSpeed(Next(AssistOptions.SpeedChoices, AssistOptions.GameSpeed, delta));
                // Chosen in a level's pause, the new speed holds from the moment play resumes.
                if (Host!.FindComponent<Gameplay.LevelGenerator>() != null)
                {
                    Host.Time.TimeScale = AssistOptions.GameSpeed;
                }
                break;
            case ReducedMotionRow:
                MotionOptions.SetReduced(!MotionOptions.Reduced);
                break;
            default:
                return;
        }
        var on = AssistOptions.Describe();
        Host!.Log.Write($"settings: assist {(on.Length == 0 ? "none" : on)}, reduced motion {OnOff(MotionOptions.Reduced)}");
        Show();
    }

    // The choice before or after the current one, held at the ends of the list.
    private static float Next(float[] choices, float current, int delta)
    {
        var i = Array.IndexOf(choices, current);
        return choices[Math.Clamp((i < 0 ? 0 : i) + Math.Sign(delta), 0, choices.Length - 1)];
    }

    private void Show()
    {
        if (values.Length <= ReducedMotionRow)
        {
            return;
        }
        var patience = AssistOptions.PatienceFactor;
        values[PatienceRow].Text = patience == 1f ? "OFF" : "× " + patience.ToString(CultureInfo.InvariantCulture);
        values[ExtraTimeRow].Text = OnOff(AssistOptions.ExtraTime);
        values[ForgivingTapsRow].Text = OnOff(AssistOptions.ForgivingTaps);
        values[SpeedRow].Text = (AssistOptions.GameSpeed * 100).ToString(CultureInfo.InvariantCulture) + " %";
        values[ReducedMotionRow].Text = OnOff(MotionOptions.Reduced);
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";
}
