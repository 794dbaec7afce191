namespace Mulbrecook.Engine.Rendering;

/// <summary>What a draw item draws.</summary>
public enum DrawKind
{
    /// <summary>An image (sprite or solid block).</summary>
    Image,

    /// <summary>A label.</summary>
    Label,

    /// <summary>A particle emitter's particles.</summary>
    Particles,
}
