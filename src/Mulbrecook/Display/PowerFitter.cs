using System.Numerics;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Display;

/// <summary>
/// Scales its object to the screen's aspect ratio and the interface canvas' size, every frame, so
/// that art laid out for one shape of screen keeps its proportions on another.
/// </summary>
public sealed class PowerFitter : Behaviour
{
    /// <summary>The interface canvas whose rectangle size and x scale are used.</summary>
    public SceneObject? canvas;

    /// <summary>Base scale factor.</summary>
    public float defScaleValue = 10000f;

    private string? _missingCanvasMessage;

    /// <summary>Fits the scale once; runs every frame.</summary>
    public void Fit()
    {
        var host = Host;
        if (host == null)
        {
            return;
        }
        if (canvas == null || canvas.Destroyed)
        {
            // Built once so that a scene without a canvas logs every frame without allocating every frame.
            _missingCanvasMessage ??= $"PowerFitter on '{Owner.PathName}' has no canvas to fit to";
            host.Log.Error(_missingCanvasMessage);
            return;
        }
        var screen = host.ScreenSize;
        var k = screen.X / screen.Y * defScaleValue;
        var size = canvas.Transform.Size;
        var s = canvas.Transform.LocalScale.X;
        var scale = k / size.Y / size.X / s;
        Owner.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => Fit();
}
