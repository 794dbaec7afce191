using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Ui;

/// <summary>Fades an object and everything below it, and can make its buttons unclickable.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity multiplied into everything drawn below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, no button below takes clicks.</summary>
    public bool Interactable { get; set; } = true;
}
