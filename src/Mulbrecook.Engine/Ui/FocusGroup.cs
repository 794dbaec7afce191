using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Ui;

/// <summary>
/// Marks the buttons below an object as one group of the focus (the counter's ingredients, its side
/// dishes): the gamepad's shoulder buttons jump from group to group.
/// </summary>
public sealed class FocusGroup : Component
{
}
