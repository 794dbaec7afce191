/*
 * Lays the sprites of each registry sheet out in a fixed grid and saves the grid as a picture, so
 * that a sheet can be looked over at a glance. WriteAll walks the registry and hands each sheet to
 * WriteSheet, which can also be called alone with any list of sprites. WriteSheet sizes the bitmap
 * from the sprite count, and DrawCell then fills one cell per sprite: checkerboard first, then the
 * picture, then two lines of text. No state is kept between calls; the layout rests on the shared
 * constants.
 */
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Logging;
using SkiaSharp;

namespace Mulbrecook.Desktop.Art;

/// <summary>
/// Writes one PNG per sheet of a sprite registry: every sprite painted at its natural size, scaled
/// down to fit its cell when larger, over a checkerboard that shows transparency, with its name under it.
/// </summary>
public static class ContactSheetWriter
{
    /// <summary>Cell width in pixels.</summary>
    public const int CellWidth = 240;

    /// <summary>Cell picture height in pixels (the name goes below).</summary>
    public const int CellHeight = 200;

    /// <summary>
    /// Holds two text lines, whose baselines DrawCell puts 15 and 30 pixels below the picture.
    /// </summary>
    private const int NameHeight = 34;
    private const int Columns = 8;
    private const int Margin = 12;

    /// <summary>Writes the sheets into a folder; returns the files written.</summary>
    public static IReadOnlyList<string> WriteAll(SpriteRegistry registry, string directory, DebugLog? log = null)
    {
        // Done here as well as in PngFile.Write, so the folder exists even when the registry has
        // no sheets.
        Directory.CreateDirectory(directory);
        var files = new List<string>();
        foreach (var sheet in registry.Sheets)
        {
            var path = Path.Combine(directory, FileNameFor(sheet));
            WriteSheet(registry.Sheet(sheet), sheet, path, log);
            files.Add(path);
        }
        return files;
    }

    /// <summary>A file name for a sheet: letters, digits and dashes only.</summary>
    public static string FileNameFor(string sheet)
    {
        var chars = sheet.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] != '-')
            {
                chars[i] = '-';
            }
        }
        return new string(chars) + ".png";
    }

    /// <summary>Writes one sheet.</summary>
    public static void WriteSheet(IReadOnlyList<Sprite> sprites, string title, string path, DebugLog? log = null)
    {
        // Rounds up: 9 sprites give (9 + 7) / 8 = 2 rows. An empty list still gets one blank row
        // under its title.
        var rows = Math.Max(1, (sprites.Count + Columns - 1) / Columns);
        var width = (Columns * (CellWidth + Margin)) + Margin;
        // The 60 is the title band and must match the 60 in each cell's y below. Two rows give 60
        // + 2 * 246 + 12 = 564 pixels.
        var height = 60 + (rows * (CellHeight + NameHeight + Margin)) + Margin;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(40, 42, 48));
            using var titleFont = new SKFont(SkiaFonts.Get(true), 30);
            using var nameFont = new SKFont(SkiaFonts.Get(false), 13);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText($"{title} ({sprites.Count})", Margin, 40, SKTextAlign.Left, titleFont, white);
            for (var i = 0; i < sprites.Count; i++)
            {
                var x = Margin + ((i % Columns) * (CellWidth + Margin));
                var y = 60 + ((i / Columns) * (CellHeight + NameHeight + Margin));
                DrawCell(canvas, sprites[i], x, y, nameFont, white, log);
            }
        }
        PngFile.Write(bitmap, path);
    }

    private static void DrawCell(SKCanvas canvas, Sprite sprite, int x, int y, SKFont font, SKPaint textPaint, DebugLog? log)
    {
        Checkerboard(canvas, x, y);
        // Capped at 1, so small sprites are never enlarged; the inner Max avoids dividing by zero.
        // A 480 x 200 sprite gets min(0.5, 1) = 0.5 and is drawn 240 x 100.
        var scale = MathF.Min(1f, MathF.Min(CellWidth / MathF.Max(sprite.Width, 1), CellHeight / MathF.Max(sprite.Height, 1)));
        var w = sprite.Width * scale;
        var h = sprite.Height * scale;
        canvas.Save();
        // Clipped before the move and scale, so the rectangle is in sheet pixels and paint that
        // spills past the cell is cut off.
        canvas.ClipRect(new SKRect(x, y, x + CellWidth, y + CellHeight));
        canvas.Translate(x + ((CellWidth - w) / 2f), y + ((CellHeight - h) / 2f));
        canvas.Scale(scale);
        SpriteRasterizer.PaintInto(canvas, sprite, sprite.Width, sprite.Height, log);
        // Back to sheet coordinates, without the clip, for the text below the picture.
        canvas.Restore();
        var name = Shorten(sprite.Name, font, CellWidth);
        canvas.DrawText(name, x + 2, y + CellHeight + 15, SKTextAlign.Left, font, textPaint);
        using var dim = new SKPaint { Color = new SKColor(170, 170, 180), IsAntialias = true };
        var size = $"{sprite.Width:0.#} x {sprite.Height:0.#}";
        canvas.DrawText(size, x + 2, y + CellHeight + 30, SKTextAlign.Left, font, dim);
    }

    private static void Checkerboard(SKCanvas canvas, int x, int y)
    {
        using var light = new SKPaint { Color = new SKColor(205, 205, 210) };
        using var dark = new SKPaint { Color = new SKColor(175, 175, 182) };
        const int square = 16;
        for (var cy = 0; cy < CellHeight; cy += square)
        {
            for (var cx = 0; cx < CellWidth; cx += square)
            {
                var paint = ((cx / square) + (cy / square)) % 2 == 0 ? light : dark;
                // 200 is not a multiple of 16, so the last row of squares is cut to 8 pixels.
                canvas.DrawRect(x + cx, y + cy, Math.Min(square, CellWidth - cx), Math.Min(square, CellHeight - cy), paint);
            }
        }
    }

    /// <summary>
    /// Drops characters from the front, keeping the end of the name; at least one character stays,
    /// even if that is still too wide.
    /// </summary>
    private static string Shorten(string name, SKFont font, float width)
    {
        if (font.MeasureText(name) <= width)
        {
            return name;
        }
        var n = name.Length;
        while (n > 1 && font.MeasureText(string.Concat("…", name.AsSpan(name.Length - n))) > width)
        {
            n--;
        }
        return string.Concat("…", name.AsSpan(name.Length - n));
    }
}
