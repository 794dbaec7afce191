/*
 * Drives Animator by hand through a Rig, which builds a headless world with a Panel resting at
 * (100, 50) and a child named Icon. A test hands its clips to the Rig, calls Play and then Frames;
 * time passes only in those steps, so state times and poses can be worked out on paper. Clip
 * events name methods of the Probe on the Panel, which notes its calls in the Journal that Events
 * reads. The easing and keyframe tests near the end need no Rig and call Easing and AnimationTrack
 * directly.
 */
using System.Numerics;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Tests.Support;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Tests;

public sealed class AnimatorTests
{
    // A sixteenth of a second is exact in binary, so event times line up with frames exactly.
    private const float Tick = 0.0625f;

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The callback runs while the scene is being built and after Icon exists, so states,
        /// transitions and the default state are in place before the first step.
        /// </summary>
        public Rig(Action<Animator> setUp)
        {
            Host = TestWorld.Start(s =>
            {
                var panel = s.CreateRoot("Panel");
                panel.Transform.AnchoredPosition = new Vector2(100, 50);
                // Without this the journal would also take a line for the probe's updates in every
                // frame.
                panel.AddProbe(Journal, "p").JournalUpdates = false;
                panel.AddComponent<Image>();
                var icon = panel.CreateChild("Icon");
                icon.AddComponent<Image>();
                var animator = panel.AddComponent<Animator>();
                setUp(animator);
            });
            Animator = Host.Require("Panel").GetComponent<Animator>()!;
        }

        public HeadlessHost Host { get; }

        /// <summary>
        /// Property initialisers run before the constructor body, so the journal already exists
        /// when the scene callback hands it to the probe.
        /// </summary>
        public Journal Journal { get; } = new();

        public Animator Animator { get; }

        public SceneGraph.SceneObject Panel => Animator.Owner;

        /// <summary>
        /// Steps the host n times. The state advances by dt times the animator's Speed in a step,
        /// so 4 default frames at speed 1 make 0.25 seconds.
        /// </summary>
        public void Frames(int n, float dt = Tick)
        {
            for (var i = 0; i < n; i++)
            {
                Host.Host.Step(dt);
            }
        }

        /// <summary>The operations the animation events called (lifecycle lines left out).</summary>
        public string[] Events => [.. Journal.Of("p").Where(l => char.IsUpper(l[0]))];

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Makes a new clip on every call, because a clip can no longer be changed once an animator has
    /// it.
    /// </summary>
    private static AnimationClip Pop() => new AnimationClip("Pop", 1f)
        .Event(0f, nameof(Probe.Ping))
        .Event(0.5f, nameof(Probe.Pong))
        .Event(1f, nameof(Probe.Ping));

    [Fact]
    public void Events_fire_at_their_times_including_time_zero_on_the_first_step()
    {
        using var rig = new Rig(a => a.AddState(Pop()));
        rig.Animator.Play("Pop");
        // Play alone fires nothing; even the event at time zero waits for the first step.
        Assert.Empty(rig.Events);

        rig.Frames(1);
        Assert.Equal(["Ping"], rig.Events);
        // One frame and seven more make 8 * 0.0625 = 0.5 seconds, exactly the time of the second
        // event. Sixteen frames reach the end at 1 second.
        rig.Frames(7);
        Assert.Equal(["Ping", "Pong"], rig.Events);
        Assert.Equal(8, rig.Journal.FrameOf("p.Pong"));
        rig.Frames(8);
        Assert.Equal(["Ping", "Pong", "Ping"], rig.Events);
        // Steps past the end of a one-shot state must not fire its last event again.
        rig.Frames(10);
        Assert.Equal(3, rig.Events.Length);
        Assert.True(rig.Animator.IsFinished);
    }

