using System.Numerics;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Ui;

/// <summary>
/// The keyboard and gamepad focus: one button at a time, shown with a ring while the player steers
/// by keys or pad, hidden again when the mouse moves. A button can take the focus when a click at
/// its centre would reach it (live, interactable, not covered by a pop-up); a button scrolled out
/// of its scroll view counts while the view itself can be reached, and is scrolled into view when
/// focused. The first move starts on the screen's main button (the one Enter presses, else one
/// marked <see cref="Button.PreferredFocus"/>); arrows move
/// to the nearest button in that direction and wrap to the far side of the row or column; Tab and
/// Shift+Tab go through the buttons in reading order.
/// </summary>
public sealed class FocusNavigator
{
    // Centres closer than this in height read as one row.
    private const float RowTolerance = 40f;

    private const float OffConePenalty = 100000f;

    private DrawList _list = null!;

    /// <summary>The focused button, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>True while the ring shows (after a key or pad move, until the mouse moves).</summary>
    public bool RingVisible { get; private set; }

    /// <summary>The focused button when it shows its ring and can still be pressed, else null.</summary>
    public Button? ActiveFocus(DrawList list) => RingVisible && Focused != null && CanFocus(list, Focused) ? Focused : null;

    /// <summary>The ring's rectangle in canvas units (y up): false when no ring shows.</summary>
    public bool TryGetRing(DrawList list, out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (!RingVisible || Focused == null || !TryFind(list, Focused, out var hit))
        {
            return false;
        }
        (min, max) = Bounds(hit);
        return true;
    }

    /// <summary>Hides the ring (the pointer moved); the focus is kept for the next key.</summary>
    public void HideRing() => RingVisible = false;

    /// <summary>The pointer clicked a button: the next key starts from it, the ring still hidden until then.</summary>
    public void Follow(Button button)
    {
        Focused = button;
        RingVisible = false;
    }

    /// <summary>Forgets the focus (a new scene).</summary>
    public void Clear()
    {
        Focused = null;
        RingVisible = false;
    }

    /// <summary>Focuses a button (tests and game code); it shows the ring.</summary>
    public void Focus(Button button)
    {
        Focused = button;
        RingVisible = true;
    }

    /// <summary>Keeps the ring on something that can be pressed: a focus hidden or covered since moves to the main button.</summary>
    public void Refresh(DrawList list)
    {
        if (RingVisible && (Focused == null || !CanFocus(list, Focused)))
        {
            Focused = MainButton(list);
            RingVisible = Focused != null;
        }
    }

