namespace Mulbrecook.Desktop.CommandLine;

/// <summary>The gameplay modes that <c>--play</c> opens directly.</summary>
public enum PlayMode
{
    /// <summary>A campaign level of a world.</summary>
    Campaign,

    /// <summary>Time attack.</summary>
    TimeAttack,

    /// <summary>The championship.</summary>
    Championship,
}
