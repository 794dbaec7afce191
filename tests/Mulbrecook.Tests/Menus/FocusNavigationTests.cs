/*
 * Checks which button carries the focus ring as keys, mouse moves and clicks arrive in the main
 * menu and the settings pop-up. Each test opens its own harness in the main scene, sends keys
 * through PlayerKeys and reads the ring back with Focused, which gives the button's name or null
 * when no ring shows. The waits between steps let pop-ups finish opening or closing, because the
 * buttons that can be reached depend on what is open.
 */
using Mulbrecook.Engine.Input;
using Mulbrecook.Menus;
using static Mulbrecook.Tests.Menus.PlayerKeys;

namespace Mulbrecook.Tests.Menus;

public class FocusNavigationTests
{
    /// <summary>
    /// Relative to "Canvas", as Click and Below expect; IsLive searches from the scene root, so its
    /// calls add the "Canvas/" prefix.
    /// </summary>
    private const string Settings = "PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder";

    [Fact]
    public void The_first_arrow_rings_the_main_button_arrows_move_to_the_nearest_and_enter_presses_the_focus()
    {
        using var h = MenuHarness.InMainScene();
        h.Run(1);
        Assert.Null(Focused(h.Headless));

        // The first arrow is spent on showing the ring at ButtonPlay, and only the second moves
        // it.
        Key(h.Headless, Engine.Input.Key.Down);
        Assert.Equal("ButtonPlay", Focused(h.Headless));
        Key(h.Headless, Engine.Input.Key.Down);
        Assert.Equal("ButtonRecords", Focused(h.Headless));
        Key(h.Headless, Engine.Input.Key.Left);
        Assert.Equal("ButtonShop", Focused(h.Headless));
        Key(h.Headless, Engine.Input.Key.Left);
        Assert.Equal("ButtonSettings", Focused(h.Headless));
        // The row wraps: left of the first is the last.
        Key(h.Headless, Engine.Input.Key.Left);
        Assert.Equal("ButtonQuit", Focused(h.Headless));
        Key(h.Headless, Engine.Input.Key.Right);
        Assert.Equal("ButtonSettings", Focused(h.Headless));

        Key(h.Headless, Engine.Input.Key.Enter);
        // The state changes with the key press itself, while the pop-up needs the wait below
        // before its buttons are used.
        Assert.Equal(4, MenuManager.popupType);
        h.Run(0.6f);
        Assert.True(h.IsLive("Canvas/PopUps/PopUpSettings"));

        // The main menu's buttons lie under the pop-up: the ring has moved to the first tab.
        Key(h.Headless, Engine.Input.Key.Right);
        // One Right is enough, since the ring already stood on the first tab and did not have to
        // be shown first.
        Assert.Equal("TabControls", Focused(h.Headless));
        // Space presses the focused button just as Enter does, and choosing a tab takes the
        // previous page out of the live scene.
        Key(h.Headless, Engine.Input.Key.Space);
        Assert.True(h.IsLive("Canvas/" + Settings + "/PageControls"));
        Assert.False(h.IsLive("Canvas/" + Settings + "/PageSound"));

        Key(h.Headless, Engine.Input.Key.Escape);
        h.Run(1.3f);
        Assert.False(h.IsLive("Canvas/PopUps/PopUpSettings"));
        // 1 is the main menu's state with no pop-up open.
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void Tab_goes_through_the_buttons_in_reading_order_and_shift_tab_back_wrapping_at_both_ends()
    {
        using var h = MenuHarness.InMainScene();
        h.Run(1);
        Key(h.Headless, Engine.Input.Key.Tab);
        Assert.Equal("ButtonPlay", Focused(h.Headless));
        var order = new List<string>();
        // There are ten buttons in the cycle and the ring starts on ButtonPlay, so the tenth press
        // returns to it and the eleventh repeats ButtonSettings, which proves the order closes.
        for (var i = 0; i < 11; i++)
        {
            Key(h.Headless, Engine.Input.Key.Tab);
            order.Add(Focused(h.Headless)!);
        }
        // Header row first (left to right), then play, then the round buttons; then round again.
        Assert.Equal(
            ["ButtonSettings", "ButtonShop", "ButtonRecords", "ButtonMoreGames", "ButtonDailyReward", "ButtonQuit", "ButtonFromOurKitchen", "ButtonWatchVideo", "CoinHomeHolder", "ButtonPlay", "ButtonSettings"],
            order);

        // The loop ended on ButtonSettings, so going back crosses the same join to ButtonPlay and
        // then CoinHomeHolder.
        Key(h.Headless, Engine.Input.Key.Tab, shift: true);
        Assert.Equal("ButtonPlay", Focused(h.Headless));
        Key(h.Headless, Engine.Input.Key.Tab, shift: true);
        Assert.Equal("CoinHomeHolder", Focused(h.Headless));
    }

    [Fact]
    public void Moving_the_mouse_hides_the_ring_and_enter_presses_the_main_button_again()
    {
        using var h = MenuHarness.InMainScene();
        h.Run(1);
        Key(h.Headless, Engine.Input.Key.Down);
        Key(h.Headless, Engine.Input.Key.Down);
        Assert.Equal("ButtonRecords", Focused(h.Headless));

        // The move is only queued, and takes effect in the step that follows.
        h.Host.Input.QueuePointerMove(new System.Numerics.Vector2(-900, 500));
        h.Step();
        Assert.Null(Focused(h.Headless));

        Key(h.Headless, Engine.Input.Key.Enter);
        // 6 comes from the main button. The hidden ring was last on ButtonRecords, so Enter must
        // not press a button whose ring no longer shows.
        Assert.Equal(6, MenuManager.popupType);
    }

    [Fact]
    public void After_a_click_the_first_key_rings_the_clicked_button_and_the_next_moves_on_from_it()
    {
        using var h = MenuHarness.InMainScene();
        h.Run(1);
        h.Click("Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings");
        h.Run(1.2f);
        h.Click(Settings + "/TabDisplay");
        h.Run(0.3f);
        Assert.True(h.IsLive("Canvas/" + Settings + "/PageDisplay"));
        // A click shows no ring, but the clicked tab is remembered as the place where the next key
        // starts.
        Assert.Null(Focused(h.Headless));

        Key(h.Headless, Engine.Input.Key.Down);
        Assert.Equal("TabDisplay", Focused(h.Headless));
        Key(h.Headless, Engine.Input.Key.Down);
        // Compares the button itself, because the name ButtonMore would not tell which row it
        // belongs to.
        Assert.Same(h.Below(Settings + "/PageDisplay/FullScreen/ButtonMore").RequireComponent<Engine.Ui.Button>(), FocusedButton(h.Headless));
    }
}
