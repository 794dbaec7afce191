/*
 * Plays rewarded videos and interstitials in a headless game and checks what the player sees,
 * which events fire and in what order, what is paid, and how input and game time behave meanwhile.
 * Each test builds its own AdsHarness, waits for the video to load, shows an advert through the
 * harness's Ads controller, then moves frames on with Run, Step, Tap or RunUntil before reading
 * labels, log lines and static state. The harness must come first, because its constructor resets
 * class state and the static click counter that the assertions read.
 */
using System.Numerics;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Platform.Ads;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Ads;

public class AdvertOverlayTests
{
    private const string Overlay = "AdvertProvider/AdvertOverlay";

    [Fact]
    public void A_video_counts_down_over_a_house_advert_then_pays_and_closes_in_that_order()
    {
        using var h = new AdsHarness();
        h.WaitForVideo();
        // Handlers can only be attached after the wait, since h.Video throws until the rewarded
        // video has been created.
        var events = new List<string>();
        h.Video.OnAdOpening += (_, _) => events.Add("opening");
        h.Video.OnUserEarnedReward += (_, r) => events.Add("reward " + r.Type);
        h.Video.OnAdClosed += (_, _) => events.Add("closed");

        h.Ads.ShowVideoReward(2);
        var countdown = h.Host.Require(Overlay + "/Frame/Countdown").RequireComponent<Label>();
        var headline = h.Host.Require(Overlay + "/Frame/Headline").RequireComponent<Label>();
        Assert.Equal("Reward in 5…", countdown.Text);
        Assert.False(string.IsNullOrEmpty(headline.Text));
        // The label rounds the remaining time up: 5 − 1.5 leaves 3.5 seconds, shown as 4.
        h.Headless.Run(1.5f);
        Assert.Equal("Reward in 4…", countdown.Text);
        Assert.Equal(["opening"], events);

        // Brings the total to 5.1 seconds, just past the end of the countdown but before the
        // overlay closes itself, so the final text can still be read.
        h.Headless.Run(3.6f);
        Assert.Equal("Reward earned!", countdown.Text);
        Assert.True(h.Headless.RunUntil(() => !LocalAds.IsShowingAdvert, 2));

        Assert.Equal(["opening", "reward coins", "closed"], events);
        Assert.True(h.Headless.Log.Contains("HandleRewardBasedVideoOpened event received"));
        Assert.Null(h.Host.Find(Overlay));
    }

    [Fact]
    public void Closing_the_advert_before_its_end_pays_nothing()
    {
        using var h = new AdsHarness();
        h.WaitForVideo();
        var closed = 0;
        h.Video.OnAdClosed += (_, _) => closed++;

        h.Ads.ShowVideoReward(0);
        // Stops half a second short of the five-second countdown, so the close button is tapped
        // while the reward is still unearned.
        h.Headless.Run(4.5f);
        h.Headless.Tap(Overlay + "/Frame/ButtonClose");

        Assert.False(LocalAds.IsShowingAdvert);
        Assert.Equal(1, closed);
        Assert.Equal(0, GlobalVariables.coins);
        Assert.False(h.Headless.Log.Contains("HandleRewardBasedVideoRewarded"));
        // Runs well past the moment the reward would have fallen due, to catch a countdown that
        // outlives its overlay.
        h.Headless.Run(3f);
        Assert.Equal(0, GlobalVariables.coins);
    }

    [Fact]
    public void Escape_closes_the_advert_and_a_back_key_handler_of_that_frame_can_tell()
    {
        using var h = new AdsHarness();
        var probe = h.Host.Require("Canvas").AddComponent<BackKeyProbe>();
        h.WaitForVideo();
        h.Ads.ShowVideoReward(0);
        h.Headless.Step(3);

        h.Headless.PressKey(Key.Escape);

        Assert.False(LocalAds.IsShowingAdvert);
        // The advert is already gone after the key press, yet the probe saw input still held in
        // the frame of the release. That lets a back key handler ignore the Escape that closed the
        // advert; the second press reads false.
        Assert.Equal([true], probe.HeldWhenReleased);
        Assert.Equal(0, GlobalVariables.coins);

        h.Headless.PressKey(Key.Escape);
        Assert.Equal([true, false], probe.HeldWhenReleased);
    }

