using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Settings;

/// <summary>The settings' display page: "FullScreen", "WindowSize", "VSync", "FrameCap" and "RenderSizeCap" rows.</summary>
internal static class DisplayPageBuilder
{
    public static void Build(SceneObject page, MenuManager manager)
    {
        var display = page.AddComponent<DisplayPage>();
        display.values =
        [
            SettingsRows.Choice(page, "FullScreen", "Full screen", 220, manager, display, nameof(DisplayPage.Step), DisplayPage.FullscreenRow, "Also F11 or Alt+Enter"),
            SettingsRows.Choice(page, "WindowSize", "Window size", 105, manager, display, nameof(DisplayPage.Step), DisplayPage.WindowSizeRow, "When not full screen"),
            SettingsRows.Choice(page, "VSync", "Vertical sync", -10, manager, display, nameof(DisplayPage.Step), DisplayPage.VSyncRow, "Frames wait for the screen"),
            SettingsRows.Choice(page, "FrameCap", "Frame rate cap", -125, manager, display, nameof(DisplayPage.Step), DisplayPage.FrameCapRow, "Frames drawn a second at most"),
            SettingsRows.Choice(page, "RenderSizeCap", "Render size cap", -240, manager, display, nameof(DisplayPage.Step), DisplayPage.RenderCapRow, "Draw at most 1920 × 1080, faster on big screens"),
        ];
    }
}
