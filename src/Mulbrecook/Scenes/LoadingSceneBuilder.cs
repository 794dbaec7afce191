/*
 * Assembles the loading screen from a window-filling backdrop, a bouncing burger and a caption,
 * then adds the LoadingScript behaviour on a small object that has no picture of its own.
 */
using Mulbrecook.Art;
using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes;

/// <summary>Builds "LoadingGamePlayScene": a loading picture for the one-second pause before the next scene.</summary>
public static class LoadingSceneBuilder
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        var ui = GameArt.Shared.Ui;
        var canvas = UiFactory.Canvas(scene);
        // Added before the burger and the text so that both are drawn over it.
        UiFactory.AddPicture(UiFactory.Stretch(canvas, "Background"), ui.LoadingBackground).ExtendsToWindow = true;
        var burger = UiFactory.Picture(canvas, "Burger", ui.LoadingBurger, 0, 40, 340, 340);
        var bounce = burger.Owner.AddComponent<Animator>();
        bounce.AddState(LoadingClips.BurgerBounce());
        // Chosen by name, so it must match the state added just above.
        bounce.DefaultState = "Bounce";
        UiFactory.Text(canvas, "TextLoading", "LOADING...", 0, -250, 700, 100, 70);
        UiFactory.Rect(canvas, "LoadingScript", 0, 0, 10, 10).AddComponent<LoadingScript>();
    }
}
