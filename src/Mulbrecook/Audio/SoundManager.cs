using System.Diagnostics.CodeAnalysis;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.Sound;
using Mulbrecook.State;

namespace Mulbrecook.Audio;

/// <summary>
/// Owns every sound of the game: the two music tracks and the named effects, each on its own
/// source. Other code plays sounds only through the named operations, which obey the process-wide
/// music and sound switches. The frequent cues vary a little from play to play (see
/// <see cref="SoundVariation"/>); which source plays, and when, never changes.
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>Music switch: 1 on, 0 off.</summary>
    public static int musicOn = 1;

    /// <summary>Sound-effect switch: 1 on, 0 off.</summary>
    public static int soundOn = 1;

    /// <summary>Where a paused countdown resumes, seconds; 0 when nothing is remembered.</summary>
    public static float resumeCountdownTime;

    /// <summary>The registered manager.</summary>
    public static SoundManager? instance;

    public AudioSource? buttonClick;

    public AudioSource? menuMusic;

    public AudioSource? gameplayMusic;

    public AudioSource? Ingredient;

    public AudioSource? WrongIngredient;

    public AudioSource? SideFood;

    public AudioSource? CustomerArrival;

    public AudioSource? CustomerMadDeparting;

    public AudioSource? CustomerMad;

    public AudioSource? CustomerHappyDeparting;

    public AudioSource? UnlockNewItem;

    public AudioSource? Coins;

    public AudioSource? NoMoney;

    public AudioSource? PowerUp;

    public AudioSource? Boost;

    public AudioSource? Win;

    public AudioSource? Lose;

    public AudioSource? TimeCountDown;

    public AudioSource? TipsCollect;

    public AudioSource? WorldChosse;

    public AudioSource? LoadingArrival;

    public AudioSource? LoadingDeparting;

    public AudioSource? LockedItem;

    /// <summary>The takes of a source once they are made, else null: the synthesised bank's (tests hold some back).</summary>
    internal static Func<string, AudioClip[]?> MadeTakes { get; set; } = DefaultMadeTakes;

    private readonly SoundVariation _variation = new();
    private readonly Dictionary<AudioSource, AudioClip[]> _takes = [];
    private readonly List<AudioSource> _withoutClip = [];
    private readonly HashSet<AudioSource> _playWhenMade = [];
    private AudioSource[] _varied = [];
    private LevelGenerator? _stack;

    /// <summary>The registered manager, found in the loaded scenes when none is registered.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (instance == null || instance.Owner.Destroyed)
            {
                instance = ClassWideHost.Host?.FindComponent<SoundManager>();
            }
            return instance;
        }
    }

    private static AudioClip[]? DefaultMadeTakes(string sourceName) => SoundBank.TryMade(sourceName, out var takes) ? takes : null;

    /// <summary>Restores the process-start values of the class-wide fields (tests start clean with it).</summary>
    public static void ResetClassState()
    {
        MadeTakes = DefaultMadeTakes;
        musicOn = 1;
        soundOn = 1;
        resumeCountdownTime = 0;
        instance = null;
    }

    /// <summary>Builds the manager's object with one source per sound from the synthesised bank.</summary>
    public static SoundManager CreateIn(Scene scene)
    {
        var root = scene.CreateRoot("SoundManager");
        if (!Platform.GameServices.Current.SoundArrivesLate)
        {
            _ = SoundBank.Shared;
        }
        var m = new SoundManager();
        m.buttonClick = Source(root, "buttonClick", m, AudioCategory.Effects, false);
        m.menuMusic = Source(root, "menuMusic", m, AudioCategory.Music, true);
        m.gameplayMusic = Source(root, "gameplayMusic", m, AudioCategory.Music, true);
        m.Ingredient = Source(root, "Ingredient", m, AudioCategory.Effects, false);
        m.WrongIngredient = Source(root, "WrongIngredient", m, AudioCategory.Effects, false);
        m.SideFood = Source(root, "SideFood", m, AudioCategory.Effects, false);
        m.CustomerArrival = Source(root, "CustomerArrival", m, AudioCategory.Effects, false);
        m.CustomerMadDeparting = Source(root, "CustomerMadDeparting", m, AudioCategory.Effects, false);
        m.CustomerMad = Source(root, "CustomerMad", m, AudioCategory.Effects, false);
        m.CustomerHappyDeparting = Source(root, "CustomerHappyDeparting", m, AudioCategory.Effects, false);
        m.UnlockNewItem = Source(root, "UnlockNewItem", m, AudioCategory.Effects, false);
        m.Coins = Source(root, "Coins", m, AudioCategory.Effects, false);
        m.NoMoney = Source(root, "NoMoney", m, AudioCategory.Effects, false);
        m.PowerUp = Source(root, "PowerUp", m, AudioCategory.Effects, false);
        m.Boost = Source(root, "Boost", m, AudioCategory.Effects, false);
        m.Win = Source(root, "Win", m, AudioCategory.Effects, false);
        m.Lose = Source(root, "Lose", m, AudioCategory.Effects, false);
        m.TimeCountDown = Source(root, "TimeCountDown", m, AudioCategory.Effects, false);
        m.TipsCollect = Source(root, "TipsCollect", m, AudioCategory.Effects, false);
        m.WorldChosse = Source(root, "WorldChosse", m, AudioCategory.Effects, false);
        m.LoadingArrival = Source(root, "LoadingArrival", m, AudioCategory.Effects, false);
        m.LoadingDeparting = Source(root, "LoadingDeparting", m, AudioCategory.Effects, false);
        m.LockedItem = Source(root, "LockedItem", m, AudioCategory.Effects, false);
        // The door is off to the left of the counter, the till a little to the right.
        m.CustomerArrival.Pan = -0.4f;
        m.TipsCollect.Pan = 0.25f;
        // The countdown's ticks are sparse and short: lifted 3 dB they carry over the music (the
        // mix's limiter takes care of its bell).
        m.TimeCountDown.Volume = Engine.Audio.Decibels.ToGain(3f);
        m._varied = [m.Ingredient, m.SideFood, m.CustomerArrival, m.CustomerMad, m.CustomerMadDeparting];
        m.TakeMadeClips();
        root.AddComponent(m);
        return m;
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (instance != null && instance != this && !instance.Owner.Destroyed)
        {
            // One manager serves the whole process; a later scene's copy steps aside.
            Owner.Destroy();
            return;
        }
        instance = this;
        Host!.KeepAcrossLoads(Owner);
        var prefs = Host.Prefs;
        if (prefs.HasKey("SoundOn"))
        {
            musicOn = prefs.GetInt("MusicOn");
            soundOn = prefs.GetInt("SoundOn");
        }
        // Play is watched, not touched, for long stretches: the screen must not dim under it.
        ScreenSleep.KeepAwake();
        ApplyVolumes();
    }

    /// <summary>Applies the saved music and effects volumes (keys "MusicVolume", "EffectsVolume", 0..1, default 1).</summary>
    public void ApplyVolumes()
    {
        var prefs = Host!.Prefs;
        Host.Audio.SetCategoryVolume(AudioCategory.Music, prefs.HasKey("MusicVolume") ? prefs.GetFloat("MusicVolume", 1f) : 1f);
        Host.Audio.SetCategoryVolume(AudioCategory.Effects, prefs.HasKey("EffectsVolume") ? prefs.GetFloat("EffectsVolume", 1f) : 1f);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_withoutClip.Count > 0)
        {
            TakeMadeClips();
        }
    }

    // Gives every source still without its clip the clip if it is made now, and starts what was
    // asked to play meanwhile (the menu's music, say, asked for on the main menu's first frame).
    private void TakeMadeClips()
    {
        for (var i = _withoutClip.Count - 1; i >= 0; i--)
        {
            var source = _withoutClip[i];
            if (MadeTakes(source.Owner.Name) is not { } takes)
            {
                continue;
            }
            _withoutClip.RemoveAt(i);
            source.Clip = takes[0];
            if (Array.IndexOf(_varied, source) >= 0)
            {
                _takes[source] = takes;
            }
            var switchOn = (source.Category == AudioCategory.Music ? musicOn : soundOn) == 1;
            if (_playWhenMade.Remove(source) && switchOn && source.IsActiveAndEnabled)
            {
                if (source.Loop)
                {
                    source.Play();
                }
                else
                {
                    Vary(source);
                    source.Play();
                }
            }
        }
    }

    /// <summary>Plays the buttonClick source when its switch is on.</summary>
    public void Play_ButtonClick() => PlayVaried(buttonClick);

    /// <summary>Plays the menuMusic source when its switch is on.</summary>
    public void Play_MenuMusic() => Play(menuMusic, musicOn);

    /// <summary>Stops the menuMusic source when its switch is on.</summary>
    public void Stop_MenuMusic() => Stop(menuMusic, musicOn);

    /// <summary>Plays the gameplayMusic source when its switch is on.</summary>
    public void Play_GameplayMusic() => Play(gameplayMusic, musicOn);

    /// <summary>Stops the gameplayMusic source when its switch is on.</summary>
    public void Stop_GameplayMusic() => Stop(gameplayMusic, musicOn);

    /// <summary>Plays the Ingredient source when its switch is on.</summary>
    public void Play_Ingredient()
    {
        if (Gated(Ingredient, soundOn))
        {
            // In tune with the stack: each layer a step up the scale, so only the take and level vary.
            Vary(Ingredient, SoundVariation.StackPitch(StackHeight()), varyPitch: false);
            Ingredient.Play();
        }
    }

    /// <summary>Plays the WrongIngredient source when its switch is on.</summary>
    public void Play_WrongIngredient() => PlayVaried(WrongIngredient);

    /// <summary>Plays the SideFood source when its switch is on.</summary>
    public void Play_SideFood() => PlayVaried(SideFood);

    /// <summary>Plays the CustomerArrival source when its switch is on.</summary>
    public void Play_CustomerArrival() => PlayVaried(CustomerArrival);

    /// <summary>Plays the CustomerMadDeparting source when its switch is on.</summary>
    public void Play_CustomerMadDeparting() => PlayVaried(CustomerMadDeparting);

    /// <summary>Stops the CustomerMadDeparting source when its switch is on.</summary>
    public void Stop_CustomerMadDeparting() => Stop(CustomerMadDeparting, soundOn);

    /// <summary>Stops the CustomerMad source when its switch is on.</summary>
    public void Stop_CustomerMad() => Stop(CustomerMad, soundOn);

    /// <summary>Plays the CustomerHappyDeparting source when its switch is on.</summary>
    public void Play_CustomerHappyDeparting() => PlayVaried(CustomerHappyDeparting);

    /// <summary>Stops the CustomerHappyDeparting source when its switch is on.</summary>
    public void Stop_CustomerHappyDeparting() => Stop(CustomerHappyDeparting, soundOn);

    /// <summary>Plays the UnlockNewItem source when its switch is on.</summary>
    public void Play_UnlockNewItem() => Play(UnlockNewItem, soundOn);

    /// <summary>Plays the Coins source when its switch is on.</summary>
    public void Play_Coins() => PlayVaried(Coins);

    /// <summary>Plays the NoMoney source when its switch is on.</summary>
    public void Play_NoMoney() => Play(NoMoney, soundOn);

    /// <summary>Plays the PowerUp source when its switch is on.</summary>
    public void Play_PowerUp() => Play(PowerUp, soundOn);

    /// <summary>Plays the Boost source when its switch is on.</summary>
    public void Play_Boost() => Play(Boost, soundOn);

    /// <summary>Plays the Win source when its switch is on.</summary>
    public void Play_Win() => Play(Win, soundOn);

    /// <summary>Plays the Lose source when its switch is on.</summary>
    public void Play_Lose() => Play(Lose, soundOn);

    /// <summary>Stops the TimeCountDown source when its switch is on.</summary>
    public void Stop_TimeCountDown() => Stop(TimeCountDown, soundOn);

    /// <summary>Plays the TipsCollect source when its switch is on.</summary>
    public void Play_TipsCollect() => PlayVaried(TipsCollect);

    /// <summary>Plays the WorldChosse source when its switch is on.</summary>
    public void Play_WorldChosse() => Play(WorldChosse, soundOn);

    /// <summary>Plays the LoadingArrival source when its switch is on.</summary>
    public void Play_LoadingArrival() => Play(LoadingArrival, soundOn);

    /// <summary>Plays the LoadingDeparting source when its switch is on.</summary>
    public void Play_LoadingDeparting() => Play(LoadingDeparting, soundOn);

    /// <summary>Plays the LockedItem source when its switch is on.</summary>
    public void Play_LockedItem() => Play(LockedItem, soundOn);

    /// <summary>Plays the angry-customer sound unless it is already playing (it never restarts itself).</summary>
    public void Play_CustomerMad()
    {
        if (Gated(CustomerMad, soundOn) && !CustomerMad.IsPlaying)
        {
            Vary(CustomerMad);
            CustomerMad.Play();
        }
    }

    /// <summary>Starts the countdown from its beginning.</summary>
    public void Play_TimeCountDown()
    {
        if (Gated(TimeCountDown, soundOn))
        {
            TimeCountDown.Stop();
            TimeCountDown.Time = 0;
            TimeCountDown.PlayFromPosition();
        }
    }

    /// <summary>Pauses a playing countdown and remembers where (no switch check).</summary>
    public void Pause_TimeCountDown()
    {
        if (TimeCountDown == null)
        {
            return;
        }
        _playWhenMade.Remove(TimeCountDown);
        if (TimeCountDown.Clip != null && TimeCountDown.IsPlaying)
        {
            resumeCountdownTime = TimeCountDown.Time;
            TimeCountDown.Pause();
        }
    }

    /// <summary>Continues a paused countdown from the remembered place (no switch check).</summary>
    public void Resume_TimeCountDown()
    {
        if (TimeCountDown?.Clip != null && resumeCountdownTime > 0)
        {
            TimeCountDown.Time = resumeCountdownTime;
            TimeCountDown.PlayFromPosition();
            resumeCountdownTime = 0;
        }
    }

    // The one gate of every play: a source with a clip, and its switch on. A play asked for before the
    // source's clip is made is remembered and starts when it is.
    private bool Gated([NotNullWhen(true)] AudioSource? source, int switchValue)
    {
        if (source == null || switchValue != 1)
        {
            return false;
        }
        if (source.Clip == null)
        {
            if (_withoutClip.Contains(source))
            {
                _playWhenMade.Add(source);
            }
            return false;
        }
        return true;
    }

    // The gate of every stop: a play still waiting for its clip is forgotten.
    private bool StopGated([NotNullWhen(true)] AudioSource? source, int switchValue)
    {
        if (source == null || switchValue != 1)
        {
            return false;
        }
        _playWhenMade.Remove(source);
        return source.Clip != null;
    }

    private void Play(AudioSource? source, int switchValue)
    {
        if (Gated(source, switchValue))
        {
            source.Play();
        }
    }

    // An effect that sounds a little different each time (take, level and pitch).
    private void PlayVaried(AudioSource? source)
    {
        if (Gated(source, soundOn))
        {
            Vary(source);
            source.Play();
        }
    }

    private void Stop(AudioSource? source, int switchValue)
    {
        if (StopGated(source, switchValue))
        {
            source.Stop();
        }
    }

    private void Vary(AudioSource source, float pitch = 1f, bool varyPitch = true) =>
        _variation.Apply(source, _takes.TryGetValue(source, out var takes) ? takes : [], pitch, varyPitch);

    // The layers already on the tray (in the championship, the one being laid), 0 away from a level.
    private int StackHeight()
    {
        if (_stack == null || _stack.Owner.Destroyed)
        {
            _stack = Host?.FindComponent<LevelGenerator>();
        }
        if (_stack == null)
        {
            return 0;
        }
        return GlobalVariables.GameplayMode == 0 ? Math.Max(0, _stack.championshipMainOrderIndex - 1) : _stack.currentIndexOfIngredient;
    }

    private static AudioSource Source(SceneObject root, string name, SoundManager manager, AudioCategory category, bool loop)
    {
        var o = root.CreateChild(name);
        var s = o.AddComponent<AudioSource>();
        s.Category = category;
        s.Loop = loop;
        manager._withoutClip.Add(s);
        return s;
    }
}
