namespace Mulbrecook.Engine.Audio;

/// <summary>A backend without a device: voices keep their position with the frame time, so play, pause and end behave as on a device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> _voices = [];

    /// <inheritdoc/>
    public string Name => "silent";

    /// <summary>Every voice started so far, for tests that check what sounded.</summary>
    public IReadOnlyList<SilentVoice> Voices => _voices;

    /// <inheritdoc/>
    public IAudioVoice CreateVoice(AudioClip clip, AudioCategory category)
    {
        var v = new SilentVoice(clip);
        _voices.Add(v);
        return v;
    }

    /// <inheritdoc/>
    public void Update(float deltaTime)
    {
        foreach (var v in _voices)
        {
            v.Advance(deltaTime);
        }
    }

    /// <inheritdoc/>
    public void SetCategoryVolume(AudioCategory category, float volume)
    {
    }

    /// <inheritdoc/>
    public void Dispose() => _voices.Clear();
}
