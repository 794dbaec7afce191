using Mulbrecook.Audio;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// "Canvas/PopUps/PopUpSettings": the music and sound toggles (their off marks "MusicOnOff" and
/// "SoundOnOff" hidden while on), a volume slider for each (saved as "MusicVolume" and
/// "EffectsVolume"), and a close control. The main menu and the level's pause build the same
/// pop-up; each says which back-key state its close control returns to.
/// </summary>
internal static class SettingsPopUpBuilder
{
    private const float Width = 1200f;
    private const float Height = 880f;

    /// <summary>The back-key state of the settings opened over a level's pause.</summary>
    public const int OverPauseState = 11;

    /// <summary>Builds the pop-up under <paramref name="popUps"/>; its close control sets <paramref name="closedState"/>.</summary>
    public static SceneObject Build(SceneObject popUps, MenuManager manager, int closedState = 1)
    {
        var ui = MenuKit.Ui;
        var popUp = MenuKit.PopUp(popUps, "PopUpSettings", "SETTINGS", Width, Height);
        var settings = popUp.AddComponent<SoundSettings>();
        var body = MenuKit.Body(popUp);
        var content = MenuKit.Content(popUp);
        MenuKit.CloseButton(body, Width, Height)
            .Clicky(manager, "ClosePopUpMenu", popUp)
            .Bind(manager, "ChangePopUpType", closedState);

        Toggle(content, "ButtonMusic", "MusicOnOff", ui.IconMusic, -200, "MUSIC").Bind(settings, "MusicOnOff");
        Toggle(content, "ButtonSound", "SoundOnOff", ui.IconSound, 200, "SOUND").Bind(manager, "PlayButtonSound").Bind(settings, "SoundOnOff");

        Slider(content, "MusicVolume", "Music volume", -70, manager);
        Slider(content, "EffectsVolume", "Effects volume", -210, manager);
        MenuKit.Paragraph(content, "TextWindow", "Full screen: F11 or Alt+Enter", 0, -310, 900, 50, 34);
        return popUp;
    }

    private static Button Toggle(SceneObject parent, string name, string offMark, Sprite icon, float x, string caption)
    {
        var ui = MenuKit.Ui;
        var b = MenuKit.Button(parent, name, ui.ToggleBase, x, 150, 170, 170);
        UiFactory.Picture(b.Owner, "Icon", icon, 0, 4, 104, 104).BlocksClicks = false;
        var mark = UiFactory.Picture(b.Owner, offMark, ui.IconOffMark, 0, 4, 150, 150);
        mark.BlocksClicks = false;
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
        slider.key = key;
        StepButton(row, "ButtonDown", -215, "-").Bind(manager, "PlayButtonSound").Bind(slider, "StepDown");
        var track = MenuKit.Button(row, "Track", ui.SliderTrack, 60, 0, 440, 40);
        var fill = UiFactory.Picture(track.Owner, "Fill", ui.ProgressFill, 0, 0, 432, 30);
        fill.FillMethod = FillMethod.Horizontal;
        fill.BlocksClicks = false;
        var knobHolder = UiFactory.Rect(row, "KnobHolder", 60, 0, 440, 80);
        var knob = MenuKit.Button(knobHolder, "Knob", ui.SliderKnob, 0, 0, 76, 76);
        StepButton(row, "ButtonUp", 370, "+").Bind(manager, "PlayButtonSound").Bind(slider, "StepUp");
        var value = UiFactory.Text(row, "TextValue", "100%", 490, 0, 110, 60, 38, UiFactory.TextDark, outline: false);
        value.Alignment = TextAlignment.Right;

        slider.track = track;
        slider.knob = knob;
        slider.fill = fill;
        slider.valueLabel = value;
    }

    private static Button StepButton(SceneObject row, string name, float x, string sign)
    {
        var b = MenuKit.Button(row, name, MenuKit.Ui.ButtonRound, x, 0, 80, 80);
        UiFactory.Text(b.Owner, "Text", sign, 0, 4, 60, 60, 56);
        return b;
    }
}
