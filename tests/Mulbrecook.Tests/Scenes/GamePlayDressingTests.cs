/*
 * Opens the real level headlessly and checks the sprites on the counter, the keys on the item
 * buttons and the effect of typing an order. The keyboard tests share one path: wait until the
 * goal pop-up's play button can be clicked, press Enter, wait for gameActive, then press the keys
 * for the entries of ingredientsList. gameActive and score are static on LevelGenerator, while the
 * order and the current index belong to the instance found in the scene.
 */
using Mulbrecook.Art;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Scenes.GamePlay;

namespace Mulbrecook.Tests.Scenes;

/// <summary>The counter wears the selected world's art, and the keyboard plays it.</summary>
public sealed class GamePlayDressingTests
{
    private const string Room = "Canvas/MainMenu/AnimationHolder";

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 9)]
    [InlineData(3, 9)]
    public void The_counter_front_shows_the_world_s_pieces(int world, int pieces)
    {
        using var session = GamePlaySession.Open("campaign", world, 12);
        // Worlds are numbered from 1 but stored from 0, so world 3 reads entry 2; in the same way
        // Ingredient14 below takes button art 13.
        var art = GameArt.Shared.Worlds[world - 1];
        var table = GamePlaySession.Require(session, Room + "/RestorantHolder/TableHolder");
        // RequireComponent runs on each child, so anything placed under TableHolder needs an
        // Image, whether or not it shows piece 9.
        var dressed = table.Children.Count(c => c.RequireComponent<Image>().Sprite == art.Pieces[9]);
        Assert.Equal(pieces, dressed);
        Assert.Equal(art.Pieces[0], GamePlaySession.Require(session, Room + "/BG").RequireComponent<Image>().Sprite);
        Assert.Equal(art.Pieces[6], GamePlaySession.Require(session, Room + "/RestorantHolder/TableHolderImage").RequireComponent<Image>().Sprite);
        Assert.Equal(art.IngredientButtons[13], GamePlaySession.Require(session, Room + "/ControlsHolder/IngredientsHolder/Ingredient14/Button").RequireComponent<Image>().Sprite);
    }

    [Fact]
    public void Every_item_button_takes_its_own_key_and_shows_it_on_its_cap()
    {
        using var session = GamePlaySession.Open("campaign", 1, 12);
        var keys = new HashSet<Key>();
        for (var n = 1; n <= 18; n++)
        {
            var holder = n <= 14 ? "IngredientsHolder" : "SideFoodsHolder";
            // Numbers 1 to 14 map to children 0 to 13 of the first holder, and 15 to 18 to
            // children 0 to 3 of the second.
            var slot = GamePlaySession.Require(session, Room + "/ControlsHolder/" + holder).GetChild(n <= 14 ? n - 1 : n - 15);
            var button = slot.GetChild(0).RequireComponent<Button>();
            // Add returns false for a key already in the set, which spans both holders, so a side
            // food may not reuse an ingredient's key.
            Assert.True(keys.Add(button.Shortcut), $"{slot.Name}: key {button.Shortcut} is taken twice");
            Assert.Equal(ItemKeys.Caption(button.Shortcut), slot.GetChild(0).Require("KeyCap/Key").RequireComponent<Label>().Text);
        }
    }

    [Fact]
    public void An_order_typed_on_the_keyboard_is_served()
    {
        using var session = GamePlaySession.Open("campaign", 1, 12, seed: 7);
        var start = GamePlaySession.Require(session, "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        Assert.True(session.Headless.RunUntil(() => start.IsLive && start.RequireComponent<Button>().CanBeClicked, 5));
        session.Headless.PressKey(Key.Enter);
        Assert.True(session.Headless.RunUntil(() => LevelGenerator.gameActive, 5));
        var level = GamePlaySession.Require(session, "LevelGenerator").RequireComponent<LevelGenerator>();
        // The copy keeps the loop and the final count independent of what the level does to its
        // own list while keys arrive.
        var order = level.ingredientsList.ToArray();
        Assert.NotEmpty(order);
        foreach (var n in order)
        {
            session.Headless.PressKey(ItemKeys.ForIngredient(n));
        }
        Assert.Equal(order.Length, LevelGenerator.score);
    }

    [Fact]
    public void Keys_do_not_reach_the_counter_while_the_pause_covers_it()
    {
        using var session = GamePlaySession.Open("campaign", 1, 12, seed: 7);
        var start = GamePlaySession.Require(session, "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        Assert.True(session.Headless.RunUntil(() => start.IsLive && start.RequireComponent<Button>().CanBeClicked, 5));
        session.Headless.PressKey(Key.Enter);
        Assert.True(session.Headless.RunUntil(() => LevelGenerator.gameActive, 5));
        var level = GamePlaySession.Require(session, "LevelGenerator").RequireComponent<LevelGenerator>();
        var pause = GamePlaySession.Require(session, Room + "/HeaderHolder/ButtonPause");
        Assert.True(session.Host.ClickButton(pause.RequireComponent<Button>()));
        session.Headless.Run(0.5f);
        // This is the key the order expects next, so an index still at 0 shows that the pause held
        // it back, not that the item was wrong.
        session.Headless.PressKey(ItemKeys.ForIngredient(level.ingredientsList[0]));
        Assert.Equal(0, level.currentIndexOfIngredient);
        var resume = GamePlaySession.Require(session, "Canvas/PopUps/PopUpPause/AnimationHolder/Body/ContentHolder/ButtonResume");
        Assert.True(session.Host.ClickButton(resume.RequireComponent<Button>()));
        Assert.True(session.Headless.RunUntil(() => !GamePlaySession.Require(session, "Canvas/PopUps/PopUpPause").ActiveSelf, 3));
        // The same key now moves the index to 1, which proves that it was a working key all along.
        session.Headless.PressKey(ItemKeys.ForIngredient(level.ingredientsList[0]));
        Assert.Equal(1, level.currentIndexOfIngredient);
    }
}
