namespace Mulbrecook.Platform;

/// <summary>The window's settings: read, and changed at once and kept for the next start.</summary>
public interface IDisplayControl
{
    /// <summary>The settings in force.</summary>
    DisplayChoices Current { get; }

    /// <summary>Applies the settings now and keeps them.</summary>
    void Apply(DisplayChoices choices);
}
