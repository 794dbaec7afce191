namespace Mulbrecook.Platform;

/// <summary>Display settings with no window behind them: kept in memory for this run only.</summary>
public sealed class MemoryDisplayControl : IDisplayControl
{
    /// <inheritdoc/>
    public DisplayChoices Current { get; private set; } = DisplayChoices.Default;

    /// <inheritdoc/>
    public void Apply(DisplayChoices choices) => Current = choices;
}
