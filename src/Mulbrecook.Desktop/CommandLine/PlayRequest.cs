namespace Mulbrecook.Desktop.CommandLine;

/// <summary>A level to open at start instead of the intro: a mode and, for the campaign, the world as the player counts it (1 to 3) and the level (1 to 60); both are 0 for the other modes, which play in the saved world.</summary>
public readonly record struct PlayRequest(PlayMode Mode, int World, int Level)
{
    /// <summary>The mode as the game's entry names it ("campaign", "time-attack", "championship").</summary>
    public string ModeName => Mode switch
    {
        PlayMode.Campaign => "campaign",
        PlayMode.TimeAttack => "time-attack",
        _ => "championship",
    };
}
