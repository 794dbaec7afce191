using System.Numerics;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// Keeps the shown children of a row side by side, <see cref="spacing"/> apart and centred on the
/// row, so a card that is hidden (an offer with nothing to offer) leaves no hole.
/// </summary>
public sealed class CentredRow : Behaviour
{
    /// <summary>Distance between the centres of neighbouring children, canvas units.</summary>
    public float spacing = 600f;

    /// <inheritdoc/>
    protected override void OnEnabled() => Arrange();

    /// <inheritdoc/>
    protected override void OnUpdate() => Arrange();

    private void Arrange()
    {
        var row = Owner;
        var shown = 0;
        for (var i = 0; i < row.ChildCount; i++)
        {
            if (row.GetChild(i).ActiveSelf)
            {
                shown++;
            }
        }
        var x = -spacing * (shown - 1) / 2f;
        for (var i = 0; i < row.ChildCount; i++)
        {
            var child = row.GetChild(i);
            if (!child.ActiveSelf)
            {
                continue;
            }
            var t = child.Transform;
            var at = new Vector2(x, t.AnchoredPosition.Y);
            if (t.AnchoredPosition != at)
            {
                t.AnchoredPosition = at;
            }
            x += spacing;
        }
    }
}
