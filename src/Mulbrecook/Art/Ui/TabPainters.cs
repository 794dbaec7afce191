using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Ui;

/// <summary>
/// The three mode tabs of the world chooser. The emblem sits in a round badge at the left so a
/// caption can go on the right; the selected tab is bright and raised, the others dull and lower.
/// </summary>
internal static class TabPainters
{
    public enum Mode
    {
        Championship,
        Campaign,
        TimeAttack,
    }

    public static void Tab(IVectorCanvas c, float w, float h, Mode mode, bool selected)
    {
        var o = MathF.Min(6, h * 0.05f);
        var sink = selected ? 0 : h * 0.1f;
        var r = MathF.Min(h * 0.3f, 34);
        var top = o + sink;
        var bodyH = h - top - o - (selected ? h * 0.06f : 0);
        var tone = selected ? SkinPainters.Orange : new SkinPainters.Tone(Ink.Rgb(0xC8A888), Ink.Rgb(0xA07E62), Ink.Rgb(0x7A5A42));
        if (selected)
        {
            c.SetShadow(0, h * 0.05f, h * 0.1f, Color.Black.WithAlpha(0.35f));
            Ink.Outlined(c, Ink.Rounded(o, top + (h * 0.06f), w - (2 * o), bodyH, r), Brush.Solid(tone.Dark), Ink.Outline, o);
            c.SetShadow(0, 0, 0, Color.Clear);
        }
        var body = Ink.Rounded(o, top, w - (2 * o), bodyH, r);
        Ink.Outlined(c, body, Ink.Vertical(top, top + bodyH, tone.Light, tone.Dark), selected ? Ink.Outline : Ink.Rgb(0x5A3A24), o);
        if (selected)
        {
            SkinPainters.Gloss(c, o * 2.5f, top + o, w - (o * 5), bodyH * 0.4f, r * 0.8f);
        }
        var badgeR = bodyH * 0.4f;
        var bx = o + (bodyH * 0.5f);
        var by = top + (bodyH / 2);
        Ink.Outlined(c, Ink.Circle(bx, by, badgeR), Brush.Radial(bx, by - (badgeR * 0.4f), badgeR * 1.4f, selected ? [Ink.Rgb(0xFFFFFF), Ink.Rgb(0xFFE8C0)] : [Ink.Rgb(0xD8C8B8), Ink.Rgb(0xB8A898)]), selected ? Ink.Outline : Ink.Rgb(0x5A3A24), o * 0.8f);
        var size = badgeR * 1.6f;
        switch (mode)
        {
            case Mode.Championship:
                Emblems.Trophy(c, bx, by, size);
                break;
            case Mode.Campaign:
                Emblems.MapFlag(c, bx, by + (size * 0.04f), size * 0.95f);
                break;
            case Mode.TimeAttack:
                Emblems.Stopwatch(c, bx, by, size);
                break;
        }
        if (!selected)
        {
            // Washed out, so the chosen mode stands out.
            c.Fill(Ink.Circle(bx, by, badgeR), Brush.Solid(Ink.Rgb(0x8A7A6A, 0.45f)));
        }
    }
}
