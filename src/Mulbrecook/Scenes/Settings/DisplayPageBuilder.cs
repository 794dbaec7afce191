/*
 * Fills the page with seven choice rows and gives their value labels to a new DisplayPage
 * component. The buttons made by SettingsRows.Choice call DisplayPage.Step with the row constant
 * and a direction of -1 or +1, so this code only wires the rows and holds no setting itself.
 */
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Settings;

/// <summary>The settings' display page: "FullScreen", "WindowSize", "VSync", "FrameCap", "RenderSizeCap", "TextSize" and "HighContrast" rows.</summary>
internal static class DisplayPageBuilder
{
    public static void Build(SceneObject page, MenuManager manager)
    {
        var display = page.AddComponent<DisplayPage>();
        // Centres are 92 apart, from 230 down to -322, which is tighter than the 104 row height.
        // Neighbouring row rectangles therefore overlap by 12, while their 80-unit step buttons
        // stay 12 apart. Another row needs a smaller step or more page height.
        display.values =
        [
            SettingsRows.Choice(page, "FullScreen", "Full screen", 230, manager, display, nameof(DisplayPage.Step), DisplayPage.FullscreenRow, "Also F11 or Alt+Enter"),
            SettingsRows.Choice(page, "WindowSize", "Window size", 138, manager, display, nameof(DisplayPage.Step), DisplayPage.WindowSizeRow, "When not full screen"),
            SettingsRows.Choice(page, "VSync", "Vertical sync", 46, manager, display, nameof(DisplayPage.Step), DisplayPage.VSyncRow, "Frames wait for the screen"),
            SettingsRows.Choice(page, "FrameCap", "Frame rate cap", -46, manager, display, nameof(DisplayPage.Step), DisplayPage.FrameCapRow, "Frames drawn a second at most"),
            SettingsRows.Choice(page, "RenderSizeCap", "Render size cap", -138, manager, display, nameof(DisplayPage.Step), DisplayPage.RenderCapRow, "Draw at most 1920 × 1080"),
            SettingsRows.Choice(page, "TextSize", "Text size", -230, manager, display, nameof(DisplayPage.Step), DisplayPage.TextSizeRow, "Menus, orders and messages"),
            SettingsRows.Choice(page, "HighContrast", "High contrast", -322, manager, display, nameof(DisplayPage.Step), DisplayPage.HighContrastRow, "Bolder order ticket and buttons"),
        ];
    }
}
