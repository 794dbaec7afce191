using System.Numerics;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Ui;

/// <summary>A vertical scroll view: the mouse wheel or a drag over the viewport moves the content's anchored position within its bounds.</summary>
public sealed class ScrollView : Component
{
    /// <summary>The object that moves.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>Lowest content y the view scrolls to.</summary>
    public float MinY { get; set; }

    /// <summary>Highest content y the view scrolls to.</summary>
    public float MaxY { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>Scrolls by a distance (positive moves the content up, showing what is below).</summary>
    public void ScrollBy(float dy)
    {
        if (Content == null)
        {
            return;
        }
        var p = Content.Transform.AnchoredPosition;
        Content.Transform.AnchoredPosition = new Vector2(p.X, Math.Clamp(p.Y + dy, MinY, MaxY));
    }
}
