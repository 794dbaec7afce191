namespace Mulbrecook.Engine.Audio;

/// <summary>Plays clips: the desktop's sound device, or a silent stand-in that keeps time.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A short name for the log ("silent", "device").</summary>
    string Name { get; }

    /// <summary>Creates a voice for a clip.</summary>
    IAudioVoice CreateVoice(AudioClip clip, AudioCategory category);

    /// <summary>Called once per frame with the unscaled frame time (streams refill, silent voices advance).</summary>
    void Update(float deltaTime);

    /// <summary>Volume of a category, 0..1.</summary>
    void SetCategoryVolume(AudioCategory category, float volume);
}
