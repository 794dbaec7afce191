namespace Mulbrecook.Engine.Audio;

/// <summary>What happened to a voice, as the mixer's journal notes it.</summary>
public enum MixerEvent
{
    /// <summary>The voice's first frame went out.</summary>
    Start,

    /// <summary>The voice was stopped and fades away.</summary>
    Stop,

    /// <summary>The voice was stopped past its ring-out mark and plays on to its end.</summary>
    RingOut,
}
