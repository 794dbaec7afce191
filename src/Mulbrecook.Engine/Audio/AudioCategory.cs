namespace Mulbrecook.Engine.Audio;

/// <summary>Which volume slider a source follows.</summary>
public enum AudioCategory
{
    /// <summary>Sound effects.</summary>
    Effects,

    /// <summary>Music.</summary>
    Music,
}
