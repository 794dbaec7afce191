/*
 * Checks the sound page of the settings pop-up: the sound and music switches, the volume buttons
 * and dragging along a volume track. OpenSettings starts the main scene on a given preference
 * backend and opens the pop-up; Mark and Source find the image and the audio source a test looks
 * at. An action is judged by what the page shows, by what plays and by what the backend has saved.
 * Reusing a backend in a second harness stands for a restart.
 */
using Mulbrecook.Audio;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Tests.Menus;

public class SoundSettingsTests
{
    private const string Content = "PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/PageSound";

    [Fact]
    public void The_toggles_switch_mark_and_save_both_switches_and_a_restart_shows_them()
    {
        var backend = new MemoryPreferenceBackend();
        using (var h = OpenSettings(backend))
        {
            // A mark is the sign for off: it is disabled while its switch is on and enabled once
            // the switch is off.
            Assert.False(Mark(h, "SoundOnOff").Enabled);
            Assert.False(Mark(h, "MusicOnOff").Enabled);

            h.Tap(Content + "/ButtonSound");
            Assert.Equal(0, SoundManager.soundOn);
            Assert.True(Mark(h, "SoundOnOff").Enabled);
            Assert.Equal(0, backend.Saved["SoundOn"].IntValue);
            // Only the sound button was tapped, yet the music switch is saved too: one tap writes
            // both.
            Assert.Equal(1, backend.Saved["MusicOn"].IntValue);

            // Turning sound off leaves the music playing; the two switches work apart.
            Assert.True(Source(h, "menuMusic").IsPlaying);
            h.Tap(Content + "/ButtonMusic");
            Assert.Equal(0, SoundManager.musicOn);
            Assert.False(Source(h, "menuMusic").IsPlaying);
            Assert.True(Mark(h, "MusicOnOff").Enabled);
            Assert.Equal(0, backend.Saved["MusicOn"].IntValue);
        }

        using var again = OpenSettings(backend);
        Assert.Equal(0, SoundManager.soundOn);
        Assert.Equal(0, SoundManager.musicOn);
        Assert.True(Mark(again, "SoundOnOff").Enabled);
        Assert.True(Mark(again, "MusicOnOff").Enabled);
        Assert.False(Source(again, "menuMusic").IsPlaying);

        again.Tap(Content + "/ButtonMusic");
        Assert.True(Source(again, "menuMusic").IsPlaying);
        // Music switched on again starts from the beginning of its track.
        Assert.Equal(0f, Source(again, "menuMusic").Time);
        Assert.False(Mark(again, "MusicOnOff").Enabled);
        again.Tap(Content + "/ButtonSound");
        // The tap that turns sound on is itself heard, so the click has to play after the switch
        // has changed.
        Assert.True(Source(again, "buttonClick").IsPlaying);
        Assert.False(Mark(again, "SoundOnOff").Enabled);
        Assert.Equal(1, backend.Saved["SoundOn"].IntValue);
        Assert.Equal(1, backend.Saved["MusicOn"].IntValue);
    }

    [Fact]
    public void Without_sound_the_buttons_are_silent()
    {
        // Music is left on, so the silence can come from the sound switch alone.
        using var h = OpenSettings(MenuHarness.Seeded(("SoundOn", PreferenceValue.Of(0)), ("MusicOn", PreferenceValue.Of(1))));
        h.Manager.PlayButtonSound();
        Assert.False(Source(h, "buttonClick").IsPlaying);
    }

    [Fact]
    public void The_volume_buttons_step_by_tenths_within_bounds_and_save_the_value()
    {
        using var h = OpenSettings(MenuHarness.Seeded(("MusicVolume", PreferenceValue.Of(0.3f))));
        var slider = h.Below(Content + "/MusicVolume").RequireComponent<VolumeSlider>();
        Assert.Equal(0.3f, slider.Value, 3);
        Assert.Equal("30%", h.Text(Content + "/MusicVolume/TextValue"));

        // From 0.3 three taps reach the bottom; the other two must leave the value at exactly 0,
        // not below it.
        for (var i = 0; i < 5; i++)
        {
            h.Tap(Content + "/MusicVolume/ButtonDown");
        }
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, h.Backend.Saved["MusicVolume"].FloatValue);
        Assert.Equal("0%", h.Text(Content + "/MusicVolume/TextValue"));

        h.Tap(Content + "/MusicVolume/ButtonUp");
        h.Tap(Content + "/MusicVolume/ButtonUp");
        // Two steps up from 0 give 0.2, compared to four decimals because tenths are not exact in
        // a float.
        Assert.Equal(0.2f, h.Backend.Saved["MusicVolume"].FloatValue, 4);
        // Moving one slider must not write the other one's key.
        Assert.False(h.Backend.Saved.ContainsKey("EffectsVolume"));
        var knob = h.Below(Content + "/MusicVolume/KnobHolder/Knob");
        // The knob's position counts from the middle of a 440-wide track: 0.2 gives -0.3 × 440 =
        // -132.
        Assert.Equal((0.2f - 0.5f) * 440f, knob.Transform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Dragging_along_the_track_sets_the_volume_where_the_pointer_is_and_saves_on_release()
    {
        using var h = OpenSettings(new MemoryPreferenceBackend());
        var row = h.Below(Content + "/EffectsVolume");
        var track = row.Require("Track");
        var centre = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, track.Transform.WorldMatrix);
        var input = h.Host.Input;

        // On a 440-wide track, 110 left of the centre is a volume of 0.25 and 110 right of it is
        // 0.75. Press, move and release each get a frame of their own.
        input.QueuePointerDown(centre + new System.Numerics.Vector2(-110, 0));
        h.Step();
        input.QueuePointerMove(centre + new System.Numerics.Vector2(110, 0));
        h.Step();
        var slider = row.RequireComponent<VolumeSlider>();
        Assert.Equal(0.75f, slider.Value, 2);
        // The value already follows the pointer here, but nothing is saved until the release.
        Assert.False(h.Backend.Saved.ContainsKey("EffectsVolume"));

        input.QueuePointerUp(centre + new System.Numerics.Vector2(110, 0));
        h.Step();
        Assert.Equal(0.75f, h.Backend.Saved["EffectsVolume"].FloatValue, 2);
    }

    /// <summary>
    /// Asserts that the pop-up is really open, so a later failure is about the sound page. The
    /// caller disposes the harness.
    /// </summary>
    private static MenuHarness OpenSettings(MemoryPreferenceBackend backend)
    {
        var h = MenuHarness.InMainScene(backend);
        h.Tap("Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings");
        h.Run(0.5f);
        Assert.True(h.IsLive("Canvas/PopUps/PopUpSettings"));
        Assert.Equal(4, MenuManager.popupType);
        return h;
    }

    private static Image Mark(MenuHarness h, string name) => h.Below("PopUps/PopUpSettings").FindDescendant(name)!.RequireComponent<Image>();

    /// <summary>
    /// The sources are children of the SoundManager object, outside the canvas, so they are looked
    /// up from the host.
    /// </summary>
    private static AudioSource Source(MenuHarness h, string name) => h.Host.Require("SoundManager/" + name).RequireComponent<AudioSource>();
}
