using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Settings;

/// <summary>The settings' assist page: the options that make a level easier, each off until chosen.</summary>
internal static class AssistPageBuilder
{
    public static void Build(SceneObject page, MenuManager manager)
    {
        // The options' rows are laid out with SettingsRows, like the display page's.
        _ = page;
        _ = manager;
    }
}
