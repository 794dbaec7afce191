using System.Numerics;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Tests.Menus;

/// <summary>Clicks as a player makes them: the mouse pressed and released at a canvas point, hit-tested as in the window.</summary>
internal static class PlayerClicks
{
    /// <summary>Where the centre of an object lies on the canvas.</summary>
    public static Vector2 CentreOf(SceneObject o)
    {
        var (min, size) = o.Transform.LocalRect;
        return Vector2.Transform(min + (size / 2f), o.Transform.WorldMatrix);
    }

    /// <summary>Presses and releases the mouse at a canvas point over two frames; whatever lies on top there takes it.</summary>
    public static void At(HeadlessHost headless, Vector2 point)
    {
        var input = headless.Host.Input;
        input.QueuePointerMove(point);
        input.QueuePointerDown(point);
        headless.Step();
        input.QueuePointerUp(point);
        headless.Step();
    }

    /// <summary>A click at the centre of an object.</summary>
    public static void On(HeadlessHost headless, SceneObject o) => At(headless, CentreOf(o));
}
