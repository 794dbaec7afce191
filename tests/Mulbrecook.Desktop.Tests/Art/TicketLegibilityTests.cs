/*
 * The test opens a real game session, puts chosen ten-layer orders on its ticket and works out how
 * much of each layer is covered. Sprites are swapped straight into the ticket's Image components,
 * and a frame runs before positions and sizes are read. HiddenLayers then rebuilds the ticket as a
 * pixel grid from those transforms and from opacity masks painted by Mask. A layer pixel is hidden
 * if a later layer or the title's box lies over it, and a layer with more than MaxHidden of its
 * pixels hidden is reported.
 */
using System.Numerics;
using Mulbrecook.Art;
using Mulbrecook.Desktop.Art;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.Scenes.GamePlay;
using SkiaSharp;

namespace Mulbrecook.Desktop.Tests.Art;

/// <summary>
/// The order ticket as a player reads it in a 1280 × 720 window: a ten-layer order shows every
/// layer whole, none hidden under the next or under the title.
/// </summary>
[Collection(nameof(Support.GameSessions))]
public sealed class TicketLegibilityTests
{
    // Canvas units to pixels at 1280 × 720.
    private const float PixelsPerUnit = 720f / 1080f;

    /// <summary>
    /// Paints the sprite at its size on the ticket and marks the pixels that are at least half
    /// opaque, so faint edges and soft shadows neither own nor hide anything. Each side is at least
    /// one pixel.
    /// </summary>
    private static bool[,] Mask(Sprite sprite, float width, float height)
    {
        var pw = Math.Max(1, (int)MathF.Round(width * PixelsPerUnit));
        var ph = Math.Max(1, (int)MathF.Round(height * PixelsPerUnit));
        using var bitmap = SpriteRasterizer.Paint(sprite, sprite.Width, sprite.Height, pw, ph);
        var mask = new bool[pw, ph];
        for (var y = 0; y < ph; y++)
        {
            for (var x = 0; x < pw; x++)
            {
                mask[x, y] = bitmap.GetPixel(x, y).Alpha >= 128;
            }
        }
        return mask;
    }

    // The most of a layer that may be hidden.
    private const double MaxHidden = 0.12;

