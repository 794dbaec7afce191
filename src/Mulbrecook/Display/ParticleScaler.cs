using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.Scene;

namespace Mulbrecook.Display;

/// <summary>Carries a particle scale setting; when it starts it remembers the scale and sizes its object's particles by it.</summary>
public sealed class ParticleScaler : Behaviour
{
    /// <summary>Scale of the particles.</summary>
    public float particleScale = 1f;

    /// <summary>Whether the object itself is meant to be scaled as well.</summary>
    public bool alsoScaleObject = true;

    /// <summary>The scale in force since the start.</summary>
    public float prevScale;

    /// <inheritdoc/>
    protected override void OnStarted()
    {
        prevScale = particleScale;
        if (Owner.GetComponent<ParticleEmitter>() is { } emitter)
        {
            emitter.SizeScale = particleScale;
        }
    }
}
