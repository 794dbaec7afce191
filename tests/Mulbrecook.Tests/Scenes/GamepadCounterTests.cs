using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.Menus;
using static Mulbrecook.Tests.Menus.PlayerKeys;

namespace Mulbrecook.Tests.Scenes;

public class GamepadCounterTests
{
    [Fact]
    public void The_shoulders_jump_between_ingredients_and_side_dishes_the_d_pad_goes_along_and_a_plays_the_focused_item()
    {
        using var session = Start();
        var h = session.Headless;

        // The first press shows the ring where the focus starts; then the shoulders go round the
        // counter's groups (the power-ups, the ingredients, the side dishes), each jump landing on
        // the group's first button that can be pressed.
        Pad(h, PadButton.RightShoulder);
        Assert.Equal("ButtonPause", Where(h));
        var landings = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            Pad(h, PadButton.RightShoulder);
            landings.Add(Where(h));
        }
        Assert.Equal(["Ingredient1", "SideFood1", "StopTimeImage"], landings.Take(3).Order());
        Assert.Equal(landings.Take(3), landings.Skip(3));

        while (Where(h) != "SideFood1")
        {
            Pad(h, PadButton.RightShoulder);
        }
        // Level 12 has ingredients 1 to 6 and the fries open; the rest are locked and skipped.
        var moves = new (PadButton Press, string Lands)[]
        {
            (PadButton.Right, "SideFood1"), // nothing open to its right, nor to wrap to: it stays
            (PadButton.LeftShoulder, "Ingredient1"),
            (PadButton.Right, "Ingredient2"),
            (PadButton.Left, "Ingredient1"),
            (PadButton.Left, "Ingredient6"), // the row wraps round to its last open button
            (PadButton.Right, "SideFood1"), // the nearest ahead, a row down
            (PadButton.Down, "SideFood1"),
            (PadButton.Up, "Ingredient6"),
            (PadButton.Left, "Ingredient5"),
        };
        foreach (var (press, lands) in moves)
        {
            Pad(h, press);
            Assert.Equal(lands, Where(h));
        }
        Pad(h, PadButton.A);
        Assert.True(Source(session, "Ingredient").IsPlaying || Source(session, "WrongIngredient").IsPlaying, "A pressed no item");
    }

    [Fact]
    public void Start_pauses_the_running_level_and_b_resumes_it_through_the_back_key()
    {
        using var session = Start();
        var h = session.Headless;
        Pad(h, PadButton.Start);
        h.Run(0.6f);
        Assert.Equal(2, MenuManager.popupType);
        Assert.False(LevelGenerator.gameActive);
        Assert.NotNull(session.Host.Find("Canvas/PopUps/PopUpPause"));

        h.Run(1.6f);
        Pad(h, PadButton.B);
        h.Run(1.6f);
        Assert.Equal(1, MenuManager.popupType);
        Assert.True(LevelGenerator.gameActive);
        Assert.Null(session.Host.Find("Canvas/PopUps/PopUpPause"));
    }

    // The focused item's slot ("Ingredient3", "SideFood1"), or the focused button's own name.
    private static string Where(Engine.Hosting.HeadlessHost h)
    {
        var b = FocusedButton(h) ?? throw new Xunit.Sdk.XunitException("no focus ring");
        return b.Owner.Name == "Button" ? b.Owner.Parent!.Name : b.Owner.Name;
    }

    private static BotSession Start()
    {
        var session = GamePlaySession.Open("campaign", 1, 12, seed: 7);
        var start = GamePlaySession.Require(session, "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        Assert.True(session.Headless.RunUntil(() => start.IsLive && start.RequireComponent<Button>().CanBeClicked, 5));
        Pad(session.Headless, PadButton.A);
        Assert.True(session.Headless.RunUntil(() => LevelGenerator.gameActive && MenuManager.popupType == 1, 8));
        session.Headless.Run(2.1f);
        return session;
    }

    private static AudioSource Source(BotSession session, string name) =>
        session.Host.Require("SoundManager/" + name).RequireComponent<AudioSource>();
}
