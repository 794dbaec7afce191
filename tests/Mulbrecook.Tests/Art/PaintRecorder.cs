using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Tests.Art;

/// <summary>Records what a painter fills and strokes, with which brushes and colours, to check it without rasterising (transforms and clips are ignored).</summary>
internal sealed class PaintRecorder : IVectorCanvas
{
    /// <summary>Every colour used, in order: brushes' colours and texts' colours.</summary>
    public List<Color> Colours { get; } = [];

    /// <summary>Every filled path with its brush, in order.</summary>
    public List<(VectorPath Path, Brush Brush)> Fills { get; } = [];

    public void Save()
    {
    }

    public void Restore()
    {
    }

    public void Translate(float dx, float dy)
    {
    }

    public void Scale(float sx, float sy)
    {
    }

    public void Rotate(float degrees)
    {
    }

    public void ClipPath(VectorPath path)
    {
    }

    public void SetShadow(float dx, float dy, float blur, Color color)
    {
    }

    public void Fill(VectorPath path, Brush brush)
    {
        Fills.Add((path, brush));
        Colours.AddRange(brush.Colors);
    }

    public void Stroke(VectorPath path, Brush brush) => Colours.AddRange(brush.Colors);

    public void Text(string text, float x, float y, float size, Color color, bool bold = false) => Colours.Add(color);
}
