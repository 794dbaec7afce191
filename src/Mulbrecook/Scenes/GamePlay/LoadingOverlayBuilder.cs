using Mulbrecook.Art.Animations;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The loading curtain "LoadingHolder" over everything else. The scene starts with it down, so
/// the counter is dressed unseen; the level's opening lifts it ("LoadingGameplayDeparting", which
/// ends by switching the curtain off), and leaving the level drops it again
/// ("LoadingGameplayArriving", which asks for the next scene once the screen is covered).
/// </summary>
internal static class LoadingOverlayBuilder
{
    public static void Build(GamePlayBuild b)
    {
        var ui = GamePlayBuild.Art.Ui;
        var overlay = UiFactory.Panel(b.PopUps, "LoadingHolder", dim: false, shown: true);
        var inner = UiFactory.Stretch(overlay, "LoadingHolder");
        var curtain = UiFactory.Stretch(inner, "AnimationHolder");
        UiFactory.AddPicture(curtain, ui.LoadingBackground).ExtendsToWindow = true;
        Parts.Picture(curtain, OverlayClips.LoadingBurger, ui.LoadingBurger, 0, 60, 300, 300);
        Parts.Text(curtain, "Text", "LOADING…", 0, -170, 600, 90, 64);
        Parts.Animate(curtain, null, OverlayClips.LoadingGameplayArriving(), OverlayClips.LoadingGameplayDeparting());
        curtain.AddComponent<AnimEvents>();
    }
}
