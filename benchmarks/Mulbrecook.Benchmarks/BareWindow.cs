using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Mulbrecook.Benchmarks;

/// <summary>
/// The memory floor the game is measured against: a bare Raylib-cs window of a size holding the
/// textures a game run listed with <c>--texture-list</c> (same count, sizes and pixel formats, render
/// textures as render textures), each drawn every frame at 60 frames a second, and nothing else: no
/// game, no Skia, no fonts, no sound. Prints its resident set after the seconds asked for.
/// </summary>
public static class BareWindow
{
    /// <summary>Runs the window: <c>bare-window LIST WIDTHxHEIGHT SECONDS</c>; returns the exit code.</summary>
    public static int Run(string[] args)
    {
        if (args.Length != 3 || !TryParseSize(args[1], out var width, out var height) || !double.TryParse(args[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
        {
            Console.Error.WriteLine("usage: Mulbrecook.Benchmarks bare-window TEXTURE-LIST WIDTHxHEIGHT SECONDS");
            return 2;
        }
        List<(bool Render, int Width, int Height, PixelFormat Format)> list;
        try
        {
            list = [.. File.ReadLines(args[0]).Where(l => l.Length > 0).Select(Parse)];
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"bare-window: the texture list {args[0]} cannot be read: {e.Message}");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "bare window");
        Raylib.SetTargetFPS(60);
        var textures = new List<Texture2D>();
        var targets = new List<RenderTexture2D>();
        foreach (var (render, w, h, format) in list)
        {
            if (render)
            {
                var target = Raylib.LoadRenderTexture(w, h);
                // Drawn into once, as the game bakes its layer into its own.
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Color.DarkBlue);
                Raylib.EndTextureMode();
                targets.Add(target);
                continue;
            }
            var image = Raylib.GenImageColor(w, h, Color.Orange);
            if (format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, format);
            }
            textures.Add(Raylib.LoadTextureFromImage(image));
            Raylib.UnloadImage(image);
        }
        var started = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() - started < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            foreach (var t in targets)
            {
                Raylib.DrawTextureRec(t.Texture, new Rectangle(0, 0, t.Texture.Width, -t.Texture.Height), Vector2.Zero, Color.White);
            }
            foreach (var t in textures)
            {
                Raylib.DrawTexture(t, 0, 0, Color.White);
            }
            Raylib.EndDrawing();
        }
        Console.WriteLine(FormattableString.Invariant($"bare window {width}x{height}, {textures.Count} textures and {targets.Count} render textures ({Bytes(list) / (1024.0 * 1024):0.0} MB): resident {Resident() / 1024.0:0} MB"));
        foreach (var t in textures)
        {
            Raylib.UnloadTexture(t);
        }
        foreach (var t in targets)
        {
            Raylib.UnloadRenderTexture(t);
        }
        Raylib.CloseWindow();
        return 0;
    }

    private static (bool Render, int Width, int Height, PixelFormat Format) Parse(string line)
    {
        var f = line.Split(' ');
        if (f.Length != 4 || f[0] is not ("render" or "texture"))
        {
            throw new FormatException($"'{line}' is not 'render|texture WIDTH HEIGHT FORMAT'");
        }
        return (f[0] == "render", int.Parse(f[1], CultureInfo.InvariantCulture), int.Parse(f[2], CultureInfo.InvariantCulture), (PixelFormat)int.Parse(f[3], CultureInfo.InvariantCulture));
    }

    private static long Bytes(IEnumerable<(bool Render, int Width, int Height, PixelFormat Format)> list) =>
        list.Sum(t => (long)t.Width * t.Height * (t.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4));

    private static bool TryParseSize(string text, out int width, out int height)
    {
        var parts = text.Split('x');
        width = height = 0;
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out width) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out height) && width > 0 && height > 0;
    }

    // Kilobytes, from the kernel's own count.
    private static long Resident() =>
        File.ReadLines("/proc/self/status").Where(l => l.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Select(l => long.Parse(l.AsSpan(6).Trim().TrimEnd(" kB"), CultureInfo.InvariantCulture)).FirstOrDefault();
}
