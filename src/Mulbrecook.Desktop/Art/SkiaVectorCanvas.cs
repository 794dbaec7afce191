using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;
using SkiaSharp;

namespace Mulbrecook.Desktop.Art;

/// <summary>
/// The sprite painters' drawing surface on a Skia canvas: anti-aliased paths with solid, linear and
/// radial brushes, strokes with round joins, soft drop shadows, clips and DejaVu text. The shadow set
/// with <see cref="SetShadow"/> is part of the saved state, like the transform and the clip.
/// </summary>
public sealed class SkiaVectorCanvas : IVectorCanvas
{
    private readonly SKCanvas _canvas;
    private readonly Stack<Shadow?> _shadows = new();
    private Shadow? _shadow;

    /// <summary>Wraps a Skia canvas (already scaled so that one design unit is the wanted number of pixels).</summary>
    public SkiaVectorCanvas(SKCanvas canvas) => _canvas = canvas;

    /// <inheritdoc/>
    public void Save()
    {
        _canvas.Save();
        _shadows.Push(_shadow);
    }

    /// <inheritdoc/>
    public void Restore()
    {
        if (_shadows.Count == 0)
        {
            return;
        }
        _canvas.Restore();
        _shadow = _shadows.Pop();
    }

    /// <inheritdoc/>
    public void Translate(float dx, float dy) => _canvas.Translate(dx, dy);

    /// <inheritdoc/>
    public void Scale(float sx, float sy) => _canvas.Scale(sx, sy);

    /// <inheritdoc/>
    public void Rotate(float degrees) => _canvas.RotateDegrees(degrees);

    /// <inheritdoc/>
    public void ClipPath(VectorPath path)
    {
        using var p = ToSkia(path);
        _canvas.ClipPath(p, SKClipOperation.Intersect, antialias: true);
    }

    /// <inheritdoc/>
    public void SetShadow(float dx, float dy, float blur, Color color) =>
        _shadow = blur <= 0 ? null : new Shadow(dx, dy, blur, color);

    /// <inheritdoc/>
    public void Fill(VectorPath path, Brush brush)
    {
        using var p = ToSkia(path);
        using var paint = MakePaint(brush, SKPaintStyle.Fill);
        _canvas.DrawPath(p, paint);
    }

    /// <inheritdoc/>
    public void Stroke(VectorPath path, Brush brush)
    {
        using var p = ToSkia(path);
        using var paint = MakePaint(brush, SKPaintStyle.Stroke);
        _canvas.DrawPath(p, paint);
    }

    /// <inheritdoc/>
    public void Text(string text, float x, float y, float size, Color color, bool bold = false)
    {
        using var font = new SKFont(SkiaFonts.Get(bold), size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { Color = ToSkia(color), IsAntialias = true };
        if (_shadow is { } s)
        {
            SetShadow(paint, s);
        }
        _canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }

    /// <summary>A Skia path from a vector path.</summary>
    public static SKPath ToSkia(VectorPath path)
    {
        var p = new SKPath { FillType = SKPathFillType.Winding };
        foreach (var c in path.Commands)
        {
            switch (c.Verb)
            {
                case PathVerb.Move:
                    p.MoveTo(c.X, c.Y);
                    break;
                case PathVerb.Line:
                    p.LineTo(c.X, c.Y);
                    break;
                case PathVerb.Quad:
                    p.QuadTo(c.C1X, c.C1Y, c.X, c.Y);
                    break;
                case PathVerb.Cubic:
                    p.CubicTo(c.C1X, c.C1Y, c.C2X, c.C2Y, c.X, c.Y);
                    break;
                case PathVerb.Close:
                    p.Close();
                    break;
            }
        }
        return p;
    }

    /// <summary>A Skia colour from an engine colour.</summary>
    public static SKColor ToSkia(Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private SKPaint MakePaint(Brush brush, SKPaintStyle style)
    {
        var paint = new SKPaint { IsAntialias = true, Style = style };
        if (style == SKPaintStyle.Stroke)
        {
            paint.StrokeWidth = brush.StrokeWidth;
            paint.StrokeJoin = brush.RoundJoins ? SKStrokeJoin.Round : SKStrokeJoin.Miter;
            paint.StrokeCap = brush.RoundJoins ? SKStrokeCap.Round : SKStrokeCap.Butt;
        }
        switch (brush.Kind)
        {
            case BrushKind.Solid:
                paint.Color = brush.Colors.Count > 0 ? ToSkia(brush.Colors[0]) : SKColors.Transparent;
                break;
            case BrushKind.Linear:
                using (var shader = SKShader.CreateLinearGradient(new SKPoint(brush.X0, brush.Y0), new SKPoint(brush.X1, brush.Y1), Colors(brush), Stops(brush), SKShaderTileMode.Clamp))
                {
                    paint.Shader = shader;
                }
                break;
            case BrushKind.Radial:
                using (var shader = SKShader.CreateRadialGradient(new SKPoint(brush.X0, brush.Y0), MathF.Max(brush.X1, 0.001f), Colors(brush), Stops(brush), SKShaderTileMode.Clamp))
                {
                    paint.Shader = shader;
                }
                break;
        }
        if (_shadow is { } s && style == SKPaintStyle.Fill)
        {
            SetShadow(paint, s);
        }
        return paint;
    }

    // Skia's sigma is about a third of the visible blur radius the painters think in. The paint
    // holds the filter, as it holds its shader: their own handles are let go of at once rather
    // than left, native memory and all, for the collector to finalise some minutes later.
    private static void SetShadow(SKPaint paint, Shadow s)
    {
        using var filter = SKImageFilter.CreateDropShadow(s.Dx, s.Dy, s.Blur / 3f, s.Blur / 3f, ToSkia(s.Color));
        paint.ImageFilter = filter;
    }

    private static SKColor[] Colors(Brush brush)
    {
        var colors = new SKColor[Math.Max(brush.Colors.Count, 1)];
        for (var i = 0; i < brush.Colors.Count; i++)
        {
            colors[i] = ToSkia(brush.Colors[i]);
        }
        return colors;
    }

    private static float[]? Stops(Brush brush)
    {
        if (brush.Stops == null || brush.Stops.Count != brush.Colors.Count)
        {
            return null;
        }
        var stops = new float[brush.Stops.Count];
        for (var i = 0; i < stops.Length; i++)
        {
            stops[i] = brush.Stops[i];
        }
        return stops;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private readonly record struct Shadow(float Dx, float Dy, float Blur, Color Color);
}
