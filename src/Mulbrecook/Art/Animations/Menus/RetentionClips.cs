using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations.Menus;

/// <summary>
/// The daily reward pop-up's arrival and departure (on "DailyReward", over AnimationHolder/Dim and
/// AnimationHolder/Body) and the pulse of the day being rewarded (on a day cell).
/// </summary>
public static class RetentionClips
{
    private const float DimAlpha = 0.6f;

    /// <summary>The pop-up shows, the backdrop darkens and the calendar drops in.</summary>
    public static AnimationClip DailyRewardArrival()
    {
        return new AnimationClip("DailyRewardArrival", 0.7f)
            .Show("AnimationHolder", (0, true))
            .Curve("AnimationHolder/Dim", TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.3f, DimAlpha))
            .Curve("AnimationHolder/Body", TrackProperty.OffsetY, Ease.OutBack, (0, 900), (0.6f, 0))
            .Curve("AnimationHolder/Body", TrackProperty.Scale, Ease.OutQuad, (0, 0.8f), (0.6f, 1));
    }

    /// <summary>The calendar flies up, the backdrop clears and the pop-up hides.</summary>
    public static AnimationClip DailyRewardDeparting()
    {
        return new AnimationClip("DailyRewardDeparting", 0.5f)
            .Curve("AnimationHolder/Body", TrackProperty.OffsetY, Ease.InQuad, (0, 0), (0.45f, 1000))
            .Curve("AnimationHolder/Dim", TrackProperty.Alpha, Ease.InQuad, (0, DimAlpha), (0.45f, 0))
            .Show("AnimationHolder", (0, true), (0.5f, false));
    }

    /// <summary>Today's cell (its "Image" and "Icon") breathes; on the sixth day its own button comes up too.</summary>
    public static AnimationClip DailyRewardDay(string? extraShown = null)
    {
        var clip = new AnimationClip("DailyRewardDay", 1.2f, loop: true)
            .Curve("Image", TrackProperty.Scale, Ease.InOutQuad, (0, 1), (0.6f, 1.08f), (1.2f, 1))
            .Curve("Icon", TrackProperty.Scale, Ease.InOutQuad, (0, 1), (0.6f, 1.2f), (1.2f, 1))
            .Decorative();
        if (extraShown != null)
        {
            clip.Show(extraShown, (0, true));
        }
        return clip;
    }
}
