/*
 * Measures that a warmed-up scene runs its frames without allocating managed memory. Each test
 * builds a scene in a headless host, runs it for three seconds so that one-time costs are paid,
 * then lets ThreadAllocations.WhileRunning drive more frames and report the bytes. Worker supplies
 * the load of routines, scheduled calls and lookups, and counts what it did. The tests check such
 * counts next to the zero, because a scene that had stopped working would allocate nothing too.
 */
using System.Collections;
using System.Numerics;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Tests.Support;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Tests;

public sealed class FrameLoopAllocationTests
{
    /// <summary>A behaviour doing what game behaviours do every frame, without making garbage itself.</summary>
    private sealed class Worker : Behaviour
    {
        public int Updates;
        public int Ticks;
        public int Beats;
        public int Calls;

        /// <summary>Set on one worker: looks objects up by name and path every frame, as game code does.</summary>
        public bool Looks;

        /// <summary>
        /// Rises by four in each frame while Looks is set, one for each lookup that gives the
        /// expected answer.
        /// </summary>
        public int Found;

        /// <summary>Called by the animation's events.</summary>
        public void Beat() => Beats++;

        /// <summary>Called by name, and schedules itself again.</summary>
        public void Repeat()
        {
            Calls++;
            // Schedules one call at a time, so the chain goes on only as long as each call
            // arrives: two a second.
            Invoke(nameof(Repeat), 0.5f);
        }

        protected internal override void OnStarted()
        {
            // The routine objects are made here, once, so their cost falls into the warm-up and
            // not into the measured frames.
            StartRoutine(EverySecond());
            StartRoutine(EveryFrame());
            Invoke(nameof(Repeat), 0.5f);
        }

        protected internal override void OnUpdate()
        {
            Updates++;
            if (Looks)
            {
                Found += Owner.Host!.Find("Canvas/Dancer/Arm") != null ? 1 : 0;
                Found += Owner.Host!.Find("Worker2") != null ? 1 : 0;
                // A failed lookup counts as well when it gives null, since the path that finds
                // nothing must not allocate either.
                Found += Owner.Host!.Find("/Canvas/Missing") == null ? 1 : 0;
                Found += Owner.Find("Label") != null ? 1 : 0;
            }
        }

