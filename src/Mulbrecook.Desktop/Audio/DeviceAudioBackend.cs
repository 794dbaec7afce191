using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Logging;
using Raylib_cs;

namespace Mulbrecook.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device through Raylib. Every voice is a music stream over the clip's WAV
/// bytes, because streams can seek, report the position heard and loop without a gap; the bytes of a
/// clip are encoded once and shared by its voices. Streams are refilled in <see cref="Update"/>, once a frame.
/// </summary>
public sealed class DeviceAudioBackend : IAudioBackend
{
    // Frames per half of a stream's double buffer: about 93 ms at 44.1 kHz, enough to ride out a slow frame.
    private const int StreamBufferFrames = 4096;

    private readonly Dictionary<AudioClip, byte[]> _wavs = new(ReferenceEqualityComparer.Instance);
    private readonly List<DeviceVoice> _voices = [];
    private readonly float[] _categoryVolumes = [1f, 1f];
    private bool _disposed;

    private DeviceAudioBackend()
    {
    }

    /// <inheritdoc/>
    public string Name => "device";

    /// <summary>Opens the sound device; null (with one log line) when there is none.</summary>
    public static DeviceAudioBackend? TryOpen(DebugLog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
            log.Write("sound: no sound device could be opened; playing silently");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        log.Write("sound: device opened");
        return new DeviceAudioBackend();
    }

    /// <summary>Number of voices alive.</summary>
    public int VoiceCount => _voices.Count;

    /// <inheritdoc/>
    public IAudioVoice CreateVoice(AudioClip clip, AudioCategory category)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_wavs.TryGetValue(clip, out var wav))
        {
            wav = WavEncoder.Encode(clip);
            _wavs[clip] = wav;
        }
        var voice = new DeviceVoice(this, clip, wav, category);
        _voices.Add(voice);
        return voice;
    }

    /// <inheritdoc/>
    public void Update(float deltaTime)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            _voices[i].Refill();
        }
    }

    /// <inheritdoc/>
    public void SetCategoryVolume(AudioCategory category, float volume)
    {
        _categoryVolumes[(int)category] = Math.Clamp(volume, 0f, 1f);
        foreach (var v in _voices)
        {
            v.ApplyVolume();
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            _voices[i].Release();
        }
        _voices.Clear();
        Raylib.CloseAudioDevice();
        _wavs.Clear();
    }

    internal float CategoryVolume(AudioCategory category) => _categoryVolumes[(int)category];

    internal void Forget(DeviceVoice voice) => _voices.Remove(voice);
}
