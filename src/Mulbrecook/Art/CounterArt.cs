using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

/// <summary>Pictures of the counter that do not change with the world: tips, arrows, badges, ice, particles, clocks, boosts.</summary>
public sealed partial class CounterArt
{
    /// <summary>The sheet name these pictures register under.</summary>
    public const string Sheet = "counter";

    /// <summary>The tip's bottom coins, always shown.</summary>
    public Sprite TipBase { get; }
    /// <summary>Tip coin layer 1 (shown above 10 coins).</summary>
    public Sprite TipLayer1 { get; }
    /// <summary>Tip coin layer 2 (shown above 20 coins).</summary>
    public Sprite TipLayer2 { get; }
    /// <summary>Tip coin layer 3 (shown above 25 coins).</summary>
    public Sprite TipLayer3 { get; }
    public Sprite HintArrow { get; }
    public Sprite ArrowTips { get; }
    public Sprite BadgeTick { get; }
    public Sprite BadgeCross { get; }
    public Sprite IceBackground { get; }
    public Sprite IceTimer { get; }
    public Sprite IceCustomer { get; }
    public Sprite Smoke { get; }
    public Sprite Sparkle { get; }
    public Sprite ClockFrame { get; }
    public Sprite ClockFill { get; }
    public Sprite PatienceFrame { get; }
    public Sprite PatienceFill { get; }
    public Sprite OrderTicket { get; }

    /// <summary>The order slip in high contrast: plain white paper in a bold black frame.</summary>
    public Sprite OrderTicketContrast { get; }
    public Sprite KeyCap { get; }
    public Sprite PowerAddTime { get; }
    public Sprite PowerFreezeTime { get; }
    public Sprite PowerLock { get; }
    public Sprite BoostHints { get; }
    public Sprite BoostTipMaster { get; }
    public Sprite BoostHappyTime { get; }
    public Sprite BoostLock { get; }
    public Sprite BoostBought { get; }
    public Sprite SlotLockCover { get; }
    public Sprite GoalFlag { get; }
    public Sprite SubmitBell { get; }
}
