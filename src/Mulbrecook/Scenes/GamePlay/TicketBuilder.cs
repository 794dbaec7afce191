using Mulbrecook.Engine.SceneGraph;
using static Mulbrecook.Scenes.GamePlay.CounterLayout;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The order ticket standing on the counter: the burger to build, bottom bun at the bottom
/// ("MainMealOrder", ten places), and the side dishes by kind in fixed places ("SideFoodOrder").
/// Its view lays the places out for each order and ticks what is on the tray. The championship
/// has no orders, so the ticket shows only in the campaign and time attack.
/// </summary>
internal static class TicketBuilder
{
    public static void Build(GamePlayBuild b)
    {
        var ticket = Parts.Picture(b.Restaurant, "OrderHolder", GamePlayBuild.Art.Counter.OrderTicket, TicketX, InRestaurant(TicketY), TicketWidth, TicketHeight).Owner;
        Parts.Text(ticket, "Title", "ORDER", 0, (TicketHeight / 2f) - 44, 220, 56, 44, Parts.Ink, outline: false);
        var burger = Stacks.Burger(ticket, "MainMealOrder", 0, 0, 204, 30);
        burger.Transform.AnchoredPosition = System.Numerics.Vector2.Zero;
        var sides = Stacks.SideRow(ticket, "SideFoodOrder", 0, 0, 58, 8);
        foreach (var slot in burger.Children)
        {
            Tick(slot, 30);
        }
        foreach (var slot in sides.Children)
        {
            Tick(slot, 30);
        }
        var view = ticket.AddComponent<TicketView>();
        view.UseContrastPaper(GamePlayBuild.Art.Counter.OrderTicketContrast);
        view.Connect(burger, sides, b.Restaurant.Require("TrayPlace/FoodDeliveryHolder/TrayHolder/Plate/DeliveryHolder"), b.Restaurant.Require("TrayPlace/FoodDeliveryHolder/TrayHolder/DeliverySideFoodHolder"));
        ticket.SetActive(b.Mode != 0);
    }

    private static void Tick(SceneObject slot, float size) =>
        Parts.Picture(slot, "Tick", GamePlayBuild.Art.Counter.BadgeTick, 0, 0, size, size).Owner.SetActive(false);
}
