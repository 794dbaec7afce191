namespace Mulbrecook.Desktop.Rendering;

/// <summary>The looks of a button.</summary>
public enum ButtonVisualState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>Under the pointer.</summary>
    Hovered,

    /// <summary>Held down.</summary>
    Pressed,

    /// <summary>Not clickable.</summary>
    Disabled,
}
