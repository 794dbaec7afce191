/*
 * Opens the main scene on an in-memory preference store and checks the state it starts in: wallet
 * and star labels, lock covers, main menu, music and start counter. Saved values have to be seeded
 * before the scene opens, because the tests compare what the scene made of them with what was put
 * in. Several tests then call the manager's own methods and compare three places that can differ:
 * the static GlobalVariables, the text of the labels and the saved preferences. StarsBackend
 * builds a save from a star total, and WorldStars reads back the number shown on one world's card.
 */
using System.Globalization;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Menus;
using Mulbrecook.State;
using Mulbrecook.Tests.Menus;

namespace Mulbrecook.Tests.Scenes;

public class MainSceneStartTests
{
    [Fact]
    public void The_menu_starts_with_the_wallet_and_the_star_totals_in_every_label()
    {
        // A world's record has 60 entries, one per level, and -1 adds no stars to the totals.
        // World 1 therefore counts 3 + 2 + 0 = 5, world 2 counts 1 + 0 = 1 and world 3 counts 0,
        // which makes the 6 expected in the two chooser labels.
        var w1 = Enumerable.Repeat("-1", 60).ToArray();
        w1[0] = "3";
        w1[1] = "2";
        w1[2] = "0";
        var w2 = Enumerable.Repeat("-1", 60).ToArray();
        w2[0] = "1";
        w2[1] = "0";
        // Levels are joined with "!" and worlds with "%", in world order. StarsBackend writes the
        // same layout, so a change of format has to be made in both.
        var record = string.Join("!", w1) + "%" + string.Join("!", w2) + "%" + string.Join("!", Enumerable.Repeat("-1", 60));
        using var h = MenuHarness.InMainScene(MenuHarness.Seeded(("coins", PreferenceValue.Of(777)), ("AllLevels", PreferenceValue.Of(record))));

        foreach (var label in new[] { "CoinlWorldChooserText", "CoinlLevelsChooserText", "CoinShopText", "CoinHomeText" })
        {
            Assert.Equal("777", h.Canvas.FindDescendant(label)!.RequireComponent<Engine.Ui.Label>().Text);
        }
        Assert.Equal("6", h.Canvas.FindDescendant("TextStarsCurrentWorldChooser")!.RequireComponent<Engine.Ui.Label>().Text);
        Assert.Equal("6", h.Canvas.FindDescendant("TextStarsCurrentLevelChooser")!.RequireComponent<Engine.Ui.Label>().Text);
        Assert.Equal("5", WorldStars(h, 1));
        Assert.Equal("1", WorldStars(h, 2));
        Assert.Equal("0", WorldStars(h, 3));
        // The manager must hold the very objects of the scene, so identity is compared and not
        // just a name.
        Assert.Same(h.Below(MenuManager.LevelChooserContentPath + "/ScrollView/Content/LevelsHolder"), h.Manager.Levels);
        Assert.Same(h.Below("PopUps/PopUpRate"), h.Manager.ratePopUp);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: 149 keeps world 2 covered and 150 uncovers it,
    /// while world 3 stays covered up to 309 and opens at 310.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(149, true, true)]
    [InlineData(150, false, true)]
    [InlineData(309, false, true)]
    [InlineData(310, false, false)]
    public void Lock_covers_come_off_at_150_and_310_stars(int stars, bool world2Locked, bool world3Locked)
    {
        // The total is checked before the covers, so a badly built save shows up as a wrong star
        // count and not as a wrong lock.
        using var h = MenuHarness.InMainScene(StarsBackend(stars));
        Assert.Equal(stars, GlobalVariables.currentStars);
        Assert.Equal(world2Locked, h.Below(MenuManager.WorldsHolderPath + "/World2/Locked").ActiveSelf);
        Assert.Equal(world3Locked, h.Below(MenuManager.WorldsHolderPath + "/World3/Locked").ActiveSelf);
    }

    [Fact]
    public void The_start_hides_the_disabled_objects_opens_the_main_menu_plays_its_music_and_counts_itself()
    {
        using var h = MenuHarness.InMainScene();
        Assert.Equal(1, GlobalVariables.numberOfStart);
        Assert.False(h.Below("DebugHolder").ActiveSelf);
        Assert.True(h.Host.Log.Contains("disabledObjects.Length 1"));
        Assert.True(h.Below("Menus/MainMenu").RequireComponent<Menu>().IsOpen);
        Assert.Equal("MainMenu", h.Manager.currentMenu!.Owner.Name);
        Assert.True(h.Host.Require("SoundManager/menuMusic").RequireComponent<AudioSource>().IsPlaying);
        Assert.Equal(1f, h.Below("Menus/MainMenu").RequireComponent<Engine.Ui.CanvasGroup>().Alpha);
        // Opening the scene a second time on the same harness has to raise the counter by one
        // more, from 1 to 2.
        h.Open("MainScene");
        Assert.Equal(2, GlobalVariables.numberOfStart);
    }

    [Fact]
    public void The_test_controls_add_coins_on_the_shop_label_and_the_home_label()
    {
        using var h = MenuHarness.InMainScene(MenuHarness.Seeded(("coins", PreferenceValue.Of(40))));
        h.Manager.AddCoinsTest();
        h.Manager.AddCoinsTest(250);
        // The call without an argument adds 1000, so 40 + 1000 + 250 = 1290. The variable holds
        // the new sum at once, whereas the label is read after a second of frames.
        Assert.Equal(1290, GlobalVariables.coins);
        h.Run(1);
        Assert.Equal("1290", h.Canvas.FindDescendant("CoinShopText")!.RequireComponent<Engine.Ui.Label>().Text);

        h.Manager.TestVideoReward();
        Assert.Equal("HomeCoinsWatchVideo", h.Below("Menus/MainMenu/AnimationHolder/CoinHomeHolder").RequireComponent<Animator>().CurrentState);
        // The video reward pays 100 on top of 1290. Both the variable and the saved value are
        // compared before any further frame is run, so the payment may not wait for the label's
        // animation.
        Assert.Equal(1390, GlobalVariables.coins);
        Assert.Equal(1390, h.Backend.Saved["coins"].IntValue);
        h.Run(1);
        Assert.Equal("1390", h.Text("Menus/MainMenu/AnimationHolder/CoinHomeHolder/CoinHomeText"));
    }

    [Theory]
    [InlineData(3000f, true)]
    [InlineData(1000f, false)]
    public void The_timer_test_control_shortens_or_clears_the_championship_cooldown(float left, bool shortens)
    {
        // The saved quit time equals the clock the scene starts with, so no time away is there to
        // be taken off the cooldown.
        var now = new DateTime(2026, 3, 14, 12, 0, 0);
        using var h = MenuHarness.InMainScene(MenuHarness.Seeded(
            ("ChefTimer", PreferenceValue.Of(left)),
            ("VremeQuit", PreferenceValue.Of(QuitTime.Format(now)))), now);

        h.Manager.testTimer();

        var saved = h.Backend.Saved["ChefTimer"].FloatValue;
        if (shortens)
        {
            // With 3000 seconds left the control takes off 1800, so the saved value must lie
            // between 1195 and 1200. The five seconds of slack allow for cooldown that runs down
            // in the meantime.
            Assert.InRange(saved, left - 1800f - 5f, left - 1800f);
        }
        else
        {
            // With 1000 seconds left, less than the 1800 to be taken off, the cooldown ends at
            // exactly 0 and does not go negative.
            Assert.Equal(0f, saved);
        }
        // The log line belongs to the shortening branch alone, so it must be absent when the
        // cooldown is cleared.
        Assert.Equal(shortens, h.Host.Log.Contains("OnFullScreenADdisplayed smanji za vece od 1800"));
    }

    [Fact]
    public void Refreshing_writes_the_wallet_into_the_chooser_labels_and_the_shop_label_only()
    {
        using var h = MenuHarness.InMainScene();
        // Setting the variable directly leaves the labels as they are. They follow only when a
        // refresh method writes them, which is why the shop label still reads 0 after RefreshCoins
        // and the home label after both calls.
        GlobalVariables.coins = 5150;

        h.Manager.RefreshCoins();
        Assert.Equal("5150", h.Text(MenuManager.WorldChooserContentPath + "/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText"));
        Assert.Equal("5150", h.Text(MenuManager.LevelChooserContentPath + "/HeaderHolder/CoinHolderlHolder/CoinlLevelsChooserText"));
        Assert.Equal("0", h.Text("Menus/ShopHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinShopText"));

        h.Manager.RefreshShopCoins();
        Assert.Equal("5150", h.Text("Menus/ShopHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinShopText"));
        Assert.Equal("0", h.Text("Menus/MainMenu/AnimationHolder/CoinHomeHolder/CoinHomeText"));
    }

    [Fact]
    public void More_games_opens_the_kitchens_web_page_and_nothing_else()
    {
        var links = new RecordingLinks();
        using var h = MenuHarness.InMainScene(links: links);
        h.Tap("Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonMoreGames");
        Assert.Equal(3, MenuManager.popupType);
        h.Run(0.5f);
        h.Tap("PopUps/PopUpCrossPromotionOfferWall/AnimationHolder/Body/ContentHolder/ButtonVisit");
        // Comparing the whole list also proves that exactly one link was opened.
        Assert.Equal([MenuManager.ANDROID_MORE_GAMES], links.Opened);
        Assert.StartsWith("https://", MenuManager.ANDROID_MORE_GAMES, StringComparison.Ordinal);
    }

    private static string WorldStars(MenuHarness h, int world) =>
        h.Text(MenuManager.WorldsHolderPath + "/World" + world.ToString(CultureInfo.InvariantCulture) + "/StarsHolder/NumberHolder/TextStarsCurrent");

    private static MemoryPreferenceBackend StarsBackend(int stars)
    {
        // Stars are dealt out greedily, three to a level, until the total is used up. For 149 that
        // gives 49 levels with 3, one level with 2 and -1 for the rest. The 180 levels can hold
        // 540 stars; anything above that would be dropped.
        var w = new string[180];
        for (var i = 0; i < 180; i++)
        {
            var give = Math.Min(3, stars);
            w[i] = give > 0 ? give.ToString(CultureInfo.InvariantCulture) : "-1";
            stars -= give;
        }
        // With a total of 0 the first level would also get -1. It is written as 0 instead, which
        // leaves the total unchanged.
        w[0] = w[0] == "-1" ? "0" : w[0];
        var record = string.Join("!", w[..60]) + "%" + string.Join("!", w[60..120]) + "%" + string.Join("!", w[120..]);
        return MenuHarness.Seeded(("coins", PreferenceValue.Of(0)), ("AllLevels", PreferenceValue.Of(record)));
    }
}
