using Mulbrecook.Art;
using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes;

/// <summary>
/// Builds the intro: on the splash's backdrop the logo drops in and the burger pops up, each
/// where the splash shows it, then the splash loads; a click anywhere or any key skips to it.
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

        UiFactory.AddPicture(UiFactory.Stretch(intro, "Background"), ui.LoadingBackground).ExtendsToWindow = true;
        SplashSceneBuilder.Logo(intro);
        SplashSceneBuilder.Burger(intro);

        // A click anywhere skips the intro.
        var skip = UiFactory.Stretch(intro, "Skip").AddComponent<Button>();
        skip.Bind(loading, "LoadSpashScreen");
    }
}
