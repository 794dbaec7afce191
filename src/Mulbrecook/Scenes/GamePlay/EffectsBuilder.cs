using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The layer of the counter's effects over the counter and its buttons ("EffectsHolder": the
/// rising "+N", the flying coins, the tray's contents falling off at a wrong tap), the count-up
/// overlays over the wallet and the goal, and the goal bar's stars; all made here, reused in play.
/// </summary>
internal static class EffectsBuilder
{
    // Over the customer and the counter's props, under the pop-ups' own overlays.
    private const string EffectsLayer = "Effects";

    public static void Build(GamePlayBuild b)
    {
        var ui = GamePlayBuild.Art.Ui;
        var layer = UiFactory.Stretch(b.Room, "EffectsHolder");
        var effects = layer.AddComponent<CounterEffects>();
        for (var i = 0; i < 14; i++)
        {
            var ghost = Parts.Picture(layer, "Ghost" + (i + 1), GamePlaySprites.Empty, 0, 0, 100, 40);
            ghost.SortingLayerName = EffectsLayer;
            ghost.Owner.SetActive(false);
        }
        for (var i = 0; i < 18; i++)
        {
            var coin = Parts.Picture(layer, "Coin" + (i + 1), ui.IconCoin, 0, 0, 54, 54);
            coin.SortingLayerName = EffectsLayer;
            coin.Owner.SetActive(false);
        }
        for (var i = 0; i < 4; i++)
        {
            var pop = Parts.Text(layer, "PointsPop" + (i + 1), "+0", 0, 0, 240, 90, 70, new Color(1f, 0.93f, 0.45f));
            pop.OutlineColor = UiFactory.Outline;
            pop.OutlineWidth = 6;
            pop.SortingLayerName = EffectsLayer;
            pop.Owner.SetActive(false);
        }

        var walletHolder = b.Room.Require("HeaderHolder/CoinHolderlHolder");
        var wallet = walletHolder.Require("CoinsText").RequireComponent<Label>();
        var walletOverlay = Parts.CoinHolderText(walletHolder, "CoinsCountUp");
        var goalHolder = b.Room.Require("HeaderHolder/GoalHolder");
        var goal = goalHolder.Require("MainGoalText").RequireComponent<Label>();
        var goalRect = goal.Owner.Transform;
        var goalOverlay = Parts.Text(goalHolder, "GoalCountUp", "0", goalRect.AnchoredPosition.X, goalRect.AnchoredPosition.Y, goalRect.SizeDelta.X, goalRect.SizeDelta.Y, goal.FontSize);
        var tray = b.Restaurant.Require("TrayPlace/FoodDeliveryHolder/TrayHolder");
        var slots = new List<Image>();
        foreach (var slot in tray.Require("Plate/DeliveryHolder").Children)
        {
            slots.Add(slot.RequireComponent<Image>());
        }
        foreach (var slot in tray.Require("DeliverySideFoodHolder").Children)
        {
            slots.Add(slot.RequireComponent<Image>());
        }
        effects.Connect(layer, walletHolder, wallet, walletOverlay, goal, goalOverlay, [.. slots]);
        if (goalHolder.Find("GoalStarsHolder") is { } bar)
        {
            Image[] marks = [bar.Require("Mark1").RequireComponent<Image>(), bar.Require("Mark2").RequireComponent<Image>(), bar.Require("Mark3").RequireComponent<Image>()];
            effects.Stars = new GoalStars(bar.Require("Fill").RequireComponent<Image>(), marks, ui.IconStar, ui.IconStarEmpty);
        }
        b.Level.feedback = effects;
    }
}
