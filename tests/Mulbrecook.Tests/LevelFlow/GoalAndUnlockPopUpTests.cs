/*
 * Checks which pop-up covers a freshly opened level and what is written into the goal pop-up along
 * each path that fills it. Every test builds its own scene from a LevelSetup, opens it and reads
 * labels, sprites and active flags back by object path. A campaign level fills the goal pop-up on
 * opening, unless an unlocked item puts the unlock pop-up in front; then the fill waits for that
 * one to close. The later tests call the fill directly or raise its event, after switching the
 * pop-up on by hand, because a fill aimed at a hidden pop-up only logs a failure.
 */
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.LevelFlow;

public class GoalAndUnlockPopUpTests
{
    private const string UnlockBody = "Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/";

    [Fact]
    public void The_goal_pop_up_names_the_level_its_goal_and_the_players_coins()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 7, Goal = 150, Coins = 320 });
        f.Open();

        Assert.True(f.Root("Canvas/PopUps/PopUpGoal").ActiveSelf);
        Assert.False(f.Root("Canvas/PopUps/PopUpUnlocked").ActiveSelf);
        Assert.Equal("LEVEL 7", f.Text("TextHeaderGoalLevel"));
        Assert.Equal("150", f.Text("StartGoalText"));
        Assert.Equal("0/150", f.Text("MainGoalText"));
        Assert.Equal("320", f.Text("NumberOfCoinsGoal"));
        Assert.Equal("320", f.Text("CoinsText"));
        // The entry is reached by child index, so reordering the children of the power holder
        // changes what this line checks.
        Assert.False(f.Interactable(f.Root("PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder").GetChild(0).GetChild(0)));
        Assert.True(f.Headless.Log.Contains("7 GlobalVariables.currentLevel"));
    }

    // World code, the texts and picture the unlock pop-up shows.
    [Theory]
    [InlineData(1, "Title W1", "Message W1", 1)]
    [InlineData(2, "Title W2", "Message W2", 2)]
    [InlineData(0, "Title W3", "Message W3", 3)]
    public void A_level_with_a_new_item_opens_with_the_unlock_pop_up_of_its_world(int world, string title, string message, int art)
    {
        // World 0 is the case to watch: it takes the W3 texts and art set 3, while worlds 1 and 2
        // use the set of their own number.
        using var f = new LevelSceneFixture(new LevelSetup { World = world, Level = 10, UnlockedItem = 6 });
        f.Open();

        Assert.True(f.Root("Canvas/PopUps/PopUpUnlocked").ActiveSelf);
        Assert.False(f.Root("Canvas/PopUps/PopUpGoal").ActiveSelf);
        Assert.Equal(title, f.Text(UnlockBody + "HeaderHolder/TextHeader"));
        Assert.Equal(message, f.Text(UnlockBody + "ContentHolder/TextBG/TextMessage"));
        Assert.Same(f.UnlockedArt(art, 6), f.SpriteOf(f.Root(UnlockBody + "ContentHolder/ItemBG/Item")));
        Assert.True(f.Sound.UnlockNewItem!.IsPlaying);
        // The goal pop-up is hidden behind it, so it is filled only when the unlock pop-up closes.
        Assert.True(f.Headless.Log.Contains("Failed to setUp Goals"));
        Assert.NotEqual("LEVEL 10", f.Text("TextHeaderGoalLevel"));
    }

    [Fact]
    public void Closing_the_unlock_pop_up_opens_and_fills_the_goal_pop_up()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 11, UnlockedItem = 6, Goal = 180 });
        f.Open();

        f.Root("Canvas").RequireComponent<MenuManager>().CloseUnlockedPopUpAndStartGoalPopUp();
        // Simulated time has to pass between the close call and the checks, since the goal pop-up
        // is only expected to be up and filled after it.
        f.Headless.Run(0.8f);

        Assert.True(f.Root("Canvas/PopUps/PopUpGoal").ActiveSelf);
        Assert.Equal("LEVEL 11", f.Text("TextHeaderGoalLevel"));
        Assert.Equal("0/180", f.Text("MainGoalText"));
        Assert.True(f.Interactable(f.Root("StopTimeImage")));
    }

    [Fact]
    public void The_championship_writes_nothing_into_the_goal_pop_up()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = 0 });
        f.Open();
        f.Root("Canvas/PopUps/PopUpGoal").SetActive(true);
        string[] labels = ["NumberOfCoinsGoal", "TextHeaderGoalLevel", "StartGoalText", "MainGoalText"];
        // ToList takes the texts now. Without it the lazy Select would read the labels only in the
        // comparison, after the call, and the test would compare the new texts with themselves.
        var before = labels.Select(f.Text).ToList();

        f.Generator.SetGoalPopUp();

        Assert.Equal(before, labels.Select(f.Text));
        Assert.False(f.Headless.Log.Contains("Failed to setUp Goals"));
    }

    [Fact]
    public void Time_attack_fills_the_goal_pop_up_with_its_header_when_it_shows()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = 2, Coins = 77, Level = 60 });
        f.Open();
        f.Root("Canvas/PopUps/PopUpGoal").SetActive(true);

        f.Generator.SetGoalPopUp();

        Assert.Equal("77", f.Text("NumberOfCoinsGoal"));
        Assert.Equal("Time Attack", f.Text("TextHeaderGoalLevel"));
        // No goal follows the zero here, where a campaign level with goal 150 shows "0/150".
        Assert.Equal("0", f.Text("MainGoalText"));
        // Time attack opens no power-up.
        Assert.False(f.Interactable(f.Root("AddTimeImage")));
    }

    [Fact]
    public void The_controller_listens_for_the_goal_fill_only_while_it_is_active()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 9, Goal = 40 });
        f.Open();
        f.Root("Canvas/PopUps/PopUpGoal").SetActive(true);
        // Opening already wrote "LEVEL 9", so the label is overwritten first; only a new fill can
        // bring the text back.
        f.Root("TextHeaderGoalLevel").RequireComponent<Label>().Text = "?";

        AnimEvents.RaiseFillPopupGoals();
        Assert.Equal("LEVEL 9", f.Text("TextHeaderGoalLevel"));

        // With the generator's object inactive the same event must leave the "?" standing.
        f.Root("LevelGenerator").SetActive(false);
        f.Root("TextHeaderGoalLevel").RequireComponent<Label>().Text = "?";
        AnimEvents.RaiseFillPopupGoals();
        Assert.Equal("?", f.Text("TextHeaderGoalLevel"));
    }
}
