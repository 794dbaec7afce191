namespace Mulbrecook.Engine.Art;

/// <summary>
/// The drawing surface a sprite painter draws on: vector paths with solid or gradient brushes,
/// strokes, soft shadows and simple text, under a transform stack. Coordinates are design units,
/// y pointing down. The desktop implements it with its rasteriser; tests can record the calls.
/// </summary>
public interface IVectorCanvas
{
    /// <summary>Pushes the transform, clip and shadow state.</summary>
    void Save();

    /// <summary>Pops the state pushed by the matching <see cref="Save"/>.</summary>
    void Restore();

    /// <summary>Moves the origin.</summary>
    void Translate(float dx, float dy);

    /// <summary>Scales around the origin.</summary>
    void Scale(float sx, float sy);

    /// <summary>Rotates around the origin, in degrees, clockwise on screen.</summary>
    void Rotate(float degrees);

    /// <summary>Limits further drawing to the inside of the path.</summary>
    void ClipPath(VectorPath path);

    /// <summary>Sets a soft drop shadow for the following fills until cleared (blur 0 clears it).</summary>
    void SetShadow(float dx, float dy, float blur, Color color);

    /// <summary>Fills the path.</summary>
    void Fill(VectorPath path, Brush brush);

    /// <summary>Strokes the path's outline with the brush's stroke width.</summary>
    void Stroke(VectorPath path, Brush brush);

    /// <summary>Draws a line of text with its left end of the baseline at (x,y).</summary>
    void Text(string text, float x, float y, float size, Color color, bool bold = false);
}
