using System.Globalization;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Retention;

/// <summary>
/// How the daily gift is opened and closed on a desktop. While the calendar is up the back key
/// has a state of its own (<see cref="BackKeyState"/>); its main button collects and then reads
/// "CLOSE"; the back key, a click beside the calendar or that button close it, collecting the gift
/// first when it was not collected yet, so the gift is paid exactly once whichever way it goes.
/// </summary>
public sealed class DailyGiftPopUp : Behaviour
{
    /// <summary>The back-key state while the calendar is up.</summary>
    public const int BackKeyState = 12;

    /// <summary>What the sixth day says.</summary>
    public const string SixthDayText = "Thanks for a week of visits! See you tomorrow for day 1";

    /// <summary>What days 1 to 5 say.</summary>
    public const string RulesText = "Come back tomorrow for the next day. Miss a day and the calendar starts again at day 1.";

    /// <summary>The calendar whose gift is collected.</summary>
    public DailyRewards? rewards;

    /// <summary>The part that shows while the calendar is up ("AnimationHolder").</summary>
    public SceneObject? shownPart;

    /// <summary>The main button's caption: "COLLECT", then "CLOSE".</summary>
    public Label? buttonCaption;

    /// <summary>The line under the days.</summary>
    public Label? rules;

    private const string HomeCoinsPath = "Canvas/Menus/MainMenu/AnimationHolder/CoinHomeHolder/CoinHomeText";

    private bool _wasShown;
    private bool _closing;

    /// <summary>True while the calendar is up and not on its way out.</summary>
    public bool IsOpen => _wasShown && !_closing;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var shown = shownPart?.ActiveSelf ?? false;
        if (shown && !_wasShown)
        {
            Arrived();
        }
        else if (!shown && _wasShown && MenuManager.popupType == BackKeyState)
        {
            MenuManager.popupType = 1;
        }
        _wasShown = shown;
    }

    /// <summary>The main button: the first press collects the gift, the next closes the calendar.</summary>
    public void CollectOrClose()
    {
        if (rewards is { rewardCompleted: false })
        {
            Collect();
            return;
        }
        Close();
    }

    /// <summary>Closes the calendar (back key, a click beside it, its buttons), collecting first when needed.</summary>
    public void Close()
    {
        if (_closing || rewards == null)
        {
            return;
        }
        if (!rewards.rewardCompleted)
        {
            Collect();
        }
        _closing = true;
        rewards.HideAfterSixtDay();
        if (MenuManager.popupType == BackKeyState)
        {
            MenuManager.popupType = 1;
        }
    }

    private void Arrived()
    {
        _closing = false;
        MenuManager.popupType = BackKeyState;
        if (buttonCaption != null)
        {
            buttonCaption.Text = "COLLECT";
        }
        if (rules != null)
        {
            rules.Text = DailyRewards.LevelReward == 6 ? SixthDayText : RulesText;
        }
    }

    private void Collect()
    {
        var paidBefore = rewards!.rewardCompleted;
        rewards.Collect();
        // The coins ring when this very press pays: not for the sixth day, which pays nothing.
        if (!paidBefore && rewards.rewardCompleted && DailyRewards.LevelReward <= 5)
        {
            MenuManager.OnCanvas()?.PlayCoinsSound();
        }
        if (buttonCaption != null)
        {
            buttonCaption.Text = "CLOSE";
        }
        // The gift is in the wallet from the press on; the main menu behind the calendar shows it
        // at once, or it would read the old amount until the next menu start.
        if (Host!.Find(HomeCoinsPath)?.GetComponent<Label>() is { } homeCoins)
        {
            homeCoins.Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
