using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Desktop.Fixtures;

/// <summary>The few plain pictures of the test card, painted here so that its look does not follow the game's art.</summary>
internal static class TestCardArt
{
    /// <summary>A white rounded panel with a soft shadow.</summary>
    public static readonly Sprite Panel = new("testcard.panel", 200, 120, new DelegatePainter(static (c, w, h) =>
    {
        c.SetShadow(0, 4, 6, new Color(0, 0, 0, 0.4f));
        c.Fill(new VectorPath().RoundRect(4, 4, w - 8, h - 8, 18), Brush.Solid(Color.White));
        c.SetShadow(0, 0, 0, Color.Clear);
    }));

    /// <summary>A flat button face: one even colour, so its pixels can be compared.</summary>
    public static readonly Sprite ButtonFace = new("testcard.button", 240, 100, new DelegatePainter(static (c, w, h) =>
    {
        c.Fill(new VectorPath().RoundRect(0, 0, w, h, 16), Brush.Solid(new Color(0.2f, 0.55f, 0.95f)));
    }));

    /// <summary>A star with a gradient and an outline.</summary>
    public static readonly Sprite Star = new("testcard.star", 100, 100, new DelegatePainter(static (c, w, h) =>
    {
        var p = new VectorPath();
        for (var i = 0; i < 10; i++)
        {
            var r = (i % 2 == 0 ? 0.48f : 0.2f) * w;
            var a = (-90 + (i * 36)) * MathF.PI / 180f;
            var x = (w / 2) + (r * MathF.Cos(a));
            var y = (h / 2) + (r * MathF.Sin(a));
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
        p.Close();
        c.Fill(p, Brush.Linear(0, 0, 0, h, [new Color(1, 0.95f, 0.4f), new Color(1, 0.6f, 0.1f)]));
        c.Stroke(p, Brush.Stroke(new Color(0.5f, 0.25f, 0), 3));
    }));

    /// <summary>A soft round dot for particles.</summary>
    public static readonly Sprite Dot = new("testcard.dot", 32, 32, new DelegatePainter(static (c, w, h) =>
    {
        c.Fill(new VectorPath().Ellipse(w / 2, h / 2, w / 2, h / 2), Brush.Radial(w / 2, h / 2, w / 2, [Color.White, Color.White.WithAlpha(0)]));
    }));
}
