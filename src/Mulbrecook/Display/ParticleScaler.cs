using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Display;

/// <summary>
/// Carries a particle scale setting for the scene's effects; when it starts it remembers the scale.
/// It changes nothing at run time: the effects are sized where they are built.
/// </summary>
public sealed class ParticleScaler : Behaviour
{
    /// <summary>Scale of the particles.</summary>
    public float particleScale = 1f;

    /// <summary>Whether the object itself is meant to be scaled as well.</summary>
    public bool alsoScaleObject = true;

    /// <summary>The scale in force since the start.</summary>
    public float prevScale;

    /// <inheritdoc/>
    protected override void OnStarted() => prevScale = particleScale;
}
