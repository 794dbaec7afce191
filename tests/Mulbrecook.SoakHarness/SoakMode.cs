namespace Mulbrecook.Soak;

/// <summary>What a soak plays: levels of one gameplay mode, or the menus.</summary>
public enum SoakMode
{
    /// <summary>Campaign levels of all three worlds, opened at random.</summary>
    Campaign,

    /// <summary>Time attack, again and again.</summary>
    TimeAttack,

    /// <summary>The chef championship, again and again.</summary>
    Championship,

    /// <summary>The normal start through the intro and splash into the menus, and wherever the menus lead.</summary>
    Menus,
}
