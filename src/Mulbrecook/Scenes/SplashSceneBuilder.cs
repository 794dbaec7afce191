using Mulbrecook.Art;
using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes;

/// <summary>Builds "Splash": the logo, a bouncing burger and the progress bar "ProgressBar" while "MainScene" loads behind it.</summary>
public static class SplashSceneBuilder
{
    /// <summary>The bar's fill before the load is half way.</summary>
    public const float InitialFill = 0.3f;

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        var ui = GameArt.Shared.Ui;
        var canvas = UiFactory.Canvas(scene);
        UiFactory.AddPicture(UiFactory.Stretch(canvas, "Background"), ui.LoadingBackground).ExtendsToWindow = true;
        Logo(canvas);
        var burger = Burger(canvas);
        var bounce = burger.Owner.AddComponent<Animator>();
        bounce.AddState(LoadingClips.BurgerBounce());
        bounce.DefaultState = "Bounce";

        var frame = UiFactory.Picture(canvas, "ProgressFrame", ui.ProgressFrame, 0, -330, 900, 70);
        var bar = UiFactory.Picture(frame.Owner, "ProgressBar", ui.ProgressFill, 0, 0, 880, 50);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = InitialFill;
        UiFactory.Text(canvas, "TextLoading", "Warming up the grill...", 0, -430, 900, 60, 40);

        UiFactory.Rect(canvas, "Splash", 0, 0, 10, 10).AddComponent<SplashScene>();
    }

    /// <summary>The logo where the splash shows it (the intro drops it into the same place).</summary>
    internal static Image Logo(SceneObject parent) => UiFactory.Picture(parent, "Logo", GameArt.Shared.Ui.Logo, 0, 230, 900, 360);

    /// <summary>The burger where the splash bounces it (the intro pops it up in the same place).</summary>
    internal static Image Burger(SceneObject parent) => UiFactory.Picture(parent, "Burger", GameArt.Shared.Ui.LoadingBurger, 0, -90, 220, 220);
}
