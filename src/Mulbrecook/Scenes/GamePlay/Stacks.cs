using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// Rows of item places: a burger of ten layers stacked bottom-up, each overlapping the one below,
/// and a row or grid of side-dish places. The order ticket, the tray and the leaderboard use them.
/// </summary>
internal static class Stacks
{
    /// <summary>The burger's places, bottom first, under <paramref name="parent"/>.</summary>
    public static SceneObject Burger(SceneObject parent, string name, float x, float y, float layerWidth, float pitch, Sprite? fill = null)
    {
        var layerHeight = layerWidth / 3f;
        var holder = UiFactory.Rect(parent, name, x, y, layerWidth, layerHeight + (pitch * 9));
        var bottom = -(pitch * 9) / 2f;
        for (var p = 0; p < 10; p++)
        {
            Parts.Picture(holder, "Layer" + (p + 1), fill ?? GamePlaySprites.Empty, 0, bottom + (p * pitch), layerWidth, layerHeight);
        }
        return holder;
    }

    /// <summary>Four side-dish places in a row.</summary>
    public static SceneObject SideRow(SceneObject parent, string name, float x, float y, float size, float gap)
    {
        var holder = UiFactory.Rect(parent, name, x, y, (size * 4) + (gap * 3), size);
        for (var i = 0; i < 4; i++)
        {
            var sx = ((i - 1.5f) * (size + gap));
            Parts.Picture(holder, "Side" + (i + 1), GamePlaySprites.Empty, sx, 0, size, size);
        }
        return holder;
    }
}
