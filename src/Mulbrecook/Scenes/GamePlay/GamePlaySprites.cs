using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The few pictures only the counter's own effects need: the blank of a cleared slot (a picture
/// that paints nothing, unlike a missing sprite, which draws a solid block) and the nervous
/// customer's sweat drop. Built once per process.
/// </summary>
public static class GamePlaySprites
{
    /// <summary>The blank picture of an empty ticket, tray or leaderboard slot.</summary>
    public static Sprite Empty { get; } = new("GamePlayEmpty", 8, 8, new DelegatePainter(static (_, _, _) => { }));

    /// <summary>A drop of sweat on a nervous customer's brow.</summary>
    public static Sprite SweatDrop { get; } = new("GamePlaySweatDrop", 40, 56, new DelegatePainter(PaintSweatDrop));

    /// <summary>A soft white disc that lights up a badge or a reward from behind.</summary>
    public static Sprite Glow { get; } = new("GamePlayGlow", 200, 200, new DelegatePainter(PaintGlow));

    /// <summary>A dark rounded bar with a light rim that a header display sits on.</summary>
    public static Sprite Pill { get; } = new("GamePlayPill", 320, 90, new DelegatePainter(PaintPill));

    private static void PaintPill(IVectorCanvas c, float w, float h)
    {
        var r = h / 2f - 4;
        var outer = new VectorPath().RoundRect(3, 3, w - 6, h - 6, r);
        c.SetShadow(0, 3, 6, new Color(0, 0, 0, 0.35f));
        c.Fill(outer, Brush.Solid(new Color(0.98f, 0.86f, 0.6f)));
        c.SetShadow(0, 0, 0, Color.Clear);
        var inner = new VectorPath().RoundRect(10, 10, w - 20, h - 20, r - 7);
        c.Fill(inner, Brush.Linear(0, 10, 0, h - 10, [new Color(0.22f, 0.13f, 0.08f), new Color(0.36f, 0.22f, 0.13f)]));
        c.Stroke(outer, Brush.Stroke(new Color(0.24f, 0.12f, 0.05f), 4f));
    }

    private static void PaintSweatDrop(IVectorCanvas c, float w, float h)
    {
        c.Save();
        c.Scale(w / 40f, h / 56f);
        var drop = new VectorPath().MoveTo(20, 2).CubicTo(28, 18, 38, 28, 38, 38).CubicTo(38, 48, 30, 54, 20, 54)
            .CubicTo(10, 54, 2, 48, 2, 38).CubicTo(2, 28, 12, 18, 20, 2).Close();
        c.Fill(drop, Brush.Linear(0, 2, 0, 54, [new Color(0.78f, 0.93f, 1f), new Color(0.36f, 0.68f, 0.95f)]));
        c.Stroke(drop, Brush.Stroke(new Color(0.15f, 0.35f, 0.6f), 3f));
        c.Fill(new VectorPath().Ellipse(14, 38, 4, 7), Brush.Solid(new Color(1f, 1f, 1f, 0.8f)));
        c.Restore();
    }

    private static void PaintGlow(IVectorCanvas c, float w, float h)
    {
        var r = MathF.Min(w, h) / 2f;
        c.Fill(new VectorPath().Ellipse(w / 2f, h / 2f, r, r),
            Brush.Radial(w / 2f, h / 2f, r, [new Color(1f, 1f, 0.9f, 0.9f), new Color(1f, 0.95f, 0.6f, 0.35f), new Color(1f, 0.9f, 0.5f, 0f)], [0f, 0.55f, 1f]));
    }
}
