/*
 * Runs the same scenes with and without reduced motion and compares how many distinct poses an
 * object takes. Decorative movement must vanish under the option, while signals such as a red
 * flash, a notice or a customer walking in must remain. Poses samples an object over a number of
 * frames; a count of 1 means it never moved. Comparing that condition with the reduced flag covers
 * both rows in one line: it demands stillness in one case and movement in the other. The option is
 * set before the scene loads in both tests.
 */
using System.Numerics;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using Mulbrecook.Options;
using Mulbrecook.Tests.Gameplay;
using Mulbrecook.Tests.Menus;

namespace Mulbrecook.Tests.Scenes;

public class ReducedMotionTests
{
    // How an object stands: where, how large and how turned.
    private static (Vector2, Vector3, float) Pose(SceneObject o) => (o.Transform.AnchoredPosition, o.Transform.LocalScale, o.Transform.Rotation);

    // The distinct poses an object takes while frames are stepped.
    private static List<(Vector2, Vector3, float)> Poses(Action step, SceneObject o, int frames)
    {
        // The pose before the first step is included, so movement in the very first frame is
        // counted too.
        var seen = new List<(Vector2, Vector3, float)> { Pose(o) };
        for (var i = 0; i < frames; i++)
        {
            step();
            // Poses are compared exactly, so even a tiny change counts as movement. A pose that
            // comes back is not counted twice.
            if (!seen.Contains(Pose(o)))
            {
                seen.Add(Pose(o));
            }
        }
        return seen;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_counter_the_clock_breathes_and_a_wrong_tap_shakes_only_without_reduced_motion_while_the_customer_still_walks(bool reduced)
    {
        // BeforeLoad sets the option ahead of the scene, and the host's flag is checked once play
        // has begun.
        using var f = new LevelSceneFixture(new LevelSetup { Level = 54, BeforeLoad = () => MotionOptions.SetReduced(reduced) });
        const string start = "PopUpGoal/AnimationHolder/Body/ButtonPlay";
        Assert.True(f.Headless.RunUntil(() => PlayerTap.CanPress(f.Headless, start), 10), "the goal did not open");
        f.Headless.Run(2f);
        PlayerTap.Tap(f.Headless, start);
        Assert.True(f.Headless.RunUntil(() => LevelGenerator.gameActive, 20), "play did not start");
        f.Headless.Run(2.1f);
        Assert.Equal(reduced, f.Host.ReducedMotion);

        // The clock at rest breathes over two seconds.
        var clock = f.Root("ClockHolder/AnimationHolder");
        Assert.Equal("ClockIdle", f.State("ClockHolder"));
        Assert.Equal(reduced, Poses(() => f.Headless.Step(), clock, 120).Count == 1);

        // A wrong tap flashes its button red either way; it shakes only without reduced motion.
        f.Order([1, 5, 9, 2]);
        var wrong = f.IngredientButton(9);
        var picture = wrong.RequireComponent<Image>();
        var colour = picture.Color;
        PlayerTap.Tap(f.Headless, f.IngredientButton(1));
        // Taken after the right tap and before the wrong one, as the pose the button has to return
        // to.
        var rest = Pose(wrong);
        // Press and release are queued by hand, with a single step between them, so that the
        // recording starts right after the press and does not miss the short shake.
        f.Host.Input.QueuePointerDown(PlayerClicks.CentreOf(wrong));
        f.Headless.Step();
        f.Host.Input.QueuePointerUp(PlayerClicks.CentreOf(wrong));
        var flashed = false;
        var shake = Poses(
            () =>
            {
                f.Headless.Step();
                // The flash fades again, so it is remembered from any frame in which the colour
                // differed.
                flashed |= picture.Color != colour;
            },
            wrong,
            24);
        Assert.True(flashed, "the wrong button did not flash");
        Assert.Equal(reduced, shake.Count == 1);
        f.Headless.Run(0.5f);
        Assert.Equal(rest, Pose(wrong));

        // What tells the player something still moves: the next customer walks in.
        f.ServeCurrentOrder();
        var walk = Poses(() => f.Headless.Step(), f.Root("CharacterHolder/AnimationHolder"), 180);
        // Expected with and without reduced motion; more than ten poses in 180 frames rule out a
        // jump straight to the counter.
        Assert.True(walk.Count > 10, "the customer did not walk");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_menus_the_locked_kitchen_shakes_and_the_next_level_sparkles_spin_only_without_reduced_motion(bool reduced)
    {
        using var h = new MenuHarness(MenuHarness.Seeded(("coins", PreferenceValue.Of(0)), ("tutorialPassed", PreferenceValue.Of(1))));
        MotionOptions.SetReduced(reduced);
        // This is static state that an earlier test may have changed. Starting from world 1 makes
        // one press to the right land on the locked world 2.
        Mulbrecook.State.GlobalVariables.numberOfWorldSelected = 1;
        h.Open("MainScene");
        h.Run(1.1f);
        h.Click("Menus/MainMenu/AnimationHolder/ButtonPlay");
        h.Run(1.3f);
        Assert.True(h.IsLive("Canvas/" + MenuManager.WorldChooserContentPath + "/ButtonPlay"));

        // Play on the locked second kitchen: the notice says why either way; the cover shakes only without.
        h.Click(MenuManager.WorldChooserContentPath + "/ButtonRight");
        h.Run(1.5f);
        var cover = h.Below(MenuManager.WorldsHolderPath + "/World2/Locked");
        h.Click(MenuManager.WorldChooserContentPath + "/ButtonPlay");
        Assert.Equal("LockedWorldClick", cover.RequireComponent<Engine.Animation.Animator>().CurrentState);
        Assert.NotNull(h.Notice);
        // The padlock is followed separately, since a child can turn while the pose of its parent
        // stays the same.
        var padlock = cover.Require("Padlock");
        var padlockPoses = new HashSet<(Vector2, Vector3, float)> { Pose(padlock) };
        // One run of 30 frames samples both objects; a second run could come after the shake has
        // ended.
        Assert.Equal(reduced, Poses(() => { h.Step(); padlockPoses.Add(Pose(padlock)); }, cover, 30).Count == 1);
        Assert.Equal(reduced, padlockPoses.Count == 1);

        // The first kitchen's levels: the level to play next shows its sparkle either way; it turns only without.
        h.Click(MenuManager.WorldChooserContentPath + "/ButtonLeft");
        h.Run(1.5f);
        h.Click(MenuManager.WorldChooserContentPath + "/ButtonPlay");
        h.Run(2f);
        var sparkle = h.Below(MenuManager.LevelChooserContentPath + "/ScrollView/Content/LevelsHolder/Level1/Unlocked/Sparkle");
        // Under reduced motion the sparkle must still be shown; hiding it would also give a single
        // pose and pass the next check.
        Assert.True(sparkle.IsLive);
        Assert.Equal(reduced, Poses(() => h.Step(), sparkle, 60).Count == 1);
    }
}