    // The panel slides 100 units over the state's second; steps of 0.375 s cross the events at 0.25 s
    // and 0.9 s. Every event sees the pose of its step's end, whether the state loops or not (the
    // looping state's third step wraps to 0.125 s before the event at 0.9 s fires).
    [Theory]
    [InlineData(false, new[] { 37.5f, 100f })]
    [InlineData(true, new[] { 37.5f, 12.5f, 50f })]
    public void Events_fire_after_the_pose_of_their_step_is_set_in_looping_and_one_shot_states(bool loop, float[] seen)
    {
        var offsets = new List<float>();
        using var rig = new Rig(a =>
        {
            a.Speed = 6;
            a.AddState(new AnimationClip("Slide", 1f, loop)
                .Curve(string.Empty, TrackProperty.OffsetX, Ease.Linear, (0, 0), (1, 100))
                .Event(0.25f, nameof(Probe.Ping))
                .Event(0.9f, nameof(Probe.Ping)));
        });
        // Records how far the panel stands from its resting x of 100 at the moment the event
        // arrives, which shows whether the pose was set first.
        rig.Panel.GetComponent<Probe>()!.WhenPinged = p => offsets.Add(p.Owner.Transform.AnchoredPosition.X - 100);
        rig.Animator.Play("Slide");
        // The one-shot state stands at 0.375, 0.75, then 1 and stays there, so its events see 37.5
        // and 100. The looping one stands at 0.375, 0.75, 0.125 and 0.5, and its fourth step
        // crosses 0.25 again, which gives the third value of 50.
        rig.Frames(4);
        Assert.Equal(seen, offsets);
    }

    [Fact]
    public void A_clip_added_to_an_animator_is_built_and_cannot_change_nor_can_the_keys_it_was_given()
    {
        var keys = new[] { new Keyframe(0, 0, Ease.Linear), new Keyframe(1, 10, Ease.Linear) };
        var clip = new AnimationClip("Grow", 1f).Track(string.Empty, TrackProperty.ScaleX, keys);
        Assert.False(clip.IsBuilt);
        using var rig = new Rig(a => a.AddState(clip));
        // Changes the caller's array after the clip was built. The track must still give 10 at
        // time 1, not 99, so it may not share that array.
        keys[1] = new Keyframe(1, 99, Ease.Linear);

        Assert.True(clip.IsBuilt);
        Assert.Equal(10, clip.Tracks[0].EvaluateFloat(1));
        Assert.Throws<InvalidOperationException>(() => clip.Event(0.5f, nameof(Probe.Ping)));
        Assert.Throws<InvalidOperationException>(() => clip.Curve("Icon", TrackProperty.Alpha, Ease.Linear, (0, 1)));
        Assert.Throws<InvalidOperationException>(() => clip.Next = "Shrink");
        // The refused calls must leave nothing behind: no event was added, and only the first
        // track is there.
        Assert.Empty(clip.Events);
        Assert.Single(clip.Tracks);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(10f)]
    [InlineData(40f)]
    public void Every_event_crossed_in_one_long_frame_fires_once_in_order(float speed)
    {
        // Eleven events at 0, 0.1 and so on up to 1, with Ping on the even ones, so the expected
        // list starts and ends with Ping.
        var clip = new AnimationClip("Burst", 1f);
        for (var i = 0; i <= 10; i++)
        {
            clip.Event(i / 10f, i % 2 == 0 ? nameof(Probe.Ping) : nameof(Probe.Pong));
        }
        using var rig = new Rig(a => a.AddState(clip));
        rig.Animator.Speed = speed;
        rig.Animator.Play("Burst");

        // At speed 1 a frame covers about one gap between events. At speed 10 it covers the whole
        // clip and at speed 40 four times its length, so all eleven must fire within one step,
        // still in order and without repeats.
        rig.Frames(30, 0.1f);

        Assert.Equal(["Ping", "Pong", "Ping", "Pong", "Ping", "Pong", "Ping", "Pong", "Ping", "Pong", "Ping"], rig.Events);
    }

