using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// The two loading overlays of the menu scene. "LoadingMenu" opens for every journey to a level
/// and its opening ends by loading the next scene. "LoadingHolder" is a pair of doors over the
/// screen: the scene starts with it shown, its inner "LoadingHolder/AnimationHolder" opens the
/// doors ("LoadingGameplayDeparting") and then hides the overlay.
/// </summary>
internal static class LoadingOverlaysBuilder
{
    private static readonly Color DoorColor = new(0.86f, 0.36f, 0.18f);
    private static readonly Color DoorEdge = new(0.55f, 0.2f, 0.08f);

    public static void Build(SceneObject popUps)
    {
        LoadingMenu(popUps);
        LoadingHolder(popUps);
    }

    private static void LoadingMenu(SceneObject popUps)
    {
        var ui = MenuKit.Ui;
        var menu = MenuKit.FullMenu(popUps, "LoadingMenu", LoadingClips.LoadingMenuOpen(), PanelClips.Close());
        menu.AddComponent<AnimEvents>();
        var content = UiFactory.Stretch(menu, "AnimationHolder");
        MenuKit.Backdrop(content, ui.LoadingBackground);
        UiFactory.Picture(content, "Burger", ui.LoadingBurger, 0, 40, 340, 340);
        UiFactory.Text(content, "TextLoading", "LOADING...", 0, -250, 700, 100, 70);
    }

    private static void LoadingHolder(SceneObject popUps)
    {
        var ui = MenuKit.Ui;
        var outer = UiFactory.Stretch(popUps, "LoadingHolder");
        outer.AddComponent<CanvasGroup>();
        var outerAnimator = outer.AddComponent<Animator>();
        var open = new AnimationClip("Open", 0.2f).Curve(string.Empty, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.2f, 1));
        outerAnimator.AddState(open).AddState(PanelClips.Close());
        outerAnimator.AddTransition("IsOpen", true, "Open");
        outerAnimator.AddTransition("IsOpen", false, "Close");
        outer.AddComponent<Menu>();

        var middle = UiFactory.Stretch(outer, "LoadingHolder");
        var holder = UiFactory.Stretch(middle, "AnimationHolder");
        var doors = holder.AddComponent<Animator>();
        doors.AddState(LoadingClips.LoadingGameplayArriving());
        doors.AddState(LoadingClips.LoadingGameplayDeparting());
        doors.DefaultState = "LoadingGameplayDeparting";
        holder.AddComponent<AnimEvents>();

        Door(holder, "Left", -480, 470);
        Door(holder, "Right", 480, -470);
        UiFactory.Picture(holder, "Burger", ui.LoadingBurger, 0, 0, 320, 320).BlocksClicks = false;
    }

    private static void Door(SceneObject holder, string name, float x, float edgeX)
    {
        var door = UiFactory.Picture(holder, name, null, x, 0, 962, 1080, DoorColor);
        UiFactory.Picture(door.Owner, "Edge", null, edgeX, 0, 22, 1080, DoorEdge).BlocksClicks = false;
    }
}
