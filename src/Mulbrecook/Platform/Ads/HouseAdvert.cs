namespace Mulbrecook.Platform.Ads;

/// <summary>The game's own adverts, each presenting one of its modes.</summary>
internal enum HouseAdvert
{
    /// <summary>Time attack: every ingredient against the clock.</summary>
    TimeAttack,

    /// <summary>The chef championship and its podium.</summary>
    Championship,

    /// <summary>The campaign's three worlds.</summary>
    Worlds,
}
