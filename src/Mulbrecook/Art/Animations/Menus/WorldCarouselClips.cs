using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations.Menus;

/// <summary>
/// The carousel of the three world cards on "WorldsHolder". The cards are built showing world 1
/// (World1 in front, World2 at the right, World3 at the left); every state is the slide from one
/// shown world to another, as offsets from that layout. The card that wraps round passes behind,
/// small and faded. "WorldsShown1..3" put a world in front at once.
/// </summary>
public static class WorldCarouselClips
{
    /// <summary>Horizontal distance from the front card to a side card, canvas units.</summary>
    public const float SideX = 640f;

    /// <summary>Scale of a side card.</summary>
    public const float SideScale = 0.72f;

    /// <summary>Opacity of a side card.</summary>
    public const float SideAlpha = 0.85f;

    private const float Duration = 0.45f;

    private enum Slot
    {
        Front,
        Right,
        Left,
    }

    /// <summary>Every state of the carousel.</summary>
    public static IEnumerable<AnimationClip> All()
    {
        yield return Move("WorldsMove1", 1, 2);
        yield return Move("WorldsMove2", 2, 3);
        yield return Move("WorldsMove3", 3, 1);
        yield return Move("WorldsMove1Reverse", 2, 1);
        yield return Move("WorldsMove2Reverse", 3, 2);
        yield return Move("WorldsMove3Reverse", 1, 3);
        yield return Shown("WorldsShown1", 1);
        yield return Shown("WorldsShown2", 2);
        yield return Shown("WorldsShown3", 3);
    }

    /// <summary>The slot of card <paramref name="card"/> (1..3) while world <paramref name="shown"/> (1..3) is in front.</summary>
    private static Slot SlotOf(int card, int shown) => ((card - shown + 3) % 3) switch
    {
        0 => Slot.Front,
        1 => Slot.Right,
        _ => Slot.Left,
    };

    private static float X(Slot s) => s switch
    {
        Slot.Right => SideX,
        Slot.Left => -SideX,
        _ => 0f,
    };

    private static float ScaleOf(Slot s) => s == Slot.Front ? 1f : SideScale;

    private static float AlphaOf(Slot s) => s == Slot.Front ? 1f : SideAlpha;

    private static AnimationClip Move(string name, int from, int to)
    {
        var clip = new AnimationClip(name, Duration);
        for (var card = 1; card <= 3; card++)
        {
            var path = "World" + card;
            var a = SlotOf(card, from);
            var b = SlotOf(card, to);
            var rest = X(SlotOf(card, 1));
            var wraps = a != Slot.Front && b != Slot.Front;
            if (wraps)
            {
                clip.Curve(path, TrackProperty.OffsetX, Ease.InOutQuad, (0, X(a) - rest), (Duration, X(b) - rest))
                    .Curve(path, TrackProperty.Scale, Ease.InOutQuad, (0, SideScale), (Duration / 2, 0.3f), (Duration, SideScale))
                    .Curve(path, TrackProperty.Alpha, Ease.InOutQuad, (0, SideAlpha), (Duration / 2, 0), (Duration, SideAlpha));
            }
            else
            {
                clip.Curve(path, TrackProperty.OffsetX, Ease.InOutQuad, (0, X(a) - rest), (Duration, X(b) - rest))
                    .Curve(path, TrackProperty.Scale, Ease.InOutQuad, (0, ScaleOf(a)), (Duration, ScaleOf(b)))
                    .Curve(path, TrackProperty.Alpha, Ease.InOutQuad, (0, AlphaOf(a)), (Duration, AlphaOf(b)));
            }
        }
        return clip;
    }

    private static AnimationClip Shown(string name, int shown)
    {
        var clip = new AnimationClip(name, 0.05f);
        for (var card = 1; card <= 3; card++)
        {
            var path = "World" + card;
            var s = SlotOf(card, shown);
            var rest = X(SlotOf(card, 1));
            clip.Curve(path, TrackProperty.OffsetX, Ease.Step, (0, X(s) - rest))
                .Curve(path, TrackProperty.Scale, Ease.Step, (0, ScaleOf(s)))
                .Curve(path, TrackProperty.Alpha, Ease.Step, (0, AlphaOf(s)));
        }
        return clip;
    }
}