    [Theory]
    [InlineData(1f, Tick)]
    [InlineData(5f, 0.1f)]
    public void A_looping_clip_fires_its_events_once_per_loop(float speed, float dt)
    {
        var clip = new AnimationClip("Idle", 0.5f, loop: true).Event(0f, nameof(Probe.Ping)).Event(0.25f, nameof(Probe.Pong));
        using var rig = new Rig(a => a.AddState(clip));
        rig.Animator.Speed = speed;
        rig.Animator.Play("Idle");

        // Gives 32 frames for the first row and 4 for the second, where a step of 5 * 0.1 = 0.5
        // seconds is one whole loop.
        var frames = (int)MathF.Round(2f / (speed * dt));
        rig.Frames(frames, dt);

        // Two seconds: four whole loops and the start of a fifth.
        var expected = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            expected.Add("Ping");
            expected.Add("Pong");
        }
        // At exactly 2 seconds the fifth loop begins, so its event at time zero belongs to the
        // same step.
        expected.Add("Ping");
        Assert.Equal(expected, rig.Events);
        Assert.False(rig.Animator.IsFinished);
    }

    [Fact]
    public void Speed_zero_freezes_the_state_with_no_events_and_the_pose_held()
    {
        var clip = new AnimationClip("Grow", 1f).Curve("", TrackProperty.Scale, Ease.Linear, (0f, 1f), (1f, 2f)).Event(0f, nameof(Probe.Ping)).Event(0.5f, nameof(Probe.Pong));
        using var rig = new Rig(a => a.AddState(clip));
        rig.Animator.Speed = 0;
        rig.Animator.Play("Grow");
        rig.Frames(20);
        // At speed zero not even the event at time zero fires. It is held back, not lost: it comes
        // once the speed is 1 again.
        Assert.Empty(rig.Events);
        Assert.Equal(1f, rig.Panel.Transform.LocalScale.X);

        rig.Animator.Speed = 1;
        // Four frames make 0.25 seconds, a quarter of the way from scale 1 to 2, hence 1.25. The
        // later stop must hold that value and the state time.
        rig.Frames(4);
        Assert.Equal(["Ping"], rig.Events);
        Assert.Equal(1.25f, rig.Panel.Transform.LocalScale.X, 4);

        rig.Animator.Speed = 0;
        rig.Frames(20);
        Assert.Equal(["Ping"], rig.Events);
        Assert.Equal(1.25f, rig.Panel.Transform.LocalScale.X, 4);
        Assert.Equal(0.25f, rig.Animator.StateTime, 4);
    }

    [Fact]
    public void A_disabled_animator_plays_nothing()
    {
        var clip = new AnimationClip("Spin", 1f, loop: true).Curve("", TrackProperty.Rotation, Ease.Linear, (0f, 0f), (1f, 360f)).Event(0.5f, nameof(Probe.Pong));
        using var rig = new Rig(a => a.AddState(clip));
        rig.Animator.Play("Spin");
        rig.Frames(2);
        var before = rig.Panel.Transform.Rotation;
        rig.Animator.Enabled = false;

        // The 40 frames are 2.5 seconds, enough to pass the event at 0.5 several times if the
        // disabled animator still ran.
        rig.Frames(40);

        Assert.Empty(rig.Events);
        Assert.Equal(before, rig.Panel.Transform.Rotation);
        Assert.Equal(2 * Tick, rig.Animator.StateTime, 5);
    }

    [Fact]
    public void Playing_a_state_on_a_switched_off_animator_moves_nothing()
    {
        // The curve starts at 90 degrees, not at the panel's 0, so applying even its first pose
        // would show.
        var clip = new AnimationClip("Arrive", 1f).Curve("", TrackProperty.Rotation, Ease.Linear, (0f, 90f), (1f, 180f)).Event(0f, nameof(Probe.Pong));
        using var rig = new Rig(a => a.AddState(clip));
        rig.Animator.Enabled = false;

        rig.Animator.Play("Arrive");
        rig.Frames(10);

        Assert.Equal(0f, rig.Panel.Transform.Rotation);
        Assert.Empty(rig.Events);
    }

    /// <summary>
    /// Two fades of 0.25 seconds, or four frames, chosen by the IsOpen parameter. Their events at
    /// time zero count how often each state was started.
    /// </summary>
    private static void MenuStates(Animator a)
    {
        a.AddState(new AnimationClip("Open", 0.25f).Curve("", TrackProperty.Alpha, Ease.Linear, (0f, 0f), (0.25f, 1f)).Event(0f, nameof(Probe.Ping)));
        a.AddState(new AnimationClip("Close", 0.25f).Curve("", TrackProperty.Alpha, Ease.Linear, (0f, 1f), (0.25f, 0f)).Event(0f, nameof(Probe.Pong)));
        a.AddTransition("IsOpen", true, "Open");
        a.AddTransition("IsOpen", false, "Close");
    }

    [Fact]
    public void IsOpen_true_opens_false_closes_and_setting_the_same_value_again_replays_nothing()
    {
        using var rig = new Rig(MenuStates);
        var a = rig.Animator;

        // The parameter is false to begin with, so this is no change, and the animator stays in
        // its resting state instead of playing Close.
        a.SetBool("IsOpen", false);
        Assert.Equal(Animator.RestState, a.CurrentState);

        a.SetBool("IsOpen", true);
        Assert.Equal("Open", a.CurrentState);
        Assert.True(a.GetBool("IsOpen"));
        rig.Frames(2);
        // Setting true again must not restart Open: the state time still stands at two frames.
        a.SetBool("IsOpen", true);
        Assert.Equal(2 * Tick, a.StateTime, 5);
        rig.Frames(4);
        Assert.Equal(1f, rig.Panel.GetComponent<Image>()!.Color.A, 4);

        a.SetBool("IsOpen", false);
        Assert.Equal("Close", a.CurrentState);
        rig.Frames(6);
        a.SetBool("IsOpen", false);
        Assert.Equal(0f, rig.Panel.GetComponent<Image>()!.Color.A, 4);
        Assert.Equal(["Ping", "Pong"], rig.Events);
    }

    [Fact]
    public void Every_animator_has_the_empty_resting_state_and_starts_in_it()
    {
        // No state is added here, so whatever the animator has comes from itself.
        using var rig = new Rig(_ => { });
        Assert.True(rig.Animator.HasState("New State"));
        Assert.Equal("New State", Animator.RestState);
        Assert.Equal("New State", rig.Animator.CurrentState);
        rig.Animator.Play("New State");
        rig.Frames(3);
        Assert.Equal(0, rig.Host.Log.ErrorCount);
        Assert.Empty(rig.Animator.States["New State"].Tracks);
    }

    [Fact]
    public void Playing_an_unknown_state_is_logged_and_changes_nothing()
    {
        using var rig = new Rig(a => a.AddState(new AnimationClip("Idle", 1f, loop: true)));
        rig.Animator.Play("Idle");
        rig.Frames(3);

        // The name is unknown, so the running state goes on with its time untouched, and an error
        // line names the missing state.
        rig.Animator.Play("Missing");

        Assert.Equal("Idle", rig.Animator.CurrentState);
        Assert.Equal(3 * Tick, rig.Animator.StateTime, 5);
        Assert.Contains(rig.Host.Log.Lines, l => l.StartsWith("ERROR ", StringComparison.Ordinal) && l.Contains("Missing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_state_with_a_next_state_chains_into_it_when_it_ends()
    {
        using var rig = new Rig(a =>
        {
            a.AddState(new AnimationClip("Arrive", 0.25f) { Next = "Wait" }.Event(0.25f, nameof(Probe.Pong)));
            a.AddState(new AnimationClip("Wait", 0.5f, loop: true).Event(0f, nameof(Probe.Ping)));
        });
        rig.Animator.Play("Arrive");
        // The fourth frame ends Arrive at 0.25 seconds, fires its Pong and enters Wait. Wait's own
        // event at time zero comes only with the next step.
        rig.Frames(4);
        Assert.Equal("Wait", rig.Animator.CurrentState);
        Assert.Equal(["Pong"], rig.Events);
        rig.Frames(1);
        Assert.Equal(["Pong", "Ping"], rig.Events);
    }

    [Fact]
    public void A_finished_state_holds_its_last_pose()
    {
        using var rig = new Rig(a => a.AddState(new AnimationClip("Shrink", 0.5f).Curve("", TrackProperty.Scale, Ease.OutQuad, (0f, 1f), (0.5f, 0.5f))));
        rig.Animator.Play("Shrink");
        // Twenty frames are 1.25 seconds, well past the clip's 0.5, so the scale must hold at the
        // last key.
        rig.Frames(20);
        Assert.True(rig.Animator.IsFinished);
        Assert.Equal("Shrink", rig.Animator.CurrentState);
        Assert.Equal(0.5f, rig.Panel.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void Offset_tracks_move_relative_to_the_resting_position_and_replaying_does_not_drift()
    {
        var clip = new AnimationClip("Slide", 0.5f).Move("", Ease.Linear, (0f, Vector2.Zero), (0.5f, new Vector2(10, 20)));
        using var rig = new Rig(a => a.AddState(clip));
        rig.Animator.Play("Slide");
        // Four frames are half of the clip, so half of (10, 20) is added to the rest at (100, 50),
        // giving (105, 60).
        rig.Frames(4);
        Assert.Equal(new Vector2(105, 60), rig.Panel.Transform.AnchoredPosition);
        rig.Frames(10);
        Assert.Equal(new Vector2(110, 70), rig.Panel.Transform.AnchoredPosition);

        // Play sets the first pose at once and measures it from the rest, not from the (110, 70)
        // where the last run stopped. Otherwise each replay would push the panel further.
        rig.Animator.Play("Slide");
        Assert.Equal(new Vector2(100, 50), rig.Panel.Transform.AnchoredPosition);
        rig.Frames(10);
        Assert.Equal(new Vector2(110, 70), rig.Panel.Transform.AnchoredPosition);

        rig.Panel.Transform.AnchoredPosition = new Vector2(-300, 0);
        // Moving an object by hand does not by itself move its rest, so this call takes the
        // present place as the new one. The slide then ends at -300 + 10 and 0 + 20.
        rig.Animator.RebaseRestPositions();
        rig.Animator.Play("Slide");
        rig.Frames(10);
        Assert.Equal(new Vector2(-290, 20), rig.Panel.Transform.AnchoredPosition);
    }

    [Fact]
    public void Becoming_live_again_returns_to_the_default_state_with_cleared_parameters()
    {
        using var rig = new Rig(a =>
        {
            MenuStates(a);
            a.AddState(new AnimationClip("Idle", 1f, loop: true));
            a.DefaultState = "Idle";
        });
        Assert.Equal("Idle", rig.Animator.CurrentState);
        rig.Animator.SetBool("IsOpen", true);
        rig.Frames(2);

        rig.Panel.SetActive(false);
        rig.Frames(2);
        // Hiding the panel keeps the state and its time as they were; the reset comes when it is
        // shown again.
        Assert.Equal("Open", rig.Animator.CurrentState);
        Assert.Equal(2 * Tick, rig.Animator.StateTime, 5);
        rig.Panel.SetActive(true);

        Assert.Equal("Idle", rig.Animator.CurrentState);
        Assert.False(rig.Animator.GetBool("IsOpen"));
        Assert.Equal(0, rig.Animator.StateTime);
        // The parameter was cleared with the state, so true is a change again and opens the menu.
        // Had it stayed true, this call would do nothing.
        rig.Animator.SetBool("IsOpen", true);
        Assert.Equal("Open", rig.Animator.CurrentState);
    }

    [Fact]
    public void An_event_that_plays_another_state_ends_the_old_states_events_for_that_frame()
    {
        using var rig = new Rig(a =>
        {
            a.AddState(new AnimationClip("A", 1f).Event(0.1f, nameof(Probe.Ping)).Event(0.2f, nameof(Probe.Pong)));
            a.AddState(new AnimationClip("B", 1f).Event(0f, nameof(Probe.Ping)));
        });
        rig.Panel.GetComponent<Probe>()!.WhenPinged = p =>
        {
            // State B fires Ping as well, so the handler must take itself off first, or it would
            // start B afresh when B's event arrives.
            p.WhenPinged = null;
            rig.Animator.Play("B");
        };
        rig.Animator.Speed = 5;
        rig.Animator.Play("A");

        // One step covers 5 * 0.1 = 0.5 seconds and crosses both events of A. The first one
        // switches to B, so the Pong at 0.2 is dropped and B's Ping waits for the next step.
        rig.Frames(1, 0.1f);
        Assert.Equal(["Ping"], rig.Events);
        Assert.Equal("B", rig.Animator.CurrentState);
        rig.Frames(1, 0.1f);
        Assert.Equal(["Ping", "Ping"], rig.Events);
    }

    [Fact]
    public void A_copy_of_an_animated_template_plays_on_its_own()
    {
        using var rig = new Rig(a =>
        {
            a.AddState(new AnimationClip("Slide", 0.5f).Move("Icon", Ease.Linear, (0f, Vector2.Zero), (0.5f, new Vector2(40, 0))));
            a.AddState(new AnimationClip("Idle", 1f, loop: true));
            a.DefaultState = "Idle";
        });
        rig.Animator.Play("Slide");
        rig.Frames(4);
        // When the panel has no parent, the copy is placed under the panel itself.
        var copy = rig.Panel.Instantiate(rig.Panel.Parent ?? rig.Panel).GetComponent<Animator>()!;

        Assert.Equal("Idle", copy.CurrentState);
        Assert.Equal("Slide", rig.Animator.CurrentState);
        // Only the copy gets this transition. Setting the same parameter on the first animator
        // must therefore leave its state time alone, which shows that the two share no
        // transitions.
        copy.AddTransition("IsOpen", true, "Slide");
        copy.SetBool("IsOpen", true);
        rig.Animator.SetBool("IsOpen", true);
        Assert.Equal("Slide", copy.CurrentState);
        Assert.Equal(4 * Tick, rig.Animator.StateTime, 5);

        // Eight frames are the clip's 0.5 seconds, so the copy reaches its end while the first
        // animator, already halfway, finishes and holds the same offset.
        rig.Frames(8);
        Assert.Equal(new Vector2(40, 0), copy.Owner.Require("Icon").Transform.AnchoredPosition);
        Assert.Equal(new Vector2(40, 0), rig.Panel.Require("Icon").Transform.AnchoredPosition);
    }

    [Fact]
    public void An_event_with_no_receiver_is_logged()
    {
        // No component on the panel has a method of this name. The event must end in one logged
        // error instead of an exception that stops the step.
        using var rig = new Rig(a => a.AddState(new AnimationClip("X", 0.5f).Event(0f, "Nobody")));
        rig.Animator.Play("X");
        rig.Frames(1);
        Assert.True(rig.Host.Log.Contains("Nobody"));
        Assert.Equal(1, rig.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_hidden_animator_does_not_advance()
    {
        using var rig = new Rig(a => a.AddState(new AnimationClip("Idle", 1f, loop: true).Event(0.5f, nameof(Probe.Pong))));
        rig.Animator.Play("Idle");
        rig.Frames(1);
        rig.Panel.SetActive(false);
        // The 40 frames are 2.5 seconds, so an animator that still ran would have crossed the
        // event at 0.5.
        rig.Frames(40);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void Tracks_set_scale_rotation_fill_tint_sprite_and_the_shown_flag_of_their_targets()
    {
        // The painter draws nothing, as only the identity of the sprite is compared.
        var sprite = new Sprite("star", 10, 10, new DelegatePainter((_, _, _) => { }));
        var clip = new AnimationClip("All", 1f)
            .Curve("", TrackProperty.ScaleX, Ease.Linear, (0f, 1f), (1f, 3f))
            .Curve("", TrackProperty.ScaleY, Ease.Linear, (0f, 1f), (1f, 2f))
            .Curve("Icon", TrackProperty.Rotation, Ease.Linear, (0f, 0f), (1f, 90f))
            .Curve("Icon", TrackProperty.Fill, Ease.Linear, (0f, 0f), (1f, 1f))
            .Track("", TrackProperty.Tint, Keyframe.Tint(0f, Color.Black), Keyframe.Tint(1f, Color.White))
            .Track("Icon", TrackProperty.Sprite, Keyframe.Picture(0f, null), Keyframe.Picture(0.5f, sprite))
            .Show("Icon", (0f, true), (0.75f, false));
        using var rig = new Rig(a => a.AddState(clip));
        var icon = rig.Panel.Require("Icon");
        rig.Animator.Play("All");

        // Eight frames are 0.5 seconds, so the linear tracks stand halfway, while the picture
        // switches exactly at its key.
        rig.Frames(8);
        Assert.Equal(2f, rig.Panel.Transform.LocalScale.X, 4);
        Assert.Equal(1.5f, rig.Panel.Transform.LocalScale.Y, 4);
        Assert.Equal(45f, icon.Transform.Rotation, 3);
        Assert.Equal(0.5f, icon.GetComponent<Image>()!.FillAmount, 4);
        Assert.Equal(0.5f, rig.Panel.GetComponent<Image>()!.Color.R, 4);
        Assert.Same(sprite, icon.GetComponent<Image>()!.Sprite);
        Assert.True(icon.ActiveSelf);

        // Twelve frames in all reach 0.75 seconds, where the shown flag turns false and switches
        // Icon off.
        rig.Frames(4);
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void Alpha_goes_to_the_canvas_group_when_the_target_has_one()
    {
        var clip = new AnimationClip("Fade", 0.5f).Curve("Icon", TrackProperty.Alpha, Ease.Linear, (0f, 1f), (0.5f, 0f));
        using var rig = new Rig(a => a.AddState(clip));
        var icon = rig.Panel.Require("Icon");
        // The group is added after the clip was given to the animator and before Play, and it must
        // still be found. The image's own alpha stays 1, or the fade would count twice.
        var group = icon.AddComponent<CanvasGroup>();
        rig.Animator.Play("Fade");
        rig.Frames(4);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(1f, icon.GetComponent<Image>()!.Color.A);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.Step)]
    public void Every_easing_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
        // Times outside 0 to 1 are clamped, so -1 gives the start and 2 gives the end.
        Assert.Equal(0f, Easing.Apply(ease, -1f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 2f), 5);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.Step, 0f)]
    public void Easing_shapes_the_middle_of_a_key_span(Ease ease, float atHalf)
    {
        // The ease belongs to the key that opens the span. Time 2 is halfway from 1 to 3, so
        // InQuad gives 10 + 10 * 0.25 = 12.5, while Step stays at 10 until the next key. Before
        // the first key and after the last, their own values hold.
        var track = new AnimationTrack("", TrackProperty.Scale, [new Keyframe(1f, 10f, ease), new Keyframe(3f, 20f)]);
        Assert.Equal(10f, track.EvaluateFloat(0f));
        Assert.Equal(10f + (10f * atHalf), track.EvaluateFloat(2f), 4);
        Assert.Equal(20f, track.EvaluateFloat(3f));
        Assert.Equal(20f, track.EvaluateFloat(5f));
    }

    /// <summary>
    /// An empty track is refused as well, as it would have no value to give.
    /// </summary>
    [Fact]
    public void Keyframes_out_of_time_order_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new AnimationTrack("", TrackProperty.Scale, [new Keyframe(1f, 0f), new Keyframe(0.5f, 1f)]));
        Assert.Throws<ArgumentException>(() => new AnimationTrack("", TrackProperty.Scale, []));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void With_reduced_motion_a_decorative_clip_holds_its_objects_at_rest_but_its_tint_and_events_play_on(bool decorative, bool reduced)
    {
        var clip = new AnimationClip("Shake", 1f, loop: true)
            .Curve(string.Empty, TrackProperty.OffsetX, Ease.Linear, (0, 0), (0.5f, 40), (1, 0))
            .Curve("Icon", TrackProperty.Rotation, Ease.Linear, (0, 5), (1, 365))
            .Curve("Icon", TrackProperty.Scale, Ease.Linear, (0, 0.5f), (0.5f, 2), (1, 0.5f))
            .Track(string.Empty, TrackProperty.Tint, Keyframe.Tint(0, Color.White), Keyframe.Tint(1, Color.Black))
            .Event(0.5f, nameof(Probe.Pong));
        clip.DecorativeMotion = decorative;
        using var rig = new Rig(a => a.AddState(clip));
        rig.Host.Host.ReducedMotion = reduced;
        rig.Animator.Play("Shake");
        // Ten frames are 0.625 seconds, a quarter into the second half: the offset is 40 - 10 =
        // 30, the rotation 5 + 360 * 0.625 = 230, the scale 2 - 1.5 * 0.25 = 1.625 and the tint 1
        // - 0.625 = 0.375.
        rig.Frames(10);

        var icon = rig.Panel.Require("Icon").Transform;
        // Motion is held only when both flags are set. At rest means the objects' own values,
        // rotation 0 and scale 1, not the clip's first keys of 5 and 0.5.
        var still = decorative && reduced;
        Assert.Equal(still ? 100f : 100f + 30f, rig.Panel.Transform.AnchoredPosition.X, 3);
        Assert.Equal(still ? 0f : 5f + 225f, icon.Rotation, 3);
        Assert.Equal(still ? 1f : 1.625f, icon.LocalScale.X, 3);
        Assert.Equal(0.375f, rig.Panel.GetComponent<Image>()!.Color.R, 3);
        Assert.Equal(["Pong"], rig.Events);
        // The flag is frozen with the rest of the clip, so it has to be set before the clip is
        // added to an animator.
        Assert.Throws<InvalidOperationException>(() => clip.DecorativeMotion = false);
    }
}
