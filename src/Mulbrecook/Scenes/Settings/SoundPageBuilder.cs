/*
 * Builds two toggles and two volume sliders, and connects them by method name to a SoundSettings
 * component, the menu manager and a VolumeSlider per slider row. Build calls Toggle and Slider,
 * and Slider uses StepButton for its ends. SettingsRows calls StepButton as well, so a change to
 * that button reaches the other pages built from choice rows.
 */
using Mulbrecook.Audio;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Scenes.Main;

namespace Mulbrecook.Scenes.Settings;

/// <summary>
/// The settings' sound page: the music and sound toggles (their off marks "MusicOnOff" and
/// "SoundOnOff" hidden while on) and a volume slider for each (saved as "MusicVolume" and
/// "EffectsVolume").
/// </summary>
internal static class SoundPageBuilder
{
    public static void Build(SceneObject page, SceneObject popUp, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        // The component sits on the pop-up rather than on this page, unlike the components of the
        // other settings pages.
        var settings = popUp.AddComponent<SoundSettings>();
        Toggle(page, "ButtonMusic", "MusicOnOff", ui.IconMusic, -200, "MUSIC").Bind(settings, "MusicOnOff");
        Toggle(page, "ButtonSound", "SoundOnOff", ui.IconSound, 200, "SOUND").Bind(manager, "PlayButtonSound").Bind(settings, "SoundOnOff");

        Slider(page, "MusicVolume", "Music volume", -90, manager);
        Slider(page, "EffectsVolume", "Effects volume", -220, manager);
    }

    private static Button Toggle(SceneObject parent, string name, string offMark, Sprite icon, float x, string caption)
    {
        var ui = MenuKit.Ui;
        var b = MenuKit.Button(parent, name, ui.ToggleBase, x, 150, 170, 170);
        // The icon and the mark lie over the button, so both let clicks through to it.
        UiFactory.Picture(b.Owner, "Icon", icon, 0, 4, 104, 104).BlocksClicks = false;
        var mark = UiFactory.Picture(b.Owner, offMark, ui.IconOffMark, 0, 4, 150, 150);
        mark.BlocksClicks = false;
        // The off mark starts hidden, so the toggle looks switched on until the mark is enabled.
        mark.Enabled = false;
        MenuKit.Paragraph(b.Owner, "Caption", caption, 0, -120, 220, 56, 38).Bold = true;
        return b;
    }

    // A slider is a track button with its fill and a knob, between − and + buttons; its
    // component drags the knob and saves the value.
    private static void Slider(SceneObject parent, string key, string caption, float y, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var row = UiFactory.Rect(parent, key, 0, y, 1080, 110);
        var label = MenuKit.Paragraph(row, "Caption", caption, -410, 0, 260, 60, 38);
        label.Alignment = TextAlignment.Left;
        label.Bold = true;

        var slider = row.AddComponent<VolumeSlider>();
        // The same string names the row object and serves as the slider's key, so renaming the row
        // here also changes the key.
        slider.key = key;
        StepButton(row, "ButtonDown", -215, "-").Bind(manager, "PlayButtonSound").Bind(slider, "StepDown");
        var track = MenuKit.Button(row, "Track", ui.SliderTrack, 60, 0, 440, 40);
        var fill = UiFactory.Picture(track.Owner, "Fill", ui.ProgressFill, 0, 0, 432, 30);
        fill.FillMethod = FillMethod.Horizontal;
        fill.BlocksClicks = false;
        // The holder has the track's centre and width (x 60, 440 wide), so a knob offset means the
        // same distance along both; offset 0 is the middle.
        var knobHolder = UiFactory.Rect(row, "KnobHolder", 60, 0, 440, 80);
        var knob = MenuKit.Button(knobHolder, "Knob", ui.SliderKnob, 0, 0, 76, 76);
        StepButton(row, "ButtonUp", 370, "+").Bind(manager, "PlayButtonSound").Bind(slider, "StepUp");
        var value = UiFactory.Text(row, "TextValue", "100%", 490, 0, 110, 60, 38, UiFactory.TextDark, outline: false);
        value.Alignment = TextAlignment.Right;

        // The parts are handed over once they all exist. The step buttons bound above refer to the
        // slider component, not to these parts.
        slider.track = track;
        slider.knob = knob;
        slider.fill = fill;
        slider.valueLabel = value;
    }

    /// <summary>A round button showing a sign ("−", "+", "&lt;", "&gt;").</summary>
    public static Button StepButton(SceneObject row, string name, float x, string sign)
    {
        // The caller adds the bindings. The 80-unit size matters to callers' spacing: in a choice
        // row, buttons at 120 and 560 leave 30 units on either side of the value label.
        var b = MenuKit.Button(row, name, MenuKit.Ui.ButtonRound, x, 0, 80, 80);
        UiFactory.Text(b.Owner, "Text", sign, 0, 4, 60, 60, 56);
        return b;
    }
}
