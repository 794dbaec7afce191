namespace Mulbrecook.Engine.Art;

/// <summary>A painter made from a method, for the many small pictures of the game.</summary>
public sealed class DelegatePainter : ISpritePainter
{
    private readonly Action<IVectorCanvas, float, float> _paint;

    /// <summary>Wraps a painting method.</summary>
    public DelegatePainter(Action<IVectorCanvas, float, float> paint) => _paint = paint;

    /// <inheritdoc/>
    public void Paint(IVectorCanvas canvas, float width, float height) => _paint(canvas, width, height);
}
