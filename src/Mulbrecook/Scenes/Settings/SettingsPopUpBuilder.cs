using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Scenes.Main;

namespace Mulbrecook.Scenes.Settings;

/// <summary>
/// "Canvas/PopUps/PopUpSettings": one pop-up of pages chosen by the tabs along its top ("TabSound",
/// "TabControls", "TabAssist", "TabDisplay"), each page an object under the content holder
/// ("PageSound", "PageControls", "PageAssist", "PageDisplay"), and a close control. The main menu
/// and the level's pause build the same pop-up; each says which back-key state its close control
/// returns to.
/// </summary>
internal static class SettingsPopUpBuilder
{
    /// <summary>The pop-up's width.</summary>
    public const float Width = 1500f;

    /// <summary>The pop-up's height.</summary>
    public const float Height = 960f;

    /// <summary>The height of the content under the tabs: pages lay out within ±<see cref="PageHalfHeight"/> around y = <see cref="PageCentreY"/>.</summary>
    public const float PageHalfHeight = 320f;

    /// <summary>The centre line of a page's area, in the content holder's units.</summary>
    public const float PageCentreY = -50f;

    private const float TabY = 330f;
    private const float TabWidth = 320f;

    private static readonly (string Name, string Caption)[] PageNames =
    [
        ("Sound", "SOUND"),
        ("Controls", "CONTROLS"),
        ("Assist", "ASSIST"),
        ("Display", "DISPLAY"),
    ];

    /// <summary>The back-key state of the settings opened over a level's pause.</summary>
    public const int OverPauseState = 11;

    /// <summary>Builds the pop-up under <paramref name="popUps"/>; its close control sets <paramref name="closedState"/>.</summary>
    public static SceneObject Build(SceneObject popUps, MenuManager manager, int closedState = 1)
    {
        var popUp = MenuKit.PopUp(popUps, "PopUpSettings", "SETTINGS", Width, Height);
        var body = MenuKit.Body(popUp);
        var content = MenuKit.Content(popUp);
        MenuKit.CloseButton(body, Width, Height)
            .Clicky(manager, "ClosePopUpMenu", popUp)
            .Bind(manager, "ChangePopUpType", closedState);

        var pages = popUp.AddComponent<SettingsPages>();
        pages.pages = new SceneObject[PageNames.Length];
        pages.tabs = new Button[PageNames.Length];
        for (var i = 0; i < PageNames.Length; i++)
        {
            var x = (i - ((PageNames.Length - 1) / 2f)) * (TabWidth + 30);
            var tab = MenuKit.Button(content, "Tab" + PageNames[i].Name, MenuKit.Ui.ButtonBlue, x, TabY, TabWidth, 86, PageNames[i].Caption);
            tab.Bind(manager, nameof(MenuManager.PlayButtonSound)).Bind(pages, nameof(SettingsPages.ShowPage), i);
            tab.PreferredFocus = i == 0;
            pages.tabs[i] = tab;
            pages.pages[i] = UiFactory.Stretch(content, "Page" + PageNames[i].Name);
        }
        SoundPageBuilder.Build(pages.pages[0], popUp, manager);
        ControlsPageBuilder.Build(pages.pages[1], manager);
        AssistPageBuilder.Build(pages.pages[2], manager);
        DisplayPageBuilder.Build(pages.pages[3], manager);
        return popUp;
    }
}
