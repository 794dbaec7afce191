using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The assist mark on the result screens: a small plate saying the level was played with assist
/// options, hidden unless one was on during the level.
/// </summary>
internal static class AssistMarkBuilder
{
    /// <summary>The mark's object name on the win, lose and time attack end screens.</summary>
    public const string Name = "AssistMark";

    public static void Build(GamePlayBuild b)
    {
        Mark(b.PopUps.Require("WinMenu/AnimationHolder/WinHolder/AnimationHolder"), -235, -180);
        Mark(b.PopUps.Require("LoseMenu/AnimationHolder/LoseHolder/AnimationHolder"), -235, -180);
        Mark(b.PopUps.Require("TimeAttackEndMenu/AnimationHolder"), -300, 90);
    }

    private static void Mark(SceneObject holder, float x, float y)
    {
        var mark = Parts.Picture(holder, Name, GamePlayBuild.Art.Ui.PanelInner, x, y, 220, 64).Owner;
        Parts.Text(mark, "Text", "ASSISTED", 0, 2, 190, 44, 30, Parts.Ink, outline: false);
        mark.SetActive(false);
    }
}
