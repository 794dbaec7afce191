namespace Mulbrecook.Records;

/// <summary>The picture at the centre of an achievement's badge.</summary>
public enum BadgeKind
{
    /// <summary>A star.</summary>
    Star,

    /// <summary>Three stars in a row.</summary>
    ThreeStars,

    /// <summary>A burger.</summary>
    Burger,

    /// <summary>A stack of coins.</summary>
    Coins,

    /// <summary>A trophy.</summary>
    Trophy,

    /// <summary>A clock.</summary>
    Clock,

    /// <summary>A calendar page.</summary>
    Calendar,

    /// <summary>A lightning bolt.</summary>
    Bolt,

    /// <summary>A heart.</summary>
    Heart,

    /// <summary>A door into a new kitchen.</summary>
    Door,
}
