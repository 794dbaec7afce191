/*
 * Builds the daily gift calendar and wires its buttons to three receivers: the MenuManager for the
 * click sound, DailyRewards for the sixth day's reward and DailyGiftPopUp for collecting and
 * closing. Build makes the live root with its animator and behaviours first, then the hidden
 * holder with everything visible, and calls DayCell for each day. Clips and bindings find objects
 * and methods by name, so the strings are part of the wiring.
 */
using System.Globalization;
using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Retention;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// "Canvas/PopUps/DailyReward" with its <see cref="DailyRewards"/>. The object itself is live so the
/// calendar can decide at scene start; its "AnimationHolder" (backdrop and body) stays hidden until
/// "DailyRewardArrival" shows it. The body holds the coin label
/// "Body/CoinsHolder/AnimationHolder/Text", six cells "Day1".."Day6" with their "Image", the
/// collect button and, on the sixth day, that day's own button over it.
/// </summary>
internal static class DailyRewardBuilder
{
    private const float Width = 1500f;
    private const float Height = 900f;

    public static void Build(SceneObject popUps, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var pop = UiFactory.Stretch(popUps, "DailyReward");
        var animator = pop.AddComponent<Animator>();
        animator.AddState(RetentionClips.DailyRewardArrival());
        animator.AddState(RetentionClips.DailyRewardDeparting());
        var rewards = pop.AddComponent<DailyRewards>();

        var gift = pop.AddComponent<DailyGiftPopUp>();
        gift.rewards = rewards;

        var holder = UiFactory.Stretch(pop, "AnimationHolder");
        // The pop-up behaviour sits on the live root and is handed the part that gets shown and
        // hidden.
        gift.shownPart = holder;
        var dim = UiFactory.AddPicture(UiFactory.Stretch(holder, "Dim"), null, new Engine.Color(0.05f, 0.03f, 0.02f, 0.6f));
        dim.ExtendsToWindow = true;
        // A click beside the calendar closes it (collecting first), as the back key does.
        UiFactory.Stretch(holder, "ButtonOutside").AddComponent<Button>().Bind(gift, "Close");
        // Created after the dim and the outside button, so it lies over both.
        var body = UiFactory.Rect(holder, "Body", 0, 0, Width, Height);
        UiFactory.AddPicture(body, ui.Panel);
        var header = UiFactory.Rect(body, "HeaderHolder", 0, (Height / 2) - 10, 760, 130);
        UiFactory.AddPicture(header, ui.PanelHeader);
        UiFactory.Text(header, "TextHeader", "DAILY GIFT", 0, 6, 700, 100, 58);
        MenuKit.CloseButton(body, Width, Height).Bind(manager, "PlayButtonSound").Bind(gift, "Close");

        var coins = UiFactory.Rect(body, "CoinsHolder", 0, 250, 360, 96);
        var coinsInner = UiFactory.Stretch(coins, "AnimationHolder");
        UiFactory.AddPicture(coinsInner, ui.CoinHolder);
        UiFactory.Picture(coinsInner, "Coin", ui.IconCoin, -140, 2, 100, 100).BlocksClicks = false;
        UiFactory.Text(coinsInner, "Text", "0", 30, 2, 260, 74, 50);

        var collect = MenuKit.Button(body, "ButtonCollect", ui.ButtonGreen, 0, -350, 400, 130, "COLLECT");
        collect.Bind(manager, "PlayButtonSound").Bind(gift, "CollectOrClose");
        // The caption is handed over as a label so the pop-up can reword the button.
        gift.buttonCaption = collect.Owner.Require("Text").RequireComponent<Label>();

        var days = UiFactory.Rect(body, "DaysHolder", 0, -10, 1400, 300);
        for (var day = 1; day <= 5; day++)
        {
            // Days 1 to 5 are centred at -585, -365, -145, 75 and 295; at 200 wide they stand 20
            // apart. Day 5 ends at 395 and the sixth cell, 260 wide around 555, starts at 425, so
            // the row runs evenly from -685 to 685.
            DayCell(days, day, -585 + ((day - 1) * 220), false);
        }
        var sixth = DayCell(days, 6, 555, true);
        gift.rules = MenuKit.Paragraph(body, "TextRules", DailyGiftPopUp.RulesText, 0, -215, 1200, 100, 38);
        // Its parent is the sixth cell, so x -555 cancels the cell's own 555, and y -340 plus the
        // row's -10 gives -350. That is the centre of the collect button, which this larger one
        // covers.
        var sixthButton = MenuKit.Button(sixth, "ButtonSixthDay", ui.ButtonOrange, -555, -340, 460, 140, "THANKS, CHEF!");
        sixthButton.Bind(manager, "PlayButtonSound").Bind(rewards, "TakeSixthReward").Bind(gift, "Close");
        // Starts hidden; the sixth cell's clip is given this button's name.
        sixthButton.Owner.SetActive(false);

        // Only the holder is switched off; the root with the behaviours stays active.
        holder.SetActive(false);
    }

    private static SceneObject DayCell(SceneObject days, int day, float x, bool big)
    {
        var ui = MenuKit.Ui;
        var n = day.ToString(CultureInfo.InvariantCulture);
        var width = big ? 260f : 200f;
        var cell = UiFactory.Rect(days, "Day" + n, x, 0, width, 260);
        var cellAnimator = cell.AddComponent<Animator>();
        // The name must equal that of the button Build later adds under this cell; the other days
        // have no such button and pass null.
        cellAnimator.AddState(RetentionClips.DailyRewardDay(big ? "ButtonSixthDay" : null));
        var image = UiFactory.Picture(cell, "Image", big ? ui.DayCellBig : ui.DayCell, 0, 0, width, 260, MenuKit.Dull);
        image.BlocksClicks = false;
        UiFactory.Text(cell, "TextDay", "DAY " + n, 0, 92, width - 30, 56, 40);
        if (big)
        {
            UiFactory.Picture(cell, "Icon", ui.IconStar, 0, 0, 110, 110).BlocksClicks = false;
            UiFactory.Text(cell, "TextPrize", "THANKS!", 0, -88, width - 30, 50, 34);
        }
        else
        {
            UiFactory.Picture(cell, "Icon", ui.IconCoin, 0, 0, 100, 100).BlocksClicks = false;
            // Indexed by the day number itself, so days 1 to 5 read entries 1 to 5 and entry 0 is
            // not used here.
            UiFactory.Text(cell, "TextPrize", DailyRewards.DailyRewardAmount[day].ToString(CultureInfo.InvariantCulture), 0, -88, width - 30, 50, 40);
        }
        return cell;
    }
}
