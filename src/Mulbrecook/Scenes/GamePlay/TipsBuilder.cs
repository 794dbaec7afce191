using System.Numerics;
using Mulbrecook.Art.Animations;
using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using static Mulbrecook.Scenes.GamePlay.CounterLayout;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The tips: the layer on the counter where the level lays them ("RestorantHolder/Tips"), the
/// template each tip is copied from (a button over an animated coin stack of a base and three
/// layers), and the lesson that teaches the first tip ("TipsTutorialHolder" under the pop-ups).
/// </summary>
internal static class TipsBuilder
{
    public static void BuildLayer(GamePlayBuild b)
    {
        var layer = UiFactory.Rect(b.Restaurant, "Tips", TipsX, InRestaurant(TipsY), 100, 100);
        // The four tip places are close together in the layer's own units: the layer stretches
        // them over the counter and each tip undoes the stretch for itself.
        Parts.Scaled(layer, TipsScaleX, TipsScaleY);
        b.Level.TipsPrefab = Template(b);
    }

    /// <summary>The detached tip template: root with its collect button, child 0 the coin stack.</summary>
    public static SceneObject Template(GamePlayBuild b)
    {
        var counter = GamePlayBuild.Art.Counter;
        var tip = new SceneObject("Tip");
        tip.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 110));
        tip.Transform.LocalScale = new Vector3(1 / TipsScaleX, 1 / TipsScaleY, 1);
        var collect = tip.AddComponent<TipsCollect>();
        var guard = tip.AddComponent<TipTapGuard>();
        var button = tip.AddComponent<Button>();
        button.OnClick(collect.Collect);
        button.OnClick(guard.Disarm);
        // A tap on the tip itself through the lesson's dim ends the lesson too.
        button.OnClick(collect.ContinueTutorial);
        button.BindingName = "TipsCollect.Collect";
        // A key collects the tips too, one a press.
        Controls.BoundKey.Attach(button, Controls.ControlAction.CollectTip);
        var stack = UiFactory.Rect(tip, "CoinStack", 0, 0, 110, 90);
        stack.AddComponent<CanvasGroup>();
        Parts.Picture(stack, "Base", counter.TipBase, 0, 0, 110, 90);
        Parts.Picture(stack, "Layer1", counter.TipLayer1, 0, 0, 110, 90);
        Parts.Picture(stack, "Layer2", counter.TipLayer2, 0, 0, 110, 90);
        Parts.Picture(stack, "Layer3", counter.TipLayer3, 0, 0, 110, 90);
        Parts.Animate(stack, null, [.. TipsClips.All()]);
        stack.AddComponent<AnimEvents>();
        b.Level.arrowTipsSprite = counter.ArrowTips;
        return tip;
    }

    /// <summary>
    /// The resource "ArrowTips", copied onto the first tip while the tips lesson is up: whatever
    /// place it is put at, it stands above the coins pointing down at them, bobbing, and is drawn over
    /// the lesson's dimmed screen; it takes no clicks (a tap anywhere is the lesson's).
    /// </summary>
    public static SceneObject ArrowTipsTemplate()
    {
        var arrow = new SceneObject(ArrowTipsResource);
        arrow.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 96));
        arrow.Transform.Pivot = new Vector2(0.45f, -0.4f);
        var image = arrow.AddComponent<Image>();
        image.BlocksClicks = false;
        image.SortingLayerName = "Overlay";
        Parts.Animate(arrow, CounterClips.HintBob, CounterClips.HintArrowIdle());
        return arrow;
    }

    /// <summary>The resource path of the lesson's arrow.</summary>
    public const string ArrowTipsResource = "ArrowTips";

    public static void BuildLesson(GamePlayBuild b)
    {
        var holder = UiFactory.Stretch(b.PopUps, "TipsTutorialHolder");
        Parts.Animate(holder, null, OverlayClips.TipsTutorialArriving(), OverlayClips.TipsTutorialIdle(), OverlayClips.TipsTutorialDeparting());
        var control = holder.AddComponent<TipsLessonControl>();
        var content = UiFactory.Stretch(holder, OverlayClips.LessonContent);
        content.AddComponent<CanvasGroup>();
        // The dim frames the tip: "Dim" above it, then below, left and right of it.
        var pieces = new SceneObject[4];
        string[] names = ["Dim", "DimBelow", "DimLeft", "DimRight"];
        for (var i = 0; i < 4; i++)
        {
            pieces[i] = Parts.Picture(content, names[i], null, 0, 0, 1920, 1080, new Color(0.05f, 0.03f, 0.02f, 0.45f), blocksClicks: true).Owner;
            var tap = pieces[i].AddComponent<Button>();
            if (i == 0)
            {
                tap.Shortcut = Engine.Input.Key.Enter;
                tap.SecondShortcut = Engine.Input.Key.Space;
            }
            tap.Bind(control, nameof(TipsLessonControl.CollectAndContinue));
        }
        content.AddComponent<LessonHole>().Connect(pieces[0], pieces[1], pieces[2], pieces[3], b.Restaurant.Require("Tips"));
        // Under the tip, over the (idle) buttons: clear of the customer and the patience bar.
        var panel = Parts.Picture(content, "Panel", GamePlayBuild.Art.Ui.Panel, 430, -335, 820, 270).Owner;
        Parts.Text(panel, "Title", "TIPS!", 0, 78, 500, 70, 58);
        Parts.Paragraph(panel, "Text", "Happy customers leave a tip on the counter. Tap the coins to collect them before they go!", 0, -34, 740, 130, 36);
        content.SetActive(false);
    }
}
