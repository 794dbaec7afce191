using System.Numerics;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Rendering;

/// <summary>One thing to draw this frame, already placed: its canvas transform, rectangle, colour with the group opacity, clip and button state.</summary>
public struct DrawItem
{
    /// <summary>Image, label or particles.</summary>
    public DrawKind Kind;

    /// <summary>From the object's space to canvas space (y up).</summary>
    public Matrix3x2 World;

    /// <summary>The object's rectangle in its own space.</summary>
    public Vector2 RectMin;

    /// <summary>The object's rectangle size.</summary>
    public Vector2 RectSize;

    /// <summary>Tint with the canvas groups' opacity multiplied in.</summary>
    public Color Color;

    /// <summary>The canvas groups' opacity (labels multiply it into their run colours).</summary>
    public float GroupAlpha;

    /// <summary>The image, when <see cref="Kind"/> is Image.</summary>
    public Image? Image;

    /// <summary>The label, when <see cref="Kind"/> is Label.</summary>
    public Label? Label;

    /// <summary>The emitter, when <see cref="Kind"/> is Particles.</summary>
    public ParticleEmitter? Emitter;

    /// <summary>The button on the same object, for hover, press and disabled feedback.</summary>
    public Button? Button;

    /// <summary>Where drawing is limited to.</summary>
    public ClipRect Clip;

    /// <summary>The object drawn.</summary>
    public SceneObject Owner;

    internal int Layer;
    internal int Order;
    internal int Sequence;
}
