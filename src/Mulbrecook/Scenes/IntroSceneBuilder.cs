using Mulbrecook.Art;
using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Scene;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes;

/// <summary>
/// Builds the intro: the logo drops in and the burger bounces (about 2.5 s), then the splash
/// loads; a click anywhere or any key skips to it.
/// </summary>
public static class IntroSceneBuilder
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        var ui = GameArt.Shared.Ui;
        var canvas = UiFactory.Canvas(scene);
        var intro = UiFactory.Stretch(canvas, "Intro");
        var animator = intro.AddComponent<Animator>();
        animator.AddState(IntroClips.IntroTitle());
        animator.DefaultState = "IntroTitle";
        var loading = intro.AddComponent<IntroLoading>();

        UiFactory.AddPicture(UiFactory.Stretch(intro, "Background"), ui.MenuBackground);
        UiFactory.Picture(intro, "Logo", ui.Logo, 0, 170, 1000, 400);
        UiFactory.Picture(intro, "Burger", ui.LoadingBurger, 0, -230, 260, 260);
        var hint = UiFactory.Text(intro, "Hint", "Click or press any key", 0, -470, 900, 60, 36);
        hint.Color = hint.Color.WithAlpha(0);

        // A click anywhere skips the intro.
        var skip = UiFactory.Stretch(intro, "Skip").AddComponent<Button>();
        skip.Bind(loading, "LoadSpashScreen");
    }
}
