using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Menus;

public sealed partial class MenuManager
{
    /// <summary>Plays the world chooser's "Empty" entry state.</summary>
    public void SetEmptyStateOfWorldChooser() =>
        Owner.Require("Menus/WorldChooserMenu/WorldChooseHolder").RequireComponent<Animator>().Play("Empty");

    /// <summary>Plays the world chooser's "LevelChooseArriving" entry state.</summary>
    public void SetArrivingStateOfWorldChooser() =>
        Owner.Require("Menus/WorldChooserMenu/WorldChooseHolder").RequireComponent<Animator>().Play("LevelChooseArriving");
}
