namespace Mulbrecook.Engine.Timing;

/// <summary>The game's random draws.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A uniform real in [min, max], both ends included.</summary>
    float Range(float min, float max);
}
