/*
 * Plays level 1 with the tutorial not yet passed until a served customer leaves a tip, then checks
 * the lesson about collecting it. AtTheLesson brings the game to that point, with the static flag
 * tipsTutorial still false; a tap during the lesson turns it true. CanvasRect and Overlap compare
 * the places of the dimming pieces, the text box, the tip and the customer's bar, and Click
 * presses at a point in those same coordinates.
 */
using System.Numerics;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.Scenes;

public class TipsLessonHoleTests
{
    private static LevelSceneFixture AtTheLesson()
    {
        var f = new LevelSceneFixture(new LevelSetup { Level = 1, TutorialPassed = false });
        f.Open();
        f.Headless.Tap("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        f.Headless.Run(3f);
        f.ServeCurrentOrder();
        f.Headless.Run(1f);
        Assert.False(LevelGenerator.tipsTutorial);
        return f;
    }

    /// <summary>
    /// Transforms two opposite corners and sorts them again per axis, so a mirrored object still
    /// yields Min below Max. Two corners are enough only while the object is not rotated.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) CanvasRect(SceneObject o)
    {
        var (min, size) = o.Transform.LocalRect;
        var m = o.Transform.WorldMatrix;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict: rectangles that merely share an edge do not overlap, so a dim
    /// piece may end exactly where the tip begins.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// A frame runs after the press and another after the release, so the game sees them as
    /// separate events.
    /// </summary>
    private static void Click(LevelSceneFixture f, Vector2 at)
    {
        f.Host.Input.QueuePointerDown(at);
        f.Headless.Step();
        f.Host.Input.QueuePointerUp(at);
        f.Headless.Step();
    }

    private static SceneObject[] DimPieces(LevelSceneFixture f) =>
        [.. new[] { "Dim", "DimBelow", "DimLeft", "DimRight" }.Select(n => f.Root("TipsTutorialHolder/Content/" + n))];

    [Fact]
    public void The_lesson_dims_around_its_tip_and_a_click_on_the_tip_collects_it_and_ends_the_lesson()
    {
        using var f = AtTheLesson();
        var tip = f.Tips[0];
        var tipRect = CanvasRect(tip);
        Assert.All(DimPieces(f), piece => Assert.False(Overlap(CanvasRect(piece), tipRect), $"{piece.Name} dims the tip"));

        Click(f, (tipRect.Min + tipRect.Max) / 2f);
        f.Headless.Run(1f);

        Assert.True(LevelGenerator.tipsTutorial, "the lesson ended");
        Assert.True(LevelGenerator.gameActive);
        Assert.False(tip.RequireComponent<TipsCollect>().onCounter, "the tip was collected");
        Assert.True(LevelGenerator.tipsEarningsFinal > 0);
    }

    [Fact]
    public void A_click_on_the_dim_away_from_the_tip_is_still_the_lessons_tap()
    {
        using var f = AtTheLesson();
        var tip = f.Tips[0];

        // This point has to stay clear of the tip, or the test would repeat the direct click
        // instead of showing that a tap elsewhere collects it too.
        Click(f, new Vector2(-600, 300));
        f.Headless.Run(1f);

        Assert.True(LevelGenerator.tipsTutorial);
        Assert.False(tip.RequireComponent<TipsCollect>().onCounter);
    }

    [Fact]
    public void The_lessons_box_covers_neither_the_customer_nor_the_patience_bar_nor_the_tip()
    {
        using var f = AtTheLesson();
        var panel = CanvasRect(f.Root("TipsTutorialHolder/Content/Panel"));
        Assert.False(Overlap(panel, CanvasRect(f.Root("CustomerTimerBar"))), "the box covers the patience bar");
        Assert.False(Overlap(panel, CanvasRect(f.Tips[0])), "the box covers the tip");
        // The customer stands behind the counter: the box stays below the counter's top.
        Assert.True(panel.Max.Y <= Mulbrecook.Scenes.GamePlay.CounterLayout.CounterSurfaceY, $"the box reaches up to {panel.Max.Y}");
    }
}
