namespace Mulbrecook.Engine.Audio;

/// <summary>One playing channel of a backend, bound to a clip.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts from the current position (or from 0 after a stop).</summary>
    void Play();

    /// <summary>Stops and rewinds.</summary>
    void Stop();

    /// <summary>Pauses, keeping the position.</summary>
    void Pause();

    /// <summary>Continues after a pause.</summary>
    void Resume();

    /// <summary>True while sounding (not paused, not ended).</summary>
    bool IsPlaying { get; }

    /// <summary>Playback position in seconds.</summary>
    float Position { get; set; }

    /// <summary>Starts again at the end.</summary>
    bool Loop { get; set; }

    /// <summary>Volume 0..2, 1 as the clip was made (before the category volume).</summary>
    float Volume { get; set; }

    /// <summary>Playback speed, 1 as recorded; 1.05 plays 5 % faster and higher.</summary>
    float Pitch { get; set; }

    /// <summary>Place between the speakers: -1 left, 0 centre, 1 right.</summary>
    float Pan { get; set; }
}
