/*
 * Builds a button for each entry of ControlAction.All and connects it to a ControlsPage component
 * through parallel arrays. Index i means the same action in All, rows and keys, and it is also the
 * argument passed to Choose. Key and message labels are created empty here.
 */
using System.Globalization;
using Mulbrecook.Controls;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Scenes.Main;

namespace Mulbrecook.Scenes.Settings;

/// <summary>
/// The settings' controls page: a row button per action ("Row1" …, each with "Caption" and "Key")
/// in two columns, the message line "TextMessage" and "ButtonReset".
/// </summary>
internal static class ControlsPageBuilder
{
    private const int RowsPerColumn = 12;
    private const float RowStep = 47f;
    private const float TopRowY = 258f;
    private const float ColumnX = 345f;

    public static void Build(SceneObject page, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var controls = page.AddComponent<ControlsPage>();
        var count = ControlAction.All.Count;
        controls.rows = new Image[count];
        controls.keys = new Label[count];
        for (var i = 0; i < count; i++)
        {
            // The first 12 actions fill the left column from the top, and later ones go right. For
            // example, i = 13 gives x = 345 and y = 258 - 1 * 47 = 211.
            var x = i < RowsPerColumn ? -ColumnX : ColumnX;
            var y = TopRowY - ((i % RowsPerColumn) * RowStep);
            var row = MenuKit.Button(page, "Row" + (i + 1).ToString(CultureInfo.InvariantCulture), ui.SliderTrack, x, y, 660, 42);
            row.Bind(manager, nameof(MenuManager.PlayButtonSound)).Bind(controls, nameof(ControlsPage.Choose), i);
            var caption = UiFactory.Text(row.Owner, "Caption", ControlAction.All[i].Caption, -95, 1, 430, 34, 28);
            caption.Alignment = TextAlignment.Left;
            caption.ShrinkToFit = true;
            var key = UiFactory.Text(row.Owner, "Key", string.Empty, 225, 1, 180, 34, 28);
            key.ShrinkToFit = true;
            controls.rows[i] = row.Owner.RequireComponent<Image>();
            controls.keys[i] = key;
        }
        // The message takes the twelfth slot of the right column, y = 258 - 11 * 47 = -259. Up to
        // 23 actions leave that slot free; a 24th row would land on it.
        var message = MenuKit.Paragraph(page, "TextMessage", string.Empty, ColumnX, TopRowY - ((RowsPerColumn - 1) * RowStep), 660, 42, 28);
        message.ShrinkToFit = true;
        message.WordWrap = false;
        controls.message = message;
        MenuKit.Button(page, "ButtonReset", ui.ButtonOrange, 0, -330, 460, 84, "RESET TO DEFAULTS")
            .Bind(manager, nameof(MenuManager.PlayButtonSound))
            .Bind(controls, nameof(ControlsPage.ResetToDefaults));
    }
}
