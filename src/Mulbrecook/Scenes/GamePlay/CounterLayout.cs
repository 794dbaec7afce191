namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// Where the counter's parts stand on the 1920 × 1080 canvas (origin at the centre, y up). The
/// header runs along the top; the customer stands behind the counter right of centre with the
/// patience bar over the head; the order ticket stands on the left, the tray between ticket and
/// customer, the tips on the counter right of the customer; the buttons fill the counter's front.
/// </summary>
internal static class CounterLayout
{
    /// <summary>Canvas y of the restaurant backdrop's centre (1920 × 700, standing on the floor).</summary>
    public const float RestaurantY = -190;

    /// <summary>Canvas y of the counter top's surface, where tray and tips stand.</summary>
    public const float CounterSurfaceY = -112;

    /// <summary>Where the customer's feet are.</summary>
    public const float CustomerX = 180, CustomerY = -322, CustomerScale = 1.05f;

    /// <summary>The patience bar, over the customer's head.</summary>
    public const float PatienceY = 386;

    /// <summary>The order ticket.</summary>
    public const float TicketX = -770, TicketY = 165, TicketWidth = 290, TicketHeight = 500;

    /// <summary>The tray's resting place; the championship puts the tray at (−190, 236) in its parent, so the parent stands that far away.</summary>
    public const float TrayX = -350, TrayY = -100;

    /// <summary>The tray's resting anchored position inside its parent, as the championship sets it.</summary>
    public const float TrayLocalX = -190, TrayLocalY = 236;

    /// <summary>The right/wrong badge.</summary>
    public const float BadgeX = -150, BadgeY = 130;

    /// <summary>The tips layer and its stretch (the four tip places are close together in its units).</summary>
    public const float TipsX = 560, TipsY = -95, TipsScaleX = 2.6f, TipsScaleY = 1.2f;

    /// <summary>The header band.</summary>
    public const float HeaderY = 480;

    /// <summary>The header's displays, left to right: pause, goal, clock, the two time power-ups, wallet.</summary>
    public const float GoalX = -650, ClockX = -250, PowerUpsX = 470;

    /// <summary>The level clock.</summary>
    public const float ClockY = 478;

    /// <summary>The buttons' two rows and their slots.</summary>
    public const float Row1Y = -308, Row2Y = -462, SlotSize = 144, SlotPitch = 156, FirstSlotX = -702;

    /// <summary>The column of the first side dish on the second row.</summary>
    public const int FirstSideColumn = 6;

    /// <summary>Converts a canvas y to the restaurant backdrop's own space.</summary>
    public static float InRestaurant(float canvasY) => canvasY - RestaurantY;

    /// <summary>Canvas x of a column of the buttons panel.</summary>
    public static float ColumnX(int column) => FirstSlotX + (column * SlotPitch);
}
