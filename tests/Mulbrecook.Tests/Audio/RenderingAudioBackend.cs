using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Tests.Audio;

/// <summary>
/// A sound backend that mixes exactly as the device does and keeps what it rendered, frame for frame
/// in step with game time: a headless game can be listened to afterwards.
/// </summary>
internal sealed class RenderingAudioBackend : IAudioBackend
{
    public const int Rate = 44100;

    private readonly List<float> _left = [];
    private readonly List<float> _right = [];
    private readonly float[] _block = new float[2 * Rate];
    private double _time;

    public AudioMixer Mixer { get; } = new(Rate) { Journal = new MixerJournal() };

    public string Name => "rendering";

    /// <summary>The left channel so far.</summary>
    public float[] Left => [.. _left];

    /// <summary>The right channel so far.</summary>
    public float[] Right => [.. _right];

    /// <summary>The output frame game time <paramref name="seconds"/> fell on.</summary>
    public static int FrameAt(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Frames rendered so far.</summary>
    public int Frames => _left.Count;

    /// <summary>What the mixer started and stopped, and when: frame, event, clip name, pitch, volume.</summary>
    public IReadOnlyList<(long Frame, string Event, string Clip, float Pitch, float Volume)> Notes() =>
        [.. Mixer.Journal!.Notes().Select(n => (n.Frame, n.Kind.ToString(), n.Clip.Name, n.Pitch, n.Volume))];

    public IAudioVoice CreateVoice(AudioClip clip, AudioCategory category) => Mixer.CreateVoice(clip, category);

    public void Update(float deltaTime)
    {
        var target = FrameAt(_time + deltaTime);
        _time += deltaTime;
        var frames = Math.Min(target - _left.Count, Rate);
        if (frames <= 0)
        {
            return;
        }
        var span = _block.AsSpan(0, frames * 2);
        Mixer.Render(span);
        for (var i = 0; i < frames; i++)
        {
            _left.Add(span[2 * i]);
            _right.Add(span[(2 * i) + 1]);
        }
    }

    public void SetCategoryVolume(AudioCategory category, float volume) => Mixer.SetCategoryVolume(category, volume);

    public void Dispose()
    {
    }
}
