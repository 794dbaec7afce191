namespace Mulbrecook.Engine.Routines;

/// <summary>A wait of game-time seconds.</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>The seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}
