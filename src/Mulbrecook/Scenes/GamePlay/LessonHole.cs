using System.Numerics;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The tips lesson's dim with a hole over the tip it teaches: four dim pieces frame the tip, so
/// the tip stays bright and a click on it reaches the tip itself; a click on the dim is the
/// lesson's tap. Runs only while the lesson shows; allocates nothing.
/// </summary>
public sealed class LessonHole : Behaviour
{
    /// <summary>Room left around the tip, in canvas units.</summary>
    public const float Margin = 18;

    private SceneObject? _tips;
    private SceneObject _top = null!, _bottom = null!, _left = null!, _right = null!;

    /// <summary>Connects the four pieces (the first is "Dim", above the hole) and the tips layer.</summary>
    public void Connect(SceneObject top, SceneObject bottom, SceneObject left, SceneObject right, SceneObject tips)
    {
        _top = top;
        _bottom = bottom;
        _left = left;
        _right = right;
        _tips = tips;
    }

    /// <summary>The hole, in canvas units (x, y of the lower left corner, then width and height); empty when no tip waits.</summary>
    public (Vector2 Min, Vector2 Size) Hole { get; private set; }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_tips == null)
        {
            return;
        }
        var half = Owner.Transform.Size / 2f;
        var min = Vector2.Zero;
        var max = Vector2.Zero;
        var found = false;
        foreach (var tip in _tips.Children)
        {
            if (tip.Destroyed || tip.GetComponent<TipsCollect>() == null)
            {
                continue;
            }
            var (rectMin, rectSize) = tip.Transform.LocalRect;
            var m = tip.Transform.WorldMatrix;
            var a = Vector2.Transform(rectMin, m);
            var b = Vector2.Transform(rectMin + rectSize, m);
            min = Vector2.Min(a, b) - new Vector2(Margin);
            max = Vector2.Max(a, b) + new Vector2(Margin);
            found = true;
            break;
        }
        if (!found)
        {
            Place(_top, -half, half);
            Place(_bottom, Vector2.Zero, Vector2.Zero);
            Place(_left, Vector2.Zero, Vector2.Zero);
            Place(_right, Vector2.Zero, Vector2.Zero);
            Hole = (Vector2.Zero, Vector2.Zero);
            return;
        }
        Place(_top, new Vector2(-half.X, max.Y), half);
        Place(_bottom, -half, new Vector2(half.X, min.Y));
        Place(_left, new Vector2(-half.X, min.Y), new Vector2(min.X, max.Y));
        Place(_right, new Vector2(max.X, min.Y), new Vector2(half.X, max.Y));
        Hole = (min, max - min);
    }

    private static void Place(SceneObject piece, Vector2 min, Vector2 max)
    {
        var size = Vector2.Max(Vector2.Zero, max - min);
        piece.Transform.AnchoredPosition = min + (size / 2f);
        piece.Transform.SizeDelta = size;
    }
}
