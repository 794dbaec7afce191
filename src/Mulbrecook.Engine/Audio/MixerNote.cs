namespace Mulbrecook.Engine.Audio;

/// <summary>One note of the mixer's journal: what happened to a voice of which clip, at which output frame, at what pitch and volume.</summary>
public readonly record struct MixerNote(long Frame, MixerEvent Kind, AudioClip Clip, float Pitch, float Volume);
