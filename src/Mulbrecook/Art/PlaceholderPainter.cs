using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

/// <summary>A plain rounded block in one colour: stands in for a picture until its painter is written.</summary>
internal sealed class PlaceholderPainter(Color color) : ISpritePainter
{
    public void Paint(IVectorCanvas canvas, float width, float height)
    {
        canvas.Fill(new VectorPath().RoundRect(2, 2, width - 4, height - 4, MathF.Min(width, height) * 0.15f), Brush.Solid(color));
        canvas.Stroke(new VectorPath().RoundRect(2, 2, width - 4, height - 4, MathF.Min(width, height) * 0.15f), Brush.Stroke(Color.Black.WithAlpha(0.5f), 2));
    }
}
