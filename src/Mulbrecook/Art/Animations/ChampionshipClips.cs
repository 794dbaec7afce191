using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations;

/// <summary>
/// States of the championship's judging: the video offer leaving, the judges' panel coming and
/// going (its end announces the leaderboard) and the leaderboard's entrance, podium by podium.
/// Each panel moves its "Content" child, so the panel object itself can stay live and findable.
/// </summary>
public static class ChampionshipClips
{
    /// <summary>The animated content below each championship panel.</summary>
    public const string Content = "Content";

    /// <summary>The leaderboard's board below "ChampionshipLeaderBoard".</summary>
    public const string Board = "Board";

    /// <summary>The leaderboard's buttons, shown once the board has landed.</summary>
    public const string BoardButtons = "Board/ButtonsHolder";

    /// <summary>The judge's picture in the judges' panel.</summary>
    public const string Judge = "Content/Judge";

    /// <summary>The video offer at rest: shown.</summary>
    public static AnimationClip WatchVideoShown() =>
        new AnimationClip("WatchVideoShown", 0.1f)
            .Show(Content, (0, true))
            .Curve(Content, TrackProperty.Alpha, Ease.Linear, (0, 1))
            .Curve(Content, TrackProperty.OffsetY, Ease.Linear, (0, 0));

    /// <summary>The video offer drops away and switches its content off.</summary>
    public static AnimationClip WatchVideoDeparting() =>
        new AnimationClip("WatchVideoDeparting", 0.4f)
            .Curve(Content, TrackProperty.Alpha, Ease.InQuad, (0, 1), (0.4f, 0))
            .Curve(Content, TrackProperty.OffsetY, Ease.InQuad, (0, 0), (0.4f, -220))
            .Show(Content, (0, true), (0.4f, false));

    /// <summary>The judges' panel pops up; the judge then tastes and ponders.</summary>
    public static AnimationClip WaitingForJudgesArriving()
    {
        var clip = new AnimationClip("WaitingForJudgesArriving", 0.5f)
            .Show(Content, (0, true))
            .Curve(Content, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.3f, 1))
            .Curve(Content, TrackProperty.Scale, Ease.OutBack, (0, 0.5f), (0.5f, 1));
        clip.Next = "WaitingForJudgesIdle";
        return clip;
    }

    /// <summary>The judge ponders: a slow nod and tilt.</summary>
    public static AnimationClip WaitingForJudgesIdle() =>
        new AnimationClip("WaitingForJudgesIdle", 1.6f, loop: true)
            .Show(Content, (0, true))
            .Curve(Content, TrackProperty.Alpha, Ease.Linear, (0, 1))
            .Curve(Content, TrackProperty.Scale, Ease.Linear, (0, 1))
            .Curve(Judge, TrackProperty.Rotation, Ease.InOutQuad, (0, -4), (0.8f, 4), (1.6f, -4))
            .Curve(Judge, TrackProperty.OffsetY, Ease.InOutQuad, (0, 0), (0.4f, 10), (0.8f, 0), (1.2f, 10), (1.6f, 0))
            .Decorative();

    /// <summary>The judges' panel shrinks away; at its end the leaderboard is announced.</summary>
    public static AnimationClip WaitingForJudgesDeparting() =>
        new AnimationClip("WaitingForJudgesDeparting", 0.45f)
            .Curve(Content, TrackProperty.Alpha, Ease.InQuad, (0, 1), (0.45f, 0))
            .Curve(Content, TrackProperty.Scale, Ease.InQuad, (0, 1), (0.45f, 0.6f))
            .Show(Content, (0, true), (0.45f, false))
            .Event(0.45f, "ChampionshipLeaderboard");

    /// <summary>The leaderboard fades in and its podiums rise one by one, the winner's last; then its buttons appear.</summary>
    public static AnimationClip ChampionshipLeaderBoardArriving() =>
        new AnimationClip("ChampionshipLeaderBoardArriving", 1.3f)
            .Curve(Board, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.25f, 1))
            .Curve(Board + "/ThirdPlaceHolder", TrackProperty.OffsetY, Ease.OutBack, (0, -700), (0.15f, -700), (0.55f, 0))
            .Curve(Board + "/SecondPlaceHolder", TrackProperty.OffsetY, Ease.OutBack, (0, -700), (0.35f, -700), (0.75f, 0))
            .Curve(Board + "/FirstPlaceHolder", TrackProperty.OffsetY, Ease.OutBack, (0, -700), (0.55f, -700), (1f, 0))
            .Show(BoardButtons, (0, false), (1.05f, true));
}
