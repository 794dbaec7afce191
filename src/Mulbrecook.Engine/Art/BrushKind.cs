namespace Mulbrecook.Engine.Art;

/// <summary>The kinds of <see cref="Brush"/>.</summary>
public enum BrushKind
{
    /// <summary>One colour.</summary>
    Solid,

    /// <summary>A gradient along a line.</summary>
    Linear,

    /// <summary>A gradient around a centre.</summary>
    Radial,
}
