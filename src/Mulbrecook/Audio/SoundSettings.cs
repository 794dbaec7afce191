using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Audio;

/// <summary>
/// The settings panel behind the music and sound toggles: it shows each switch that is off with
/// the off-mark image of "MusicOnOff" or "SoundOnOff", flips the switches and saves both together.
/// </summary>
public sealed class SoundSettings : Behaviour
{
    /// <inheritdoc/>
    protected override void OnEnabled() => InitialiseSoundSettings();

    /// <summary>Loads the saved switches and marks the ones that are off.</summary>
    public void InitialiseSoundSettings()
    {
        var prefs = Host!.Prefs;
        if (prefs.HasKey("SoundOn"))
        {
            SoundManager.musicOn = prefs.GetInt("MusicOn");
            SoundManager.soundOn = prefs.GetInt("SoundOn");
        }
        if (SoundManager.soundOn == 0)
        {
            OffMark("SoundOnOff").Enabled = true;
        }
        if (SoundManager.musicOn == 0)
        {
            OffMark("MusicOnOff").Enabled = true;
        }
    }

    /// <summary>The sound toggle: effects off (marked) or on again with a click to confirm.</summary>
    public void SoundOnOff()
    {
        if (SoundManager.soundOn == 1)
        {
            SoundManager.soundOn = 0;
            OffMark("SoundOnOff").Enabled = true;
        }
        else
        {
            SoundManager.soundOn = 1;
            SoundManager.Instance!.Play_ButtonClick();
            OffMark("SoundOnOff").Enabled = false;
        }
        SaveSwitches();
    }

    /// <summary>
    /// The music toggle: stops the music that plays and marks it off, or turns it on and plays it
    /// again. In the menus that is the menu music; in a level it is the level's music.
    /// </summary>
    public void MusicOnOff()
    {
        var manager = SoundManager.Instance!;
        var inLevel = Host!.Scenes.ActiveSceneName == "GamePlay";
        if (SoundManager.musicOn == 1)
        {
            if (inLevel)
            {
                manager.Stop_GameplayMusic();
            }
            else
            {
                manager.Stop_MenuMusic();
            }
            SoundManager.musicOn = 0;
            OffMark("MusicOnOff").Enabled = true;
        }
        else
        {
            SoundManager.musicOn = 1;
            if (inLevel)
            {
                manager.Play_GameplayMusic();
            }
            else
            {
                manager.Play_MenuMusic();
            }
            OffMark("MusicOnOff").Enabled = false;
        }
        SaveSwitches();
    }

    private void SaveSwitches()
    {
        var prefs = Host!.Prefs;
        prefs.SetInt("SoundOn", SoundManager.soundOn);
        prefs.SetInt("MusicOn", SoundManager.musicOn);
        prefs.Flush();
    }

    // The marks live in this panel; they are looked up below it so a closed panel finds them too.
    private Image OffMark(string name) =>
        (Owner.FindDescendant(name) ?? Host!.Find(name) ?? throw new InvalidOperationException($"no object '{name}' for the sound settings"))
            .RequireComponent<Image>();
}
