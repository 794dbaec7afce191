using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Art.Animations.Menus;

/// <summary>
/// The main menu's states: its opening, its departure towards the world chooser (whose end calls
/// the hook "StartWorldChooser"), its return, and the coin holder's video reward.
/// Paths are below "MainMenu": AnimationHolder/LogoHolder, /ButtonPlay, /ButtonsHolder, /CoinHomeHolder.
/// </summary>
public static class MainMenuClips
{
    private const string Logo = "AnimationHolder/LogoHolder";
    private const string Play = "AnimationHolder/ButtonPlay";
    private const string Buttons = "AnimationHolder/ButtonsHolder";
    private const string Coins = "AnimationHolder/CoinHomeHolder";

    /// <summary>The logo drops in with a bounce, play pops up, the round buttons rise.</summary>
    public static AnimationClip Open()
    {
        return new AnimationClip("Open", 0.8f)
            .Curve(string.Empty, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.25f, 1))
            .Curve(Logo, TrackProperty.OffsetY, Ease.OutBounce, (0, 420), (0.75f, 0))
            .Curve(Play, TrackProperty.Scale, Ease.OutBack, (0, 0.4f), (0.15f, 0.4f), (0.55f, 1))
            .Curve(Buttons, TrackProperty.OffsetY, Ease.OutQuad, (0, -320), (0.2f, -320), (0.6f, 0))
            .Curve(Coins, TrackProperty.OffsetY, Ease.OutQuad, (0, 220), (0.5f, 0));
    }

    /// <summary>Everything leaves (logo up, buttons down, play shrinks); the end opens the world chooser.</summary>
    public static AnimationClip Departing()
    {
        return new AnimationClip("Departing", 0.55f)
            .Curve(Logo, TrackProperty.OffsetY, Ease.InQuad, (0, 0), (0.45f, 520))
            .Curve(Play, TrackProperty.Scale, Ease.InQuad, (0, 1), (0.1f, 1.08f), (0.4f, 0))
            .Curve(Buttons, TrackProperty.OffsetY, Ease.InQuad, (0, 0), (0.45f, -420))
            .Curve(Coins, TrackProperty.OffsetY, Ease.InQuad, (0, 0), (0.45f, 260))
            .Curve(string.Empty, TrackProperty.Alpha, Ease.Linear, (0, 1), (0.3f, 1), (0.55f, 0))
            .Event(0.55f, "StartWorldChooser");
    }

    /// <summary>The way back after the world chooser closes: the reverse of the departure.</summary>
    public static AnimationClip Arriving()
    {
        return new AnimationClip("Arriving", 0.6f)
            .Curve(string.Empty, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.2f, 1))
            .Curve(Logo, TrackProperty.OffsetY, Ease.OutBounce, (0, 520), (0.6f, 0))
            .Curve(Play, TrackProperty.Scale, Ease.OutBack, (0, 0), (0.45f, 1))
            .Curve(Buttons, TrackProperty.OffsetY, Ease.OutQuad, (0, -420), (0.45f, 0))
            .Curve(Coins, TrackProperty.OffsetY, Ease.OutQuad, (0, 260), (0.45f, 0));
    }

    /// <summary>The coin holder swells and its coin spins when a video has paid.</summary>
    public static AnimationClip HomeCoinsWatchVideo()
    {
        return new AnimationClip("HomeCoinsWatchVideo", 0.9f)
            .Curve(string.Empty, TrackProperty.Scale, Ease.OutBack, (0, 1), (0.25f, 1.3f), (0.9f, 1))
            .Curve("Coin", TrackProperty.ScaleX, Ease.InOutQuad, (0, 1), (0.15f, -1), (0.3f, 1), (0.45f, -1), (0.6f, 1))
            .Decorative();
    }
}
