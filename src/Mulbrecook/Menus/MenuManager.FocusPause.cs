using Mulbrecook.Gameplay;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

public sealed partial class MenuManager
{
    /// <inheritdoc/>
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            PauseRunningLevelForAbsence();
        }
    }

    /// <inheritdoc/>
    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            PauseRunningLevelForAbsence();
        }
    }

    // A desktop player who switches windows or minimises should come back to a paused level, as
    // the back key would leave it: the pause pop-up open and the clocks stopped. Only a level that is
    // running (not its opening, a lesson, a freeze or its result) and only the modes with a clock.
    private void PauseRunningLevelForAbsence()
    {
        var host = Host!;
        if (host.Scenes.ActiveSceneName != "GamePlay" || popupType != 1 || !LevelGenerator.gameActive
            || GlobalVariables.GameplayMode is not (1 or 2))
        {
            return;
        }
        var row = FindBackKeyRow("GamePlay", GlobalVariables.GameplayMode, popupType);
        if (row < 0)
        {
            return;
        }
        var r = BackKeyRows[row];
        PerformBackKey(r);
        popupType = r.Next;
    }
}
