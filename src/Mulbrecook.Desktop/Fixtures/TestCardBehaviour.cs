using System.Numerics;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Fixtures;

/// <summary>
/// The test card's logic: holds the "PressedButton" down so that its pressed look stays on screen,
/// counts clicks on "ClickButton", saves the count when "SaveButton" is clicked, and notes the quit
/// notice in the store (the host flushes it on quit).
/// </summary>
public sealed class TestCardBehaviour : Behaviour
{
    /// <summary>The preference holding the number of clicks saved by "SaveButton".</summary>
    public const string SavedClicksKey = "testcard.savedClicks";

    /// <summary>The preference written by the quit notice.</summary>
    public const string QuitNoticeKey = "testcard.quitNotice";

    /// <summary>Clicks on "ClickButton" so far.</summary>
    public int Clicks { get; private set; }

    /// <summary>The label showing the clicks.</summary>
    public Label? Counter { get; set; }

    /// <summary>The button kept pressed.</summary>
    public SceneObject? HeldButton { get; set; }

    /// <summary>The title label, showing <see cref="TestCardState.caption"/>.</summary>
    public Label? Title { get; set; }

    /// <summary>The star turned by <see cref="TestCardState.starSpin"/>.</summary>
    public SceneObject? Star { get; set; }

    /// <summary>The block shown by <see cref="TestCardState.showHidden"/>.</summary>
    public SceneObject? HiddenBlock { get; set; }

    /// <summary>Counts one click.</summary>
    public void CountClick()
    {
        Clicks++;
        TestCardState.totalClicks++;
        if (Counter != null)
        {
            Counter.Text = "Clicks: " + Clicks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Host?.Log.Write("TestCard click " + Clicks.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the click count and flushes the store at once.</summary>
    public void SaveClicks()
    {
        if (Host == null)
        {
            return;
        }
        Host.Prefs.SetInt(SavedClicksKey, Clicks);
        Host.Prefs.Flush();
        Host.Log.Write("TestCard saved " + Clicks.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Sets the counter to a value (scripts call it with an argument).</summary>
    public void SetClicks(int clicks)
    {
        Clicks = clicks - 1;
        CountClick();
    }

    /// <summary>Fails on purpose, for checking how a failure inside an operation is reported.</summary>
    public void Fail(string reason) => throw new InvalidOperationException(reason);

    /// <inheritdoc/>
    protected override void OnStarted()
    {
        if (HeldButton != null && Host != null)
        {
            var m = HeldButton.Transform.WorldMatrix;
            Host.Input.QueuePointerDown(Vector2.Transform(Vector2.Zero, m));
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Title != null)
        {
            Title.Text = TestCardState.caption;
        }
        if (Star != null && TestCardState.starSpin != 0 && Host != null)
        {
            Star.Transform.Rotation += TestCardState.starSpin * Host.Time.DeltaTime;
        }
        HiddenBlock?.SetActive(TestCardState.showHidden);
    }

    /// <inheritdoc/>
    protected override void OnQuitting() => Host?.Prefs.SetInt(QuitNoticeKey, 1);
}
