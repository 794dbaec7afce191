namespace Mulbrecook.Engine.Art;

/// <summary>The kinds of path step.</summary>
public enum PathVerb
{
    /// <summary>Start a contour.</summary>
    Move,

    /// <summary>Straight line.</summary>
    Line,

    /// <summary>Quadratic curve.</summary>
    Quad,

    /// <summary>Cubic curve.</summary>
    Cubic,

    /// <summary>Close the contour.</summary>
    Close,
}
