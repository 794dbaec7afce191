namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The level scene's settings that the clocks read but never set: the level clock's start time
/// per mode and the customer clock's setting (which fixes the patience bar's speed). Headless
/// checks may shorten the clocks to play many levels quickly; <see cref="Reset"/> restores them.
/// </summary>
public static class GamePlaySettings
{
    /// <summary>The campaign level clock, seconds (the add-time power-up and the start-time video rely on 60).</summary>
    public const float DefaultCampaignSeconds = 60;

    /// <summary>The time-attack clock at the start, seconds.</summary>
    public const float DefaultTimeAttackSeconds = 60;

    /// <summary>The customer clock's setting, seconds: the bar empties exactly as 12 s of patience run out.</summary>
    public const float CustomerClockSetting = 12;

    /// <summary>The campaign level clock of the next level scene built, seconds.</summary>
    public static float CampaignSeconds { get; set; } = DefaultCampaignSeconds;

    /// <summary>The time-attack clock of the next level scene built, seconds.</summary>
    public static float TimeAttackSeconds { get; set; } = DefaultTimeAttackSeconds;

    /// <summary>The level clock's start time for a gameplay mode (the championship has no clock but shows one minute).</summary>
    public static float ClockSecondsFor(int gameplayMode) => gameplayMode == 2 ? TimeAttackSeconds : CampaignSeconds;

    /// <summary>Restores the defaults.</summary>
    public static void Reset()
    {
        CampaignSeconds = DefaultCampaignSeconds;
        TimeAttackSeconds = DefaultTimeAttackSeconds;
    }
}
