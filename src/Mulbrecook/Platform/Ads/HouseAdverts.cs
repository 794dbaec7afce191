namespace Mulbrecook.Platform.Ads;

/// <summary>The words of the house adverts.</summary>
internal static class HouseAdverts
{
    /// <summary>How many house adverts there are.</summary>
    public const int Count = 3;

    /// <summary>The advert's headline.</summary>
    public static string Headline(HouseAdvert advert) => advert switch
    {
        HouseAdvert.TimeAttack => "Try Time Attack!",
        HouseAdvert.Championship => "Enter the Chef Championship!",
        _ => "Three worlds to cook in!",
    };

    /// <summary>The line under the headline.</summary>
    public static string Tagline(HouseAdvert advert) => advert switch
    {
        HouseAdvert.TimeAttack => "14 ingredients, beat the clock",
        HouseAdvert.Championship => "Build your own burger and win up to 500 coins",
        _ => "60 levels in every world, three stars in every level",
    };

    /// <summary>The name of the advert's stage object in the overlay.</summary>
    public static string StageName(HouseAdvert advert) => advert switch
    {
        HouseAdvert.TimeAttack => "TimeAttackStage",
        HouseAdvert.Championship => "ChampionshipStage",
        _ => "WorldsStage",
    };
}
