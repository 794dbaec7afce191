using System.Numerics;

namespace Mulbrecook.Engine.SceneGraph;

/// <summary>
/// Where an object sits inside its parent's rectangle. Units are canvas units, y pointing up, the
/// origin of an object's own space at its pivot. Anchors pick a point or region of the parent's
/// rectangle; the anchored position moves the pivot from there; the size delta adds to the anchor
/// region's size (so with point anchors it is the size). Local position is the pivot's place in the
/// parent's space and is kept consistent with the anchored position.
/// </summary>
public sealed class RectTransform
{
    private readonly SceneObject _owner;

    internal RectTransform(SceneObject owner) => _owner = owner;

    /// <summary>Lower-left anchor, fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor, fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot, fractions of the object's own rectangle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchor region's size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Depth, kept for dumps; it does not affect drawing.</summary>
    public float Z { get; set; }

    /// <summary>Local scale.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation around the pivot, degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Sets point anchors at one place and the size in one go.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Stretches over the parent with the given insets (all zero fills it).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>The size of the object's rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            var p = ParentSize;
            return ((AnchorMax - AnchorMin) * p) + SizeDelta;
        }
    }

    /// <summary>The object's rectangle in its own space (origin at the pivot).</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var s = Size;
            return (-s * Pivot, s);
        }
    }

    /// <summary>The pivot's position in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var lp = AnchorReference() + AnchoredPosition;
            return new Vector3(lp, Z);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            Z = value.Z;
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - Pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * Pivot;
        }
    }

    /// <summary>The transform from this object's space to its parent's space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var lp = LocalPosition;
            return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        }
    }

    /// <summary>The transform from this object's space to canvas space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = _owner.Parent; p != null; p = p.Parent)
            {
                m *= p.Transform.LocalMatrix;
            }
            return m;
        }
    }

    private Vector2 ParentSize => _owner.Parent?.Transform.Size ?? Vector2.Zero;

    private Vector2 AnchorReference()
    {
        var parent = _owner.Parent;
        if (parent == null)
        {
            return Vector2.Zero;
        }
        var (pMin, pSize) = parent.Transform.LocalRect;
        var aMin = pMin + (AnchorMin * pSize);
        var aMax = pMin + (AnchorMax * pSize);
        return aMin + ((aMax - aMin) * Pivot);
    }
}