    /// <summary>Moves the focus one step in a direction (unit vector, y up).</summary>
    public void Move(DrawList list, Vector2 direction)
    {
        if (!Start(list))
        {
            return;
        }
        var from = Centre(Focused!, list);
        Button? best = null;
        var bestScore = float.MaxValue;
        Button? wrap = null;
        var wrapScore = float.MaxValue;
        Button? inRow = null;
        var inRowScore = float.MaxValue;
        var sideways = direction.Y == 0f;
        foreach (ref readonly var h in list.Hits)
        {
            if (!IsOwnHit(h) || ReferenceEquals(h.Button, Focused) || !CanFocus(list, h.Button!))
            {
                continue;
            }
            var v = Mid(h) - from;
            var along = Vector2.Dot(v, direction);
            var across = MathF.Abs((v.X * direction.Y) - (v.Y * direction.X));
            if (along > 1f)
            {
                // Only within the cone ahead: a button far to the side is another arrow's.
                var score = along + (2f * across) + (across > (1.5f * along) + 100f ? OffConePenalty : 0f);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = h.Button;
                }
                // Left and Right keep to the row when it goes on that way (a settings row's "<"
                // goes to its own ">", not to a nearer tab above it).
                if (sideways && across <= RowTolerance && along < inRowScore)
                {
                    inRowScore = along;
                    inRow = h.Button;
                }
            }
            else if (along < -1f && across < RowTolerance * 3f)
            {
                // The far end of the same row or column.
                var score = along + (3f * across);
                if (score < wrapScore)
                {
                    wrapScore = score;
                    wrap = h.Button;
                }
            }
        }
        // Nothing ahead and nothing to wrap to: the focus stays rather than leap across the screen.
        Land(list, inRow ?? (bestScore < OffConePenalty ? best : wrap));
    }

    /// <summary>Moves to the next (or, backwards, the previous) button in reading order, wrapping.</summary>
    public void Next(DrawList list, bool backwards)
    {
        if (!Start(list))
        {
            return;
        }
        var from = Centre(Focused!, list);
        Button? best = null;
        var bestKey = default(Vector2);
        Button? first = null;
        var firstKey = default(Vector2);
        foreach (ref readonly var h in list.Hits)
        {
            if (!IsOwnHit(h) || ReferenceEquals(h.Button, Focused) || !CanFocus(list, h.Button!))
            {
                continue;
            }
            var p = Mid(h);
            var after = backwards ? ReadsBefore(p, from) : ReadsBefore(from, p);
            if (after && (best == null || (backwards ? ReadsBefore(bestKey, p) : ReadsBefore(p, bestKey))))
            {
                best = h.Button;
                bestKey = p;
            }
            if (first == null || (backwards ? ReadsBefore(firstKey, p) : ReadsBefore(p, firstKey)))
            {
                first = h.Button;
                firstKey = p;
            }
        }
        Land(list, best ?? first);
    }

    /// <summary>Jumps to the first button of the next (or previous) <see cref="FocusGroup"/> that holds a button that can take the focus.</summary>
    public void NextGroup(DrawList list, bool backwards)
    {
        if (!Start(list))
        {
            return;
        }
        var current = GroupOf(Focused!);
        // Groups in the order their first button is drawn; the current one's neighbour is taken.
        FocusGroup? previous = null;
        FocusGroup? firstGroup = null;
        FocusGroup? lastGroup = null;
        FocusGroup? target = null;
        var passedCurrent = current == null;
        foreach (ref readonly var h in list.Hits)
        {
            if (!IsOwnHit(h) || GroupOf(h.Button!) is not { } g || ReferenceEquals(g, lastGroup) || !CanFocus(list, h.Button!))
            {
                continue;
            }
            firstGroup ??= g;
            if (ReferenceEquals(g, current))
            {
                if (backwards)
                {
                    target = previous;
                }
                passedCurrent = true;
            }
            else if (!backwards && passedCurrent && target == null)
            {
                target = g;
            }
            previous = g;
            lastGroup = g;
        }
        // With one group only, the jump goes to its first button.
        target ??= backwards ? lastGroup : firstGroup;
        if (target == null)
        {
            RingVisible = true;
            return;
        }
        Button? pick = null;
        var pickKey = default(Vector2);
        foreach (ref readonly var h in list.Hits)
        {
            if (IsOwnHit(h) && ReferenceEquals(GroupOf(h.Button!), target) && CanFocus(list, h.Button!))
            {
                var p = Mid(h);
                if (pick == null || ReadsBefore(p, pickKey))
                {
                    pick = h.Button;
                    pickKey = p;
                }
            }
        }
        Land(list, pick);
    }

    /// <summary>True when a click at the button's centre would reach it, or it waits scrolled out of a scroll view that can be reached.</summary>
    public static bool CanFocus(DrawList list, Button button)
    {
        if (!button.CanBeClicked || !TryFind(list, button, out var own))
        {
            return false;
        }
        var c = Mid(own);
        if (own.Clip.Contains(c.X, c.Y))
        {
            return ReferenceEquals(list.HitTest(c)?.Button, button);
        }
        if (ScrollOf(button) is not { } view)
        {
            return false;
        }
        var inside = new Vector2(Math.Clamp(c.X, own.Clip.MinX + 1, own.Clip.MaxX - 1), Math.Clamp(c.Y, own.Clip.MinY + 1, own.Clip.MaxY - 1));
        return list.HitTest(inside) is { } hit && IsBelow(hit.Owner, view.Owner);
    }

    // Starts the focus on the main button when none can be used; false when nothing can take it.
    private bool Start(DrawList list)
    {
        _list = list;
        if (Focused != null && CanFocus(list, Focused))
        {
            if (!RingVisible)
            {
                // The first key after the mouse shows where the focus is before it moves.
                RingVisible = true;
                return false;
            }
            return true;
        }
        Focused = MainButton(list);
        RingVisible = Focused != null;
        if (Focused != null)
        {
            Reveal(Focused);
        }
        return false;
    }

    private void Land(DrawList list, Button? button)
    {
        RingVisible = true;
        if (button == null)
        {
            return;
        }
        Focused = button;
        _list = list;
        Reveal(button);
    }

    // The topmost button pressed by Enter that can take the focus; else the one preferred; else the first in reading order.
    private static Button? MainButton(DrawList list)
    {
        Button? main = null;
        Button? preferred = null;
        Button? first = null;
        var firstKey = default(Vector2);
        foreach (ref readonly var h in list.Hits)
        {
            if (!IsOwnHit(h) || !CanFocus(list, h.Button!))
            {
                continue;
            }
            var b = h.Button!;
            if (b.Shortcut == Input.Key.Enter || b.SecondShortcut == Input.Key.Enter)
            {
                main = b;
            }
            if (b.PreferredFocus)
            {
                preferred = b;
            }
            var p = Mid(h);
            if (first == null || ReadsBefore(p, firstKey))
            {
                first = b;
                firstKey = p;
            }
        }
        return main ?? preferred ?? first;
    }

    // Scrolls the button's scroll view so the whole button shows.
    private void Reveal(Button button)
    {
        if (ScrollOf(button) is not { } view || !TryFind(_list, button, out var own) || own.Clip.IsNone)
        {
            return;
        }
        var (min, max) = Bounds(own);
        if (min.Y < own.Clip.MinY)
        {
            view.ScrollBy(own.Clip.MinY - min.Y);
        }
        else if (max.Y > own.Clip.MaxY)
        {
            view.ScrollBy(own.Clip.MaxY - max.Y);
        }
    }

    private static bool ReadsBefore(Vector2 a, Vector2 b) =>
        MathF.Abs(a.Y - b.Y) > RowTolerance ? a.Y > b.Y : a.X < b.X;

    private static Vector2 Centre(Button b, DrawList list) => TryFind(list, b, out var h) ? Mid(h) : Vector2.Zero;

    private static bool IsOwnHit(in HitTarget h) => h.Button != null && ReferenceEquals(h.Owner, h.Button.Owner);

    private static bool TryFind(DrawList list, Button b, out HitTarget hit)
    {
        foreach (ref readonly var h in list.Hits)
        {
            if (ReferenceEquals(h.Owner, b.Owner) && ReferenceEquals(h.Button, b))
            {
                hit = h;
                return true;
            }
        }
        hit = default;
        return false;
    }

    private static Vector2 Mid(in HitTarget h)
    {
        var (min, max) = Bounds(h);
        return (min + max) / 2f;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(in HitTarget h)
    {
        Matrix3x2.Invert(h.Inverse, out var world);
        var a = Vector2.Transform(h.RectMin, world);
        var b = Vector2.Transform(h.RectMin + h.RectSize, world);
        var c = Vector2.Transform(new Vector2(h.RectMin.X, h.RectMin.Y + h.RectSize.Y), world);
        var d = Vector2.Transform(new Vector2(h.RectMin.X + h.RectSize.X, h.RectMin.Y), world);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static ScrollView? ScrollOf(Button b)
    {
        for (var o = b.Owner.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { } v)
            {
                return v;
            }
        }
        return null;
    }

    private static FocusGroup? GroupOf(Button b)
    {
        for (var o = b.Owner; o != null; o = o.Parent)
        {
            if (o.GetComponent<FocusGroup>() is { } g)
            {
                return g;
            }
        }
        return null;
    }

    private static bool IsBelow(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (ReferenceEquals(p, ancestor))
            {
                return true;
            }
        }
        return false;
    }
}