    [Fact]
    public void While_the_advert_is_up_game_time_stands_still_and_the_game_takes_no_clicks_or_keys()
    {
        using var h = new AdsHarness();
        h.WaitForVideo();
        h.Ads.ShowVideoReward(0);
        h.Headless.Step();
        // Taken after a frame with the advert up, so the exact comparison below measures only
        // frozen time.
        var gameTime = h.Host.Time.Time;

        ClickAt(h, Vector2.Zero);
        h.Headless.PressKey(Key.Space);
        h.Headless.Run(2f);

        Assert.Equal(0f, h.Host.Time.TimeScale);
        Assert.Equal(gameTime, h.Host.Time.Time);
        Assert.Equal(0, FixtureScenes.ProbeClicks);
        Assert.True(LocalAds.IsShowingAdvert);

        Assert.True(h.Headless.RunUntil(() => !LocalAds.IsShowingAdvert, 6));
        Assert.Equal(1f, h.Host.Time.TimeScale);
        ClickAt(h, Vector2.Zero);
        h.Headless.PressKey(Key.Space);
        // One click and one Space press count once each; the earlier pair, made under the advert,
        // must not arrive late and raise this to 4.
        Assert.Equal(2, FixtureScenes.ProbeClicks);
        Assert.True(h.Host.Time.Time > gameTime);
    }

    [Fact]
    public void After_a_video_has_been_shown_the_next_one_loads_and_the_offer_comes_back()
    {
        // The save is stamped with the same noon at which the harness clock stands, so the whole
        // 7200 seconds of cooldown remain.
        using var h = new AdsHarness(backend: AdsHarness.SaveWithCooldown(7200, AdsHarness.Noon));
        var speedUp = h.Host.Require(FixtureScenes.SpeedUpPath);
        var manager = h.Host.Require("Canvas").RequireComponent<MenuManager>();

        h.WatchVideoToTheEnd();
        manager.VideoRewardAvailable(0);
        // Must be checked before the next wait, which runs frames until a new video is loaded and
        // the offer returns.
        Assert.False(speedUp.ActiveSelf);

        h.WaitForVideo();
        Assert.True(speedUp.ActiveSelf);
        h.WatchVideoToTheEnd();

        Assert.Equal(200, GlobalVariables.coins);
        Assert.Equal(2, h.Headless.Log.Lines.Count(l => l.StartsWith("HandleRewardBasedVideoRewarded", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_interstitial_shows_on_request_closes_by_itself_and_reloads_while_the_menus_never_show_one()
    {
        using var h = new AdsHarness();
        h.WaitForVideo();
        var interstitial = h.Ads.interstitialAdMob!;
        Assert.True(interstitial.IsLoaded());

        // The menu's own request is tried while an interstitial is loaded, so nothing showing
        // cannot be put down to a missing advert.
        h.Host.Require("Canvas").RequireComponent<MenuManager>().ShowInterstitial();
        Assert.False(LocalAds.IsShowingAdvert);

        h.Ads.ShowAdMob();
        Assert.True(LocalAds.IsShowingAdvert);
        Assert.Equal("Closes in 5…", h.Host.Require(Overlay + "/Frame/Countdown").RequireComponent<Label>().Text);
        Assert.True(h.Headless.RunUntil(() => !LocalAds.IsShowingAdvert, 7));

        Assert.True(h.Headless.Log.Contains("HandleAdOpened event received"));
        Assert.True(h.Headless.Log.Contains("HandleAdClosed event received"));
        Assert.True(h.Headless.RunUntil(interstitial.IsLoaded, 3));
        // One line for the first load and one for the reload after closing.
        Assert.Equal(2, h.Headless.Log.Lines.Count(l => l == "HandleAdLoaded event received"));
        Assert.Equal(0, GlobalVariables.coins);
    }

    [Fact]
    public void Successive_adverts_present_different_modes_of_the_game()
    {
        using var h = new AdsHarness();
        var headlines = new HashSet<string>();
        for (var i = 0; i < 3; i++)
        {
            h.WaitForVideo();
            h.Ads.ShowVideoReward(0);
            headlines.Add(h.Host.Require(Overlay + "/Frame/Headline").RequireComponent<Label>().Text);
            h.Headless.Tap(Overlay + "/Frame/ButtonClose");
        }

        // The set drops repeats, so three entries from three showings mean no headline came up
        // twice.
        Assert.Equal(3, headlines.Count);
        Assert.Contains("Try Time Attack!", headlines);
    }

    /// <summary>
    /// Records, in each frame where Escape is released, whether the adverts still hold the input.
    /// </summary>
    private sealed class BackKeyProbe : Behaviour
    {
        public List<bool> HeldWhenReleased { get; } = [];

        protected override void OnUpdate()
        {
            if (Host!.Input.GetKeyUp(Key.Escape))
            {
                HeldWhenReleased.Add(LocalAds.HoldsInput);
            }
        }
    }

    /// <summary>
    /// Press and release are queued with a frame stepped after each, so the game sees them in
    /// separate frames.
    /// </summary>
    private static void ClickAt(AdsHarness h, Vector2 at)
    {
        h.Host.Input.QueuePointerDown(at);
        h.Headless.Step();
        h.Host.Input.QueuePointerUp(at);
        h.Headless.Step();
    }
}
