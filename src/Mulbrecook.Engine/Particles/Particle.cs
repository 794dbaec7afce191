using System.Numerics;

namespace Mulbrecook.Engine.Particles;

/// <summary>One particle, relative to its emitter's pivot.</summary>
public struct Particle
{
    /// <summary>True while alive.</summary>
    public bool Alive;

    /// <summary>Seconds since birth.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Life;

    /// <summary>Position relative to the emitter.</summary>
    public Vector2 Position;

    /// <summary>Velocity, units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Rotation in degrees.</summary>
    public float Rotation;
}
