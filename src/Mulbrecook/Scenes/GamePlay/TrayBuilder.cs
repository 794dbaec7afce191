using Mulbrecook.Art.Animations;
using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using static Mulbrecook.Scenes.GamePlay.CounterLayout;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The tray on the counter ("FoodDeliveryHolder", sliding in and out) with the plate the burger
/// is stacked on ("TrayHolder/Plate/DeliveryHolder", ten places bottom-up) and the side dishes
/// beside it ("DeliverySideFoodHolder", two rows of two); and the right/wrong badge over it.
/// </summary>
internal static class TrayBuilder
{
    public static void Build(GamePlayBuild b)
    {
        var pieces = GamePlayBuild.Art.Worlds[0].Pieces;
        // The championship puts the tray at a fixed anchored position in its parent; the parent
        // stands so that this is the tray's place on the counter in every mode.
        var place = UiFactory.Rect(b.Restaurant, "TrayPlace", TrayX - TrayLocalX, InRestaurant(TrayY) - TrayLocalY, 0, 0);
        var delivery = UiFactory.Rect(place, "FoodDeliveryHolder", TrayLocalX, TrayLocalY, 520, 130);
        Parts.Animate(delivery, CounterClips.TrayAway, CounterClips.TrayAwayClip(), CounterClips.TrayArriving(), CounterClips.TrayDeparting());
        var tray = UiFactory.Rect(delivery, "TrayHolder", 0, 0, 520, 130);
        Parts.Picture(tray, "Tray", pieces[3], 0, 0, 520, 130);
        var plate = Parts.Picture(tray, "Plate", pieces[4], -92, 14, 300, 72).Owner;
        Parts.Animate(plate, null, CounterClips.PlateArrival(), CounterClips.PlateDeparting());
        var stack = Stacks.Burger(plate, "DeliveryHolder", 0, 0, 204, 25);
        // The bottom layer rests on the plate.
        stack.Transform.AnchoredPosition = new System.Numerics.Vector2(0, 10 + (25 * 9 / 2f));
        foreach (var slot in stack.Children)
        {
            Parts.Animate(slot, null, CounterClips.SlotArrival(), CounterClips.SlotDeparting());
        }
        var sides = UiFactory.Rect(tray, "DeliverySideFoodHolder", 160, 40, 180, 180);
        for (var i = 0; i < 4; i++)
        {
            // Slots 1 and 2 stand behind, 3 and 4 in front (drawn later, lower on screen).
            var x = i % 2 == 0 ? -44 : 44;
            var y = i < 2 ? 48 : -18;
            var slot = Parts.Picture(sides, "Side" + (i + 1), GamePlaySprites.Empty, x, y, 84, 84).Owner;
            Parts.Animate(slot, null, CounterClips.SlotArrival(), CounterClips.SlotDeparting());
        }
        BuildBadge(b);
    }

    private static void BuildBadge(GamePlayBuild b)
    {
        var badge = UiFactory.Rect(b.Restaurant, "CorrectHolder", BadgeX, InRestaurant(BadgeY), 160, 160);
        Parts.Picture(badge, CounterClips.BadgeGlow, GamePlaySprites.Glow, 0, 0, 220, 220, Color.White.WithAlpha(0));
        Parts.Picture(badge, CounterClips.Badge, GamePlayBuild.Art.Counter.BadgeTick, 0, 0, 130, 130, Color.White.WithAlpha(0));
        Parts.Animate(badge, null, CounterClips.CorrectArrival());
    }
}