    /// <summary>
    /// Each world is tried with and without side dishes, as the side row takes room from the
    /// burger.
    /// </summary>
    public static TheoryData<int, bool> Worlds() => new() { { 1, true }, { 1, false }, { 2, true }, { 2, false }, { 3, true }, { 3, false } };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_layer_of_a_ten_layer_order_shows_clear_of_the_others_and_of_the_title(int world, bool withSides)
    {
        var art = GameArt.Shared.Worlds[world - 1];
        using var session = new BotSession();
        session.Open("time-attack");
        // Steps until the game scene is active, for at most 600 steps.
        for (var i = 0; i < 600 && session.Host.Scenes.ActiveSceneName != "GamePlay"; i++)
        {
            session.Step();
        }
        session.Headless.Step(3);
        var ticket = session.Host.Require("OrderHolder");
        var layers = ticket.Require("MainMealOrder");
        var sides = ticket.Require("SideFoodOrder");
        var title = ticket.Require("Title");
        // Shared by the twelve orders of one case, so a sprite is not painted again for each order
        // it appears in.
        var masks = new Dictionary<Sprite, bool[,]>();
        var problems = new List<string>();
        // Every filling stands once right under the top bun, where the bun's weight falls.
        for (var start = 0; start < 12; start++)
        {
            // Ingredient numbers count from 1: 1 and 2 are the buns, 3 to 14 the fillings. Eight
            // consecutive fillings are taken, wrapping after 14: start 10 gives 13, 14, 3, 4, 5,
            // 6, 7, 8. The last is 3 + (start + 7) % 12, so twelve starts put each filling under
            // the top bun once.
            int[] order = [1, .. Enumerable.Range(0, 8).Select(k => 3 + ((start + k) % 12)), 2];
            for (var p = 0; p < 10; p++)
            {
                layers.GetChild(p).RequireComponent<Image>().Sprite = art.Ingredients[order[p] - 1];
            }
            for (var s = 0; s < 4; s++)
            {
                sides.GetChild(s).RequireComponent<Image>().Sprite = withSides ? art.SideFoods[s] : GamePlaySprites.Empty;
            }
            session.Headless.Step();
            // HiddenLayers is a lazy iterator; AddRange runs it to the end here, before the next
            // order replaces the sprites it reads.
            problems.AddRange(HiddenLayers(layers, title.Transform, order, art, masks));
        }
        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct()));
    }

    /// <summary>
    /// Works in two passes, because whether a pixel is hidden depends on layers that come later:
    /// the first records what each layer covers, the second looks for what lies over it.
    /// </summary>
    private static IEnumerable<string> HiddenLayers(SceneObject layers, RectTransform title, int[] order, WorldArtSet art, Dictionary<Sprite, bool[,]> masks)
    {
        // The ticket in pixels, y up from its centre, as the window draws it.
        var w = (int)(TicketView.Width * PixelsPerUnit);
        var h = (int)(TicketView.Height * PixelsPerUnit);
        var top = new int[w, h];
        var owned = new int[10];
        var covers = new bool[10, w, h];
        for (var p = 0; p < 10; p++)
        {
            var t = layers.GetChild(p).Transform;
            var sprite = layers.GetChild(p).RequireComponent<Image>().Sprite!;
            var key = sprite;
            // A cached mask is reused only while its width matches the layer's present pixel
            // width; otherwise it is painted anew.
            if (!masks.TryGetValue(key, out var mask) || mask.GetLength(0) != (int)MathF.Round(t.SizeDelta.X * PixelsPerUnit))
            {
                mask = Mask(sprite, t.SizeDelta.X, t.SizeDelta.Y);
                masks[key] = mask;
            }
            // Positions are measured from the ticket's centre, so half its pixel width is added.
            // On a ticket 200 pixels wide, a centred layer 150 units wide starts at -50 + 100 =
            // 50.
            var left = (int)MathF.Round(((t.AnchoredPosition.X - (t.SizeDelta.X / 2f)) * PixelsPerUnit) + (w / 2f));
            // Rows count downwards while the layout's y points up, hence the negated position.
            var upper = (int)MathF.Round(((-t.AnchoredPosition.Y - (t.SizeDelta.Y / 2f)) * PixelsPerUnit) + (h / 2f));
            for (var y = 0; y < mask.GetLength(1); y++)
            {
                for (var x = 0; x < mask.GetLength(0); x++)
                {
                    var (px, py) = (left + x, upper + y);
                    // Pixels that fall outside the ticket are dropped, and count neither as owned
                    // nor as hidden.
                    if (mask[x, y] && px >= 0 && py >= 0 && px < w && py < h)
                    {
                        covers[p, px, py] = true;
                        owned[p]++;
                    }
                }
            }
        }
        // Left, top, right and bottom in pixels. The whole rectangle counts as title, whether or
        // not a letter covers the spot.
        var titleBox = new Vector4(
            ((title.AnchoredPosition.X - (title.SizeDelta.X / 2f)) * PixelsPerUnit) + (w / 2f),
            ((-title.AnchoredPosition.Y - (title.SizeDelta.Y / 2f)) * PixelsPerUnit) + (h / 2f),
            ((title.AnchoredPosition.X + (title.SizeDelta.X / 2f)) * PixelsPerUnit) + (w / 2f),
            ((-title.AnchoredPosition.Y + (title.SizeDelta.Y / 2f)) * PixelsPerUnit) + (h / 2f));
        for (var p = 0; p < 10; p++)
        {
            var hidden = 0;
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    if (!covers[p, x, y])
                    {
                        continue;
                    }
                    var underTitle = x >= titleBox.X && x <= titleBox.Z && y >= titleBox.Y && y <= titleBox.W;
                    var underLayer = false;
                    // Later children are drawn over earlier ones, so only layers after p can hide
                    // it; for the last one only the title can.
                    for (var q = p + 1; q < 10 && !underLayer; q++)
                    {
                        underLayer = covers[q, x, y];
                    }
                    hidden += underTitle || underLayer ? 1 : 0;
                }
            }
            // A layer with no visible pixel counts as wholly hidden, which reports it and avoids
            // dividing by zero. With 500 pixels owned, 60 hidden is exactly 0.12 and passes; 61 is
            // reported.
            var fraction = owned[p] == 0 ? 1 : (double)hidden / owned[p];
            if (fraction > MaxHidden)
            {
                yield return $"{art.IngredientNames[order[p] - 1]} in place {p + 1}: {fraction:P0} hidden";
            }
        }
    }
}