        private IEnumerator EverySecond()
        {
            while (true)
            {
                // Asks for a new wait on each turn, so the wait itself has to come without garbage
                // once warmed up.
                yield return Wait.Seconds(1);
                Ticks++;
            }
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Each turn passes through both a wait for the next frame and one for the end of
                // the frame.
                yield return null;
                yield return Wait.EndOfFrame;
            }
        }
    }

    private static HeadlessHost BusyScene()
    {
        return TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            for (var i = 0; i < 4; i++)
            {
                var o = canvas.CreateChild("Worker" + i);
                // The workers are 100 wide and 120 apart, so a pointer at (120, 0) is over Worker1
                // alone.
                o.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(i * 120, 0), new Vector2(100, 100));
                o.AddComponent<Image>();
                o.AddComponent<Button>();
                o.AddComponent<Worker>().Looks = i == 0;
                var label = o.CreateChild("Label").AddComponent<Label>();
                label.Text = "<color=green>" + i + "</color>";
                label.SortingLayerName = "UI";
            }
            var dancer = canvas.CreateChild("Dancer");
            dancer.AddComponent<Image>();
            dancer.CreateChild("Arm").AddComponent<Image>();
            dancer.AddComponent<Worker>();
            var animator = dancer.AddComponent<Animator>();
            // The clip lasts half a second and has two events, which makes four beats a second.
            // Its tracks cover the object itself, through the empty path, and its child Arm.
            animator.AddState(new AnimationClip("Dance", 0.5f, loop: true)
                .Curve("", TrackProperty.Scale, Ease.InOutQuad, (0f, 1f), (0.25f, 1.2f), (0.5f, 1f))
                .Curve("Arm", TrackProperty.Rotation, Ease.Linear, (0f, 0f), (0.5f, 360f))
                .Move("Arm", Ease.OutQuad, (0f, Vector2.Zero), (0.5f, new Vector2(0, 30)))
                .Track("", TrackProperty.Tint, Keyframe.Tint(0f, Color.White), Keyframe.Tint(0.5f, Color.Red))
                .Event(0f, nameof(Worker.Beat))
                .Event(0.25f, nameof(Worker.Beat)));
            animator.DefaultState = "Dance";
            var music = dancer.AddComponent<AudioSource>();
            music.Clip = new AudioClip("loop", new float[2000], 1000);
            // Looping keeps the sound playing however long the measurement runs.
            music.Loop = true;
        });
    }

    [Fact]
    public void A_busy_scene_runs_frames_without_allocating_once_warmed_up()
    {
        using var h = BusyScene();
        h.Require("Canvas/Dancer").GetComponent<AudioSource>()!.Play();
        // Queued before the warm-up, so the cost of the first hover is not measured.
        h.Host.Input.QueuePointerMove(new Vector2(120, 0));
        h.Run(3);

        // A second holds everything the scene does: a routine's tick, two scheduled calls, two
        // loops of the animation with their events.
        var seconds = 3;
        // The seconds are counted inside the callback, so the totals below hold however often
        // WhileRunning calls it.
        var allocated = ThreadAllocations.WhileRunning(() =>
        {
            h.Run(1);
            seconds++;
        });

        var dancer = h.Require("Canvas/Dancer").GetComponent<Worker>()!;
        // The worker starts within the first frame, so the last wait is still open when a whole
        // second ends. After 4 seconds there are 3 ticks and, at two a second, 7 calls.
        Assert.Equal(seconds - 1, dancer.Ticks);
        Assert.Equal((2 * seconds) - 1, dancer.Calls);
        // Four beats a second, with one of slack for an event right at the edge: 15 to 17 after 4
        // seconds.
        Assert.InRange(dancer.Beats, (4 * seconds) - 1, (4 * seconds) + 1);
        Assert.True(h.Require("Canvas/Worker1").GetComponent<Button>()!.IsHovered);
        // Four lookups in each of 60 frames a second, so 960 after 4 seconds.
        Assert.Equal(4 * 60 * seconds, h.Require("Canvas/Worker0").GetComponent<Worker>()!.Found);
        Assert.Equal(0, h.Log.ErrorCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Blinking_objects_on_and_off_allocates_nothing_once_warmed_up()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            var arrow = canvas.CreateChild("Arrow");
            arrow.AddComponent<Image>();
            var tip = arrow.CreateChild("Tip");
            tip.AddComponent<Image>();
            tip.AddComponent<Worker>();
            tip.CreateChild("Glow").AddComponent<Worker>();
            // The animator sits on the parent, so it keeps running while the Tip it hides is
            // asleep and can show it again.
            var animator = arrow.AddComponent<Animator>();
            animator.AddState(new AnimationClip("Blink", 0.5f, loop: true).Show("Tip", (0f, true), (0.25f, false)));
            animator.DefaultState = "Blink";
        });
        h.Run(3);
        var tip = h.Require("Canvas/Arrow").Find("Tip")!;

        var shownFrames = 0;
        var allocated = ThreadAllocations.WhileRunning(() =>
        {
            // Reset on each call, so the count covers only the last run of 300 frames.
            shownFrames = 0;
            for (var i = 0; i < 300; i++)
            {
                h.Step();
                shownFrames += tip.IsLive ? 1 : 0;
            }
        });

        // Shown for 0.25 of each 0.5 seconds, so about 150 of 300 frames; the range leaves room
        // for frames at the edges.
        Assert.InRange(shownFrames, 140, 160);
        Assert.Equal(0, allocated);
    }
}
