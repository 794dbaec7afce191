using System.Drawing;
using System.Numerics;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Tests.Records;

/// <summary>Where things are drawn on the canvas, read from the host's draw list, and clicks that go through its hit test.</summary>
internal static class CanvasGeometry
{
    /// <summary>The canvas rectangle a drawn object covers, or null when it is not drawn.</summary>
    public static RectangleF? Bounds(GameHost host, SceneObject o)
    {
        foreach (ref readonly var item in host.DrawList.Items)
        {
            if (ReferenceEquals(item.Owner, o))
            {
                return Around(item.World, item.RectMin, item.RectSize);
            }
        }
        return null;
    }

    /// <summary>Every live button's rectangle, with the button's path.</summary>
    public static List<(string Path, RectangleF Bounds)> Buttons(GameHost host)
    {
        var list = new List<(string, RectangleF)>();
        foreach (ref readonly var hit in host.DrawList.Hits)
        {
            if (hit.Button != null && ReferenceEquals(hit.Button.Owner, hit.Owner) && Matrix3x2.Invert(hit.Inverse, out var world))
            {
                list.Add((hit.Owner.PathName, Around(world, hit.RectMin, hit.RectSize)));
            }
        }
        return list;
    }

    /// <summary>The object a click at a canvas point lands on (the topmost click target), or null.</summary>
    public static SceneObject? TargetAt(GameHost host, Vector2 p) => host.DrawList.HitTest(p)?.Owner;

    /// <summary>Presses and releases the pointer at a canvas point, a frame each, through the host's hit test.</summary>
    public static void Click(HeadlessHost headless, Vector2 p)
    {
        headless.Host.Input.QueuePointerDown(p);
        headless.Step();
        headless.Host.Input.QueuePointerUp(p);
        headless.Step();
    }

    /// <summary>The centre of a drawn object.</summary>
    public static Vector2 Centre(GameHost host, SceneObject o)
    {
        var b = Bounds(host, o) ?? throw new Xunit.Sdk.XunitException($"'{o.PathName}' is not drawn");
        return new Vector2(b.X + (b.Width / 2), b.Y + (b.Height / 2));
    }

    private static RectangleF Around(Matrix3x2 world, Vector2 min, Vector2 size)
    {
        Span<Vector2> corners = [min, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y), min + size];
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, world);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return RectangleF.FromLTRB(lo.X, lo.Y, hi.X, hi.Y);
    }
}
