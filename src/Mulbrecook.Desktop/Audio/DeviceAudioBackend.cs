using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Logging;
using Raylib_cs;

namespace Mulbrecook.Desktop.Audio;

/// <summary>
/// Plays the game's sound on the device through one Raylib stream that the sound device's thread
/// fills from the software mixer whenever it wants more: every clip, however short, reaches the
/// speakers whole, the mix is limited before the device ever sees it, and nothing waits on the frame.
/// </summary>
public sealed unsafe class DeviceAudioBackend : IAudioBackend
{
    /// <summary>Frames per second of the stream the mixer fills.</summary>
    public const int SampleRate = 44100;

    // Raylib calls the stream back with no context of its own: the one open device's mixer.
    private static AudioMixer? s_mixer;
    private static DebugLog? s_log;
    private static int s_failures;

    private readonly AudioMixer _mixer;
    private readonly string? _soundLogPath;
    private readonly DebugLog _log;
    private AudioStream _stream;
    private bool _disposed;

    private DeviceAudioBackend(AudioMixer mixer, AudioStream stream, DebugLog log, string? soundLogPath)
    {
        _mixer = mixer;
        _stream = stream;
        _log = log;
        _soundLogPath = soundLogPath;
    }

    /// <inheritdoc/>
    public string Name => "device";

    /// <summary>The mixer behind the device.</summary>
    public AudioMixer Mixer => _mixer;

    /// <summary>Opens the sound device; null (with one log line) when there is none. With a sound log path, every start and stop is noted and written there on disposal.</summary>
    public static DeviceAudioBackend? TryOpen(DebugLog log, string? soundLogPath = null)
    {
        if (s_mixer != null)
        {
            throw new InvalidOperationException("the sound device is already open");
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
            log.Write("sound: no sound device could be opened; playing silently");
            return null;
        }
        var mixer = new AudioMixer(SampleRate) { Journal = soundLogPath == null ? null : new MixerJournal() };
        var stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            log.Write("sound: the device refused a stream; playing silently");
            return null;
        }
        s_mixer = mixer;
        s_log = log;
        s_failures = 0;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        log.Write("sound: device opened");
        return new DeviceAudioBackend(mixer, stream, log, soundLogPath);
    }

    /// <inheritdoc/>
    public IAudioVoice CreateVoice(AudioClip clip, AudioCategory category)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _mixer.CreateVoice(clip, category);
    }

    /// <inheritdoc/>
    public void Update(float deltaTime)
    {
        // The device's thread pulls the mix; nothing to push from the frame.
    }

    /// <inheritdoc/>
    public void SetCategoryVolume(AudioCategory category, float volume) => _mixer.SetCategoryVolume(category, volume);

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _stream = default;
        Raylib.CloseAudioDevice();
        s_mixer = null;
        s_log = null;
        WriteSoundLog();
    }

    private void WriteSoundLog()
    {
        if (_soundLogPath == null || _mixer.Journal == null)
        {
            return;
        }
        try
        {
            using var writer = new StreamWriter(_soundLogPath);
            _mixer.Journal.WriteTo(writer, SampleRate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"sound: the sound log {_soundLogPath} could not be written: {e.Message}");
        }
    }

    // Called on the sound device's thread with room for a number of float stereo frames.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        var mixer = s_mixer;
        if (mixer == null)
        {
            output.Clear();
            return;
        }
        try
        {
            mixer.Render(output);
        }
        catch (Exception e)
        {
            // An exception must not cross into the native thread: the block is silence, and the log says why once.
            output.Clear();
            if (Interlocked.Increment(ref s_failures) == 1)
            {
                s_log?.Exception("sound device", e);
            }
        }
    }
}
