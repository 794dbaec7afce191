using Mulbrecook.Art.Animations;
using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using static Mulbrecook.Scenes.GamePlay.CounterLayout;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The customer behind the counter ("CharacterHolder" with the look composer, its animated
/// "AnimationHolder" carrying the figure) and the patience bar over the customer's head
/// ("CustomerTimer" with the bar "CustomerTimerBar" and its ice).
/// </summary>
internal static class CustomerBuilder
{
    public static void Build(GamePlayBuild b)
    {
        var r = b.Restaurant;
        var holder = UiFactory.Rect(r, "CharacterHolder", CustomerX, InRestaurant(CustomerY), 0, 0);
        Parts.Scaled(holder, CustomerScale, CustomerScale);
        var animated = UiFactory.Rect(holder, "AnimationHolder", 0, 0, 0, 0);
        var images = FigureBuilder.Build(animated, Parts.FirstLook);
        Parts.Animate(animated, CustomerClips.Away, [.. CustomerClips.All()]);
        animated.AddComponent<Menus.AnimEvents>();
        var changer = holder.AddComponent<CharacterChanger>();
        changer.ListOfCharacters = FigureBuilder.Looks(GamePlayBuild.Art.Looks);
        changer.CharacterReferences = FigureBuilder.References(images);
        BuildPatienceBar(r, b.Mode);
    }

    private static void BuildPatienceBar(SceneObject r, int mode)
    {
        var counter = GamePlayBuild.Art.Counter;
        var bar = Parts.Picture(r, "CustomerTimer", counter.PatienceFrame, CustomerX, InRestaurant(PatienceY), 360, 60).Owner;
        Parts.Picture(bar, ClockClips.HappyGlow, GamePlaySprites.Glow, 0, 0, 440, 140, new Color(1f, 0.9f, 0.4f, 0));
        var fill = Parts.Picture(bar, "CustomerTimerBar", counter.PatienceFill, 0, 0, 334, 36);
        fill.FillMethod = FillMethod.Horizontal;
        var timer = fill.Owner.AddComponent<CustomerTimer>();
        timer.counterTime = GamePlaySettings.CustomerClockSetting;
        fill.Color = timer.MyGreen;
        var ice = UiFactory.Rect(bar, "IceHolderCustomerTimer", 0, 0, 360, 60);
        Parts.Picture(ice, ClockClips.Ice, counter.IceCustomer, 0, 0, 380, 70, Color.White.WithAlpha(0));
        Parts.Animate(ice, null, ClockClips.IceArriving(), ClockClips.IceDeparting());
        Parts.Animate(bar, null, ClockClips.CustomerTimerIdle());
        // The championship has no customers: nothing there runs out of patience.
        bar.SetActive(mode != 0);
    }
}
