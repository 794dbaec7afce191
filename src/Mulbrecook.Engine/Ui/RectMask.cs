using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Ui;

/// <summary>Clips everything below the object to its rectangle (scroll views).</summary>
public sealed class RectMask : Component
{
}
