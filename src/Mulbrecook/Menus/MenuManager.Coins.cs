using System.Globalization;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

public sealed partial class MenuManager
{
    /// <summary>Writes the wallet into the shop's coin label "CoinShopText".</summary>
    public void RefreshShopCoins() => LabelAnywhere("CoinShopText").Text = CoinsText();

    /// <summary>Writes the wallet into the choosers' coin labels (in the menu scene) or into "CoinsText" (elsewhere).</summary>
    public void RefreshCoins()
    {
        var text = CoinsText();
        if (Host!.Scenes.ActiveSceneName == "MainScene")
        {
            Owner.Require(WorldChooserContentPath + "/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText").RequireComponent<Label>().Text = text;
            Owner.Require(LevelChooserContentPath + "/HeaderHolder/CoinHolderlHolder/CoinlLevelsChooserText").RequireComponent<Label>().Text = text;
            return;
        }
        LabelAnywhere("CoinsText").Text = text;
    }

    private static string CoinsText() => GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);

    // A live object of that name, else one hidden below this canvas (a label on a closed panel
    // still takes the new value, so the panel opens up to date).
    private Label LabelAnywhere(string name)
    {
        SceneObject? o = Host!.Find(name) ?? Owner.FindDescendant(name);
        return (o ?? throw new InvalidOperationException($"no object '{name}' in scene {Host.Scenes.ActiveSceneName}")).RequireComponent<Label>();
    }
}
