using Mulbrecook.Engine;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>How a button shows its state: brighter under the pointer, darker and a little smaller while pressed, dimmed when it cannot be clicked.</summary>
public static class ButtonLook
{
    /// <summary>The scale of a pressed button and everything on it.</summary>
    public const float PressedScale = 0.95f;

    /// <summary>The light added over a hovered button's own picture, 0..1.</summary>
    public const float HoverGlow = 0.14f;

    private const float PressedShade = 0.75f;
    private const float DisabledShade = 0.55f;
    private const float DisabledAlpha = 0.8f;

    /// <summary>The state a button is drawn in.</summary>
    public static ButtonVisualState StateOf(Button button)
    {
        if (!button.CanBeClicked)
        {
            return ButtonVisualState.Disabled;
        }
        if (button.IsPressed)
        {
            return ButtonVisualState.Pressed;
        }
        return button.IsHovered ? ButtonVisualState.Hovered : ButtonVisualState.Normal;
    }

    /// <summary>The tint of the button's own picture in a state.</summary>
    public static Color Tint(Color color, ButtonVisualState state) => state switch
    {
        ButtonVisualState.Pressed => new Color(color.R * PressedShade, color.G * PressedShade, color.B * PressedShade, color.A),
        ButtonVisualState.Disabled => new Color(color.R * DisabledShade, color.G * DisabledShade, color.B * DisabledShade, color.A * DisabledAlpha),
        _ => color,
    };
}
