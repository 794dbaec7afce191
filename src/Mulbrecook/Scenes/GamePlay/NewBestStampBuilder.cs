using Mulbrecook.Art.Animations;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// A "NEW BEST!" flourish on the campaign's result screens, the same as the time attack's end
/// shows, hidden until the result beats the level's best score. It sits in the free corner of the
/// earnings table, under the points it praises and clear of the buttons.
/// </summary>
internal static class NewBestStampBuilder
{
    /// <summary>The flourish's object name on the win and lose screens.</summary>
    public const string Name = "NewBestHolder";

    public static void Build(GamePlayBuild b)
    {
        Stamp(b.PopUps.Require("WinMenu/AnimationHolder/WinHolder/AnimationHolder"));
        Stamp(b.PopUps.Require("LoseMenu/AnimationHolder/LoseHolder/AnimationHolder"));
    }

    private static void Stamp(SceneObject holder)
    {
        var stamp = Parts.Picture(holder, Name, GamePlayBuild.Art.Ui.Ribbon, 235, -180, 250, 70).Owner;
        Parts.Text(stamp, "Text", "NEW BEST!", 0, 5, 200, 44, 32);
        stamp.Transform.Rotation = -6;
        Parts.Animate(stamp, OverlayClips.NewBestPulse, OverlayClips.NewBestPulseClip());
        stamp.SetActive(false);
    }
}
