using System.Numerics;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Rendering;

/// <summary>Something the pointer can land on, in draw order: a button's rectangle or a picture that blocks clicks.</summary>
public struct HitTarget
{
    /// <summary>From canvas space back to the object's space.</summary>
    public Matrix3x2 Inverse;

    /// <summary>The object's rectangle in its own space.</summary>
    public Vector2 RectMin;

    /// <summary>The rectangle size.</summary>
    public Vector2 RectSize;

    /// <summary>Where clicks are limited to.</summary>
    public ClipRect Clip;

    /// <summary>The nearest button at or above the object, if any.</summary>
    public Button? Button;

    /// <summary>The object.</summary>
    public SceneObject Owner;

    internal int Layer;
    internal int Order;
    internal int Sequence;

    /// <summary>True when a canvas point lies on it.</summary>
    public readonly bool Contains(Vector2 p)
    {
        if (!Clip.Contains(p.X, p.Y))
        {
            return false;
        }
        var l = Vector2.Transform(p, Inverse);
        return l.X >= RectMin.X && l.Y >= RectMin.Y && l.X <= RectMin.X + RectSize.X && l.Y <= RectMin.Y + RectSize.Y;
    }
}
