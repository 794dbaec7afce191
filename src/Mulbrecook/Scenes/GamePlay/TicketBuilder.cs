using Mulbrecook.Engine.SceneGraph;
using static Mulbrecook.Scenes.GamePlay.CounterLayout;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The order ticket standing on the counter: the burger to build, bottom bun at the bottom
/// ("MainMealOrder", ten places), and the side dishes by kind in fixed places ("SideFoodOrder").
/// The championship has no orders, so the ticket shows only in the campaign and time attack.
/// </summary>
internal static class TicketBuilder
{
    public static void Build(GamePlayBuild b)
    {
        var ticket = Parts.Picture(b.Restaurant, "OrderHolder", GamePlayBuild.Art.Counter.OrderTicket, TicketX, InRestaurant(TicketY), TicketWidth, TicketHeight).Owner;
        Parts.Text(ticket, "Title", "ORDER", 0, (TicketHeight / 2f) - 44, 220, 56, 44, Parts.Ink, outline: false);
        Stacks.Burger(ticket, "MainMealOrder", 0, 26, 204, 30);
        Stacks.SideRow(ticket, "SideFoodOrder", 0, -(TicketHeight / 2f) + 62, 58, 8);
        ticket.SetActive(b.Mode != 0);
    }
}
