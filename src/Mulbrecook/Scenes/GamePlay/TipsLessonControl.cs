using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Scenes;
using Mulbrecook.State;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The tips lesson's control: the lesson covers the counter, so one tap anywhere on it takes the
/// waiting tip (as tapping the tip itself would) and ends the lesson.
/// </summary>
public sealed class TipsLessonControl : Behaviour
{
    /// <summary>The tips layer whose first collectable tip the tap takes.</summary>
    public const string TipsPath = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";

    /// <summary>Collects the lesson's tip and continues the level.</summary>
    public void CollectAndContinue()
    {
        var tips = Host?.Find(TipsPath);
        TipsCollect? lessonTip = null;
        if (tips != null)
        {
            foreach (var tip in tips.Children)
            {
                var collect = tip.GetComponent<TipsCollect>();
                var button = tip.GetComponent<Button>();
                if (collect == null || tip.Destroyed)
                {
                    continue;
                }
                lessonTip ??= collect;
                if (button != null && button.CanBeClicked)
                {
                    Host!.ClickButton(button);
                    lessonTip = collect;
                    break;
                }
            }
        }
        if (lessonTip == null)
        {
            Log.Error("the tips lesson found no tip on the counter to continue with");
            return;
        }
        ControlBinding.Call(lessonTip, "ContinueTutorial");
    }
}
