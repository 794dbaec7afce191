namespace Mulbrecook.Desktop.Art;

/// <summary>A rectangle of whole pixels from the top left; <see cref="X1"/> and <see cref="Y1"/> are exclusive.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    /// <summary>Width in pixels (0 when empty).</summary>
    public int Width => Math.Max(0, X1 - X0);

    /// <summary>Height in pixels (0 when empty).</summary>
    public int Height => Math.Max(0, Y1 - Y0);

    /// <summary>True when the rectangle covers no pixel.</summary>
    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>The rectangle grown by <paramref name="margin"/> pixels on every side, kept within a <paramref name="width"/> × <paramref name="height"/> picture.</summary>
    public PixelRect Grown(int margin, int width, int height) =>
        new(Math.Max(0, X0 - margin), Math.Max(0, Y0 - margin), Math.Min(width, X1 + margin), Math.Min(height, Y1 + margin));
}
