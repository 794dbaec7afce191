/*
 * Turns drawing calls into a grid of painted cells. Flatten carries a path through the current
 * transform into pixel-space contours, and FillPolygons scans those row by row; Fill aims it at
 * the mask, ClipPath at a fresh clip array, and Stroke at the mask with one small polygon per
 * segment and point. The transform and clip are shared state that Save and Restore keep on a
 * stack, so those calls must be paired. Drawing only turns cells on, so the order of overlapping
 * paint does not matter.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Tests.Art;

/// <summary>
/// A software canvas that records only where paint lands: paths are flattened to polygons and filled
/// with the nonzero rule at pixel centres into a grid of booleans. Strokes become bands with round
/// joins; transforms and clips are honoured; shadows and text are ignored. It keeps the picture
/// tests free of the native rasteriser.
/// </summary>
internal sealed class MaskRasterizer : IVectorCanvas
{
    /// <summary>
    /// Each curve becomes this many straight pieces whatever its size, so large curves are coarser
    /// in pixels than small ones.
    /// </summary>
    private const int CurveSteps = 12;
    private readonly Stack<(Matrix Transform, bool[]? Clip)> _saved = new();
    /// <summary>
    /// Maps the painter's current local units straight to pixels, with the start scaling already
    /// included.
    /// </summary>
    private Matrix _m;
    /// <summary>
    /// Null means no clip; otherwise one flag per cell, laid out like Mask.
    /// </summary>
    private bool[]? _clip;

    /// <summary>A grid of <paramref name="width"/> × <paramref name="height"/> pixels; <paramref name="start"/> maps canvas units to pixels.</summary>
    public MaskRasterizer(int width, int height, Matrix start)
    {
        Width = width;
        Height = height;
        Mask = new bool[width * height];
        _m = start;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>True where something was painted, row by row.</summary>
    public bool[] Mask { get; }

    public int Covered => Mask.Count(b => b);

    /// <summary>
    /// Callers keep x within 0 to Width - 1, since an x equal to Width would index the first cell
    /// of the next row.
    /// </summary>
    public bool this[int x, int y] => Mask[(y * Width) + x];

    /// <summary>
    /// The clip array is pushed by reference, which holds because ClipPath replaces the array and
    /// does not write to the old one.
    /// </summary>
    public void Save() => _saved.Push((_m, _clip));

    /// <summary>
    /// Popping without a matching Save throws InvalidOperationException.
    /// </summary>
    public void Restore() => (_m, _clip) = _saved.Pop();

    /// <summary>
    /// The new step runs before the current transform, so it is measured in local units: after
    /// Scale(2, 2), Translate(10, 0) moves paint by 20 pixels.
    /// </summary>
    public void Translate(float dx, float dy) => _m = Matrix.Translation(dx, dy).Then(_m);

    public void Scale(float sx, float sy) => _m = Matrix.Scaling(sx, sy).Then(_m);

    public void Rotate(float degrees) => _m = Matrix.Rotation(degrees).Then(_m);

    public void ClipPath(VectorPath path)
    {
        var inside = new bool[Mask.Length];
        FillPolygons(Flatten(path, closeAll: true), inside, null);
        // Clips can only narrow: a cell stays open if it is inside both the new path and the clip
        // already in force.
        if (_clip is not null)
        {
            for (var i = 0; i < inside.Length; i++)
            {
                inside[i] &= _clip[i];
            }
        }
        _clip = inside;
    }

    public void SetShadow(float dx, float dy, float blur, Color color)
    {
    }

    public void Fill(VectorPath path, Brush brush)
    {
        if (Invisible(brush))
        {
            return;
        }
        FillPolygons(Flatten(path, closeAll: true), Mask, _clip);
    }

    public void Stroke(VectorPath path, Brush brush)
    {
        if (Invisible(brush) || brush.StrokeWidth <= 0)
        {
            return;
        }
        // Half the stroke width in pixels, using one averaged scale, so a stroke has the same
        // thickness in both directions even under uneven scaling.
        var half = brush.StrokeWidth * _m.MeanScale / 2f;
        foreach (var line in Flatten(path, closeAll: false))
        {
            for (var i = 0; i + 1 < line.Count; i++)
            {
                // Bands and discs are wound in opposite directions, so filling them in one call
                // could cancel their overlaps to zero winding. Separate calls just add cells.
                FillPolygons([Band(line[i], line[i + 1], half)], Mask, _clip);
            }
            foreach (var p in line)
            {
                FillPolygons([Disc(p, half)], Mask, _clip);
            }
        }
    }

    public void Text(string text, float x, float y, float size, Color color, bool bold = false)
    {
    }

    /// <summary>
    /// One colour at or above the limit makes the whole brush count as painting, even in a
    /// gradient. A brush with no colours counts as invisible.
    /// </summary>
    private static bool Invisible(Brush brush) => brush.Colors.All(c => c.A < 0.02f);

    // Contours in pixel space; a closed contour repeats its first point at the end.
    private List<List<(float X, float Y)>> Flatten(VectorPath path, bool closeAll)
    {
        var result = new List<List<(float X, float Y)>>();
        List<(float X, float Y)>? current = null;
        (float X, float Y) last = (0, 0);
        (float X, float Y) start = (0, 0);
        void Finish(bool close)
        {
            // A contour needs two points to be kept, so a Move with nothing after it leaves no
            // paint, not even a dot when stroked.
            if (current is { Count: > 1 })
            {
                if (close || closeAll)
                {
                    current.Add(current[0]);
                }
                result.Add(current);
            }
            current = null;
        }
        foreach (var cmd in path.Commands)
        {
            switch (cmd.Verb)
            {
                case PathVerb.Move:
                    Finish(false);
                    last = start = (cmd.X, cmd.Y);
                    current = [_m.Apply(last)];
                    break;
                case PathVerb.Line:
                    // After a Close there is no open contour, so a new one begins at the last
                    // point; a path with no Move begins at (0, 0).
                    current ??= [_m.Apply(last)];
                    last = (cmd.X, cmd.Y);
                    current.Add(_m.Apply(last));
                    break;
                case PathVerb.Quad:
                    current ??= [_m.Apply(last)];
                    // The curve is evaluated in local units and then transformed. The last point
                    // must stay the curve's start until the loop ends, or later steps would bend
                    // from the wrong place.
                    for (var i = 1; i <= CurveSteps; i++)
                    {
                        var t = (float)i / CurveSteps;
                        var u = 1 - t;
                        current.Add(_m.Apply(((u * u * last.X) + (2 * u * t * cmd.C1X) + (t * t * cmd.X), (u * u * last.Y) + (2 * u * t * cmd.C1Y) + (t * t * cmd.Y))));
                    }
                    last = (cmd.X, cmd.Y);
                    break;
                case PathVerb.Cubic:
                    current ??= [_m.Apply(last)];
                    for (var i = 1; i <= CurveSteps; i++)
                    {
                        var t = (float)i / CurveSteps;
                        var u = 1 - t;
                        // At step 6 t is 0.5, and the start, two controls and end weigh 1/8, 3/8,
                        // 3/8 and 1/8.
                        var x = (u * u * u * last.X) + (3 * u * u * t * cmd.C1X) + (3 * u * t * t * cmd.C2X) + (t * t * t * cmd.X);
                        var y = (u * u * u * last.Y) + (3 * u * u * t * cmd.C1Y) + (3 * u * t * t * cmd.C2Y) + (t * t * t * cmd.Y);
                        current.Add(_m.Apply((x, y)));
                    }
                    last = (cmd.X, cmd.Y);
                    break;
                case PathVerb.Close:
                    Finish(true);
                    // Drawing that goes on after a Close continues from the contour's first point.
                    last = start;
                    break;
            }
        }
        Finish(false);
        return result;
    }

    private void FillPolygons(List<List<(float X, float Y)>> contours, bool[] target, bool[]? clip)
    {
        var crossings = new List<(float X, int Winding)>();
        for (var row = 0; row < Height; row++)
        {
            var y = row + 0.5f;
            crossings.Clear();
            foreach (var contour in contours)
            {
                for (var i = 0; i + 1 < contour.Count; i++)
                {
                    var (x0, y0) = contour[i];
                    var (x1, y1) = contour[i + 1];
                    // The lower y is included and the upper one left out, so a vertex shared by
                    // two edges counts once: at y 4.5, an edge from 0 to 4.5 is skipped and one
                    // from 4.5 to 9 is taken. Level edges are skipped, which also avoids dividing
                    // by zero below.
                    if (y0 == y1 || y < MathF.Min(y0, y1) || y >= MathF.Max(y0, y1))
                    {
                        continue;
                    }
                    var x = x0 + ((y - y0) * (x1 - x0) / (y1 - y0));
                    crossings.Add((x, y1 > y0 ? 1 : -1));
                }
            }
            if (crossings.Count < 2)
            {
                continue;
            }
            crossings.Sort((a, b) => a.X.CompareTo(b.X));
            // The running sum says how deep the scan is inside the shape. Crossings of +1, -1, +1,
            // -1 give 1, 0, 1, 0 and leave a hole; +1, +1, -1, -1 give 1, 2, 1, 0 and fill
            // throughout.
            var winding = 0;
            for (var k = 0; k + 1 < crossings.Count; k++)
            {
                winding += crossings[k].Winding;
                if (winding == 0)
                {
                    continue;
                }
                // A cell is painted if its centre lies in the span: crossings at 2.3 and 5.6 give
                // columns 2 to 5. Clamping drops paint beyond the grid.
                var from = Math.Max(0, (int)MathF.Ceiling(crossings[k].X - 0.5f));
                var to = Math.Min(Width - 1, (int)MathF.Floor(crossings[k + 1].X - 0.5f));
                for (var col = from; col <= to; col++)
                {
                    var index = (row * Width) + col;
                    if (clip is null || clip[index])
                    {
                        target[index] = true;
                    }
                }
            }
        }
    }

    private static List<(float X, float Y)> Band((float X, float Y) a, (float X, float Y) b, float half)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        // Too short a segment has no reliable direction and could divide by zero, so it becomes a
        // disc.
        if (len < 1e-4f)
        {
            return Disc(a, half);
        }
        // The normal scaled to half the width: from (0, 0) to (10, 0) with half 2, the band covers
        // y from -2 to 2.
        var nx = -dy / len * half;
        var ny = dx / len * half;
        return [(a.X + nx, a.Y + ny), (b.X + nx, b.Y + ny), (b.X - nx, b.Y - ny), (a.X - nx, a.Y - ny), (a.X + nx, a.Y + ny)];
    }

    private static List<(float X, float Y)> Disc((float X, float Y) c, float r)
    {
        // An octagon stands in for the circle; the ninth point repeats the first to close it. Its
        // flat sides come in to about 0.92 of the radius.
        var points = new List<(float X, float Y)>(9);
        for (var i = 0; i <= 8; i++)
        {
            var a = i * MathF.Tau / 8;
            points.Add((c.X + (MathF.Cos(a) * r), c.Y + (MathF.Sin(a) * r)));
        }
        return points;
    }

    /// <summary>An affine transform: x' = A·x + C·y + E, y' = B·x + D·y + F.</summary>
    internal readonly record struct Matrix(float A, float B, float C, float D, float E, float F)
    {
        public static Matrix Identity => new(1, 0, 0, 1, 0, 0);

        public static Matrix Translation(float dx, float dy) => new(1, 0, 0, 1, dx, dy);

        public static Matrix Scaling(float sx, float sy) => new(sx, 0, 0, sy, 0, 0);

        public static Matrix Rotation(float degrees)
        {
            var r = degrees * MathF.PI / 180f;
            var cos = MathF.Cos(r);
            var sin = MathF.Sin(r);
            // With y pointing down, a positive angle turns clockwise: 90 degrees takes (1, 0) to
            // (0, 1).
            return new(cos, sin, -sin, cos, 0, 0);
        }

        /// <summary>
        /// The square root of the area factor: rotation leaves it at 1, scaling by 2 and 0.5 also
        /// gives 1, and the absolute value allows for mirroring.
        /// </summary>
        public float MeanScale => MathF.Sqrt(MathF.Abs((A * D) - (B * C)));

        /// <summary>This transform followed by <paramref name="outer"/>.</summary>
        public Matrix Then(Matrix outer) => new(
            (outer.A * A) + (outer.C * B),
            (outer.B * A) + (outer.D * B),
            (outer.A * C) + (outer.C * D),
            (outer.B * C) + (outer.D * D),
            (outer.A * E) + (outer.C * F) + outer.E,
            (outer.B * E) + (outer.D * F) + outer.F);

        public (float X, float Y) Apply((float X, float Y) p) => ((A * p.X) + (C * p.Y) + E, (B * p.X) + (D * p.Y) + F);
    }
}
