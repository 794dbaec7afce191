/*
 * Checks what the back key does in the menu scene and in a level. MenuManager.popupType holds the
 * current state as a number, and a press looks up that state, opens or closes a panel, and moves
 * to the next state. An accepted press also clears canEscape for a while, and presses made
 * meanwhile are ignored. The tests therefore show a panel where one is needed, set the state by
 * hand, press, and compare state, panel and lock.
 */
using Mulbrecook.Menus;

namespace Mulbrecook.Tests.Menus;

public class BackKeyTests
{
    /// <summary>
    /// The columns are the state, the panel it closes and the state that follows. Most lead to 1,
    /// the main menu, but two go back one step: 7, the level chooser, to 6, the world chooser, and
    /// 10, the message, to 2, the shop.
    /// </summary>
    [Theory]
    [InlineData(2, "Menus/ShopHolder", 1)]
    [InlineData(3, "PopUps/PopUpCrossPromotionOfferWall", 1)]
    [InlineData(4, "PopUps/PopUpSettings", 1)]
    [InlineData(5, "PopUps/PopUpInterstitial", 1)]
    [InlineData(6, "Menus/WorldChooserMenu", 1)]
    [InlineData(7, "Menus/LevelChooserMenu", 6)]
    [InlineData(9, "PopUps/PopUpRate", 1)]
    [InlineData(10, "PopUps/PopUpMessage", 2)]
    public void In_the_menu_scene_each_state_closes_its_panel_and_moves_on(int state, string panel, int next)
    {
        using var h = MenuHarness.InMainScene();
        var target = h.Below(panel);
        h.Manager.ShowPopUpMenu(target);
        MenuManager.popupType = state;

        h.Back();

        Assert.Equal(next, MenuManager.popupType);
        // IsOpen drops at the press, while the object stays active until its closing animation is
        // over, so the two are checked at different times.
        Assert.False(target.RequireComponent<Menu>().IsOpen);
        Assert.True(target.ActiveSelf, "the panel stays shown while it animates closed");
        h.Run(1.3f);
        Assert.False(target.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(0)]
    public void In_the_menu_scene_a_state_without_a_row_ignores_the_key(int state)
    {
        using var h = MenuHarness.InMainScene();
        MenuManager.popupType = state;

        h.Back();

        Assert.Equal(state, MenuManager.popupType);
        // An ignored press must not take the lock, or the next real press would be lost.
        Assert.True(h.Manager.canEscape);
        Assert.True(h.IsLive("Canvas/Menus/MainMenu"));
    }

    [Fact]
    public void Level_chooser_then_world_chooser_then_main_menu_and_a_press_inside_the_lock_is_ignored()
    {
        using var h = MenuHarness.InMainScene();
        var world = h.Below("Menus/WorldChooserMenu");
        var levels = h.Below("Menus/LevelChooserMenu");
        h.Manager.ShowPopUpMenu(world);
        h.Manager.ShowPopUpMenu(levels);
        // Both choosers are open and the state names the upper one, so the first press must close
        // the level chooser and leave the world chooser beneath it.
        MenuManager.popupType = 7;

        h.Back();
        Assert.Equal(6, MenuManager.popupType);
        Assert.False(h.Manager.canEscape);

        // This press falls inside the lock: were it accepted, state 6 would move on to 1 and close
        // the world chooser.
        h.Back();
        Assert.Equal(6, MenuManager.popupType);
        Assert.True(world.RequireComponent<Menu>().IsOpen);

        h.Run(1.0f);
        Assert.True(h.Manager.canEscape);
        h.Back();
        Assert.Equal(1, MenuManager.popupType);
        Assert.False(world.RequireComponent<Menu>().IsOpen);
        h.Run(1.6f);
        Assert.False(levels.ActiveSelf);
        Assert.False(world.ActiveSelf);
    }

    /// <summary>
    /// The lock length belongs to the row: 1.5 seconds for the world chooser, 1 second for the
    /// shop.
    /// </summary>
    [Theory]
    [InlineData(6, 1.5f)]
    [InlineData(2, 1.0f)]
    public void The_lock_lasts_the_rows_time(int state, float seconds)
    {
        using var h = MenuHarness.InMainScene();
        h.Manager.ShowPopUpMenu(h.Below(state == 6 ? "Menus/WorldChooserMenu" : "Menus/ShopHolder"));
        MenuManager.popupType = state;

        h.Back();
        // The two runs bracket the end of the lock: for 1.0 they look at 0.9 seconds, still
        // locked, and at 1.05, free again.
        h.Run(seconds - 0.1f);
        Assert.False(h.Manager.canEscape);
        h.Run(0.15f);
        Assert.True(h.Manager.canEscape);
    }

    /// <summary>
    /// Mode 0 is the championship, where the level timer gets no calls; modes 1 and 2 pause it on
    /// opening a panel and set the game active on closing the pause pop-up. State numbers differ in
    /// meaning from the menu scene: here 3 opens the shop and 5 closes the message.
    /// </summary>
    [Theory]
    // mode, state, pop-up opened or closed, opened?, level calls, next state
    [InlineData(0, 1, "PopUps/PopUpPause", true, "", 2)]
    [InlineData(0, 2, "PopUps/PopUpPause", false, "", 1)]
    [InlineData(0, 3, "PopUps/ShopHolder", true, "", 1)]
    [InlineData(0, 5, "PopUps/PopUpMessage", false, "", 3)]
    [InlineData(1, 1, "PopUps/PopUpPause", true, "PauseGame", 2)]
    [InlineData(2, 1, "PopUps/PopUpPause", true, "PauseGame", 2)]
    [InlineData(1, 2, "PopUps/PopUpPause", false, "SetGameActive", 1)]
    [InlineData(2, 2, "PopUps/PopUpPause", false, "SetGameActive", 1)]
    [InlineData(1, 3, "PopUps/ShopHolder", true, "PauseGame", 1)]
    [InlineData(2, 3, "PopUps/ShopHolder", true, "PauseGame", 1)]
    public void In_the_level_each_row_opens_or_closes_and_pauses_only_outside_the_championship(
        int mode, int state, string panel, bool opens, string timerCalls, int next)
    {
        using var h = MenuHarness.InLevel(mode);
        var target = h.Below(panel);
        // A row that closes needs its panel open beforehand, otherwise the check that it is closed
        // would hold without any press.
        if (!opens)
        {
            h.Manager.ShowPopUpMenu(target);
        }
        MenuManager.popupType = state;

        h.Back();

        Assert.Equal(next, MenuManager.popupType);
        Assert.Equal(opens, target.RequireComponent<Menu>().IsOpen);
        // The recorded calls are joined into one string, so an empty expected value means that no
        // call was made.
        Assert.Equal(timerCalls, string.Join(",", h.LevelTimer.Calls));
        Assert.Empty(h.LevelGenerator.Calls);
    }

    [Fact]
    public void On_the_championship_leaderboard_the_key_leaves_the_level_and_keeps_the_state()
    {
        using var h = MenuHarness.InLevel(0);
        MenuManager.popupType = 4;

        h.Back();

        Assert.Equal(["leave home"], h.LevelGenerator.Calls);
        Assert.Equal(4, MenuManager.popupType);
        Assert.False(h.Manager.canEscape);
        // Leaving holds the lock for about two seconds, longer than closing a menu panel does.
        h.Run(2.05f);
        Assert.True(h.Manager.canEscape);
    }

    /// <summary>
    /// State 4 leaves the level in mode 0 but has no row in mode 1, so the mode decides too.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    [InlineData(2, 6)]
    [InlineData(1, 7)]
    public void In_the_level_states_without_a_row_do_nothing(int mode, int state)
    {
        using var h = MenuHarness.InLevel(mode);
        MenuManager.popupType = state;

        h.Back();

        Assert.Equal(state, MenuManager.popupType);
        Assert.Empty(h.LevelTimer.Calls);
        Assert.Empty(h.LevelGenerator.Calls);
        Assert.False(h.IsLive("PopUps/PopUpPause"));
    }

    [Fact]
    public void The_level_scene_starts_with_the_key_inactive_and_the_menu_scene_on_the_main_menu()
    {
        using var h = MenuHarness.InLevel(1);
        Assert.Equal(0, MenuManager.popupType);
        // popupType is static and outlives a scene change; the odd value 5 shows that loading the
        // menu scene sets it to 1.
        MenuManager.popupType = 5;
        h.Open("MainScene");
        Assert.Equal(1, MenuManager.popupType);
    }
}
