/*
 * Lays out five choice rows and a note on the page, and hands the rows' value labels to a new
 * AssistPage component. SettingsRows.Choice builds a row and binds its two buttons to
 * AssistPage.Step, which receives the row constant and -1 or +1.
 */
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Scenes.Main;

namespace Mulbrecook.Scenes.Settings;

/// <summary>
/// The settings' assist page: "Patience", "ExtraTime", "ForgivingTaps", "GameSpeed" and
/// "ReducedMotion" rows, each with the line that explains it, and the note "TextNote" on which
/// results carry the assist mark.
/// </summary>
internal static class AssistPageBuilder
{
    public static void Build(SceneObject page, MenuManager manager)
    {
        var assist = page.AddComponent<AssistPage>();
        // An entry's place in this array comes from the order written here, while the row number
        // given to Step comes from the constant, so moving a row touches both. The centres are 115
        // apart (220, 105, -10, -125, -240), leaving 11 units between rows 104 high.
        assist.values =
        [
            SettingsRows.Choice(page, "Patience", "Customer patience", 220, manager, assist, nameof(AssistPage.Step), AssistPage.PatienceRow, "Customers wait longer for their order"),
            SettingsRows.Choice(page, "ExtraTime", "Level time +50 %", 105, manager, assist, nameof(AssistPage.Step), AssistPage.ExtraTimeRow, "The clock starts half as long again"),
            SettingsRows.Choice(page, "ForgivingTaps", "Forgiving taps", -10, manager, assist, nameof(AssistPage.Step), AssistPage.ForgivingTapsRow, "A wrong tap leaves the tray as it was"),
            SettingsRows.Choice(page, "GameSpeed", "Game speed", -125, manager, assist, nameof(AssistPage.Step), AssistPage.SpeedRow, "Levels run slower, menus as usual"),
            SettingsRows.Choice(page, "ReducedMotion", "Reduced motion", -240, manager, assist, nameof(AssistPage.Step), AssistPage.ReducedMotionRow, "No shaking, bobbing or spinning"),
        ];
        var note = MenuKit.Paragraph(page, "TextNote", "Results played with any of the first four on are marked ASSISTED", 0, -330, 1300, 44, 28);
        note.ShrinkToFit = true;
        note.WordWrap = false;
        note.Italic = true;
    }
}
