/*
 * Fills the counter's fixed picture properties in one constructor run, in which nothing is painted
 * by this class itself. Make takes a name, a nominal size and a paint callback, wraps the callback
 * in a DelegatePainter and adds the sprite to the registry under the counter sheet. What the
 * registry returns is kept in the matching get-only property. Those properties can be set only in
 * a constructor or an initializer, so a new picture needs its property and its assignment added
 * together.
 */
using Mulbrecook.Art.Counter;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

public sealed partial class CounterArt
{
    /// <summary>Paints every picture of this set and registers it under <see cref="Sheet"/>.</summary>
    public CounterArt(SpriteRegistry registry)
    {
        // The four tip pictures share a painter and a 110 by 90 size, so their coordinates match;
        // the layer number, 0 to 3, is what differs. A lambda supplies it because the callback
        // type has room for just canvas, width and height.
        TipBase = Make(registry, "TipBase", 110, 90, (c, w, h) => TipPainters.TipCoins(c, w, h, 0));
        TipLayer1 = Make(registry, "TipLayer1", 110, 90, (c, w, h) => TipPainters.TipCoins(c, w, h, 1));
        TipLayer2 = Make(registry, "TipLayer2", 110, 90, (c, w, h) => TipPainters.TipCoins(c, w, h, 2));
        TipLayer3 = Make(registry, "TipLayer3", 110, 90, (c, w, h) => TipPainters.TipCoins(c, w, h, 3));
        HintArrow = Make(registry, "HintArrow", 80, 100, TipPainters.HintArrow);
        ArrowTips = Make(registry, "ArrowTips", 140, 160, TipPainters.ArrowTips);
        BadgeTick = Make(registry, "BadgeTick", 120, 120, (c, w, h) => TipPainters.Badge(c, w, h, tick: true));
        BadgeCross = Make(registry, "BadgeCross", 120, 120, (c, w, h) => TipPainters.Badge(c, w, h, tick: false));
        IceBackground = Make(registry, "IceBackground", 1920, 1080, BarPainters.IceBackground);
        // The two ice bars match the sizes of ClockFrame (420 by 140) and PatienceFrame (360 by
        // 60); resize each pair together.
        IceTimer = Make(registry, "IceTimer", 420, 140, BarPainters.IceBar);
        IceCustomer = Make(registry, "IceCustomer", 360, 60, BarPainters.IceBar);
        Smoke = Make(registry, "Smoke", 120, 120, TipPainters.Smoke);
        Sparkle = Make(registry, "Sparkle", 90, 90, TipPainters.Sparkle);
        ClockFrame = Make(registry, "ClockFrame", 420, 140, BarPainters.ClockFrame);
        // Smaller than its frame: centred in 420 by 140, it leaves 60 on either side and 50 above
        // and below.
        ClockFill = Make(registry, "ClockFill", 300, 40, BarPainters.Fill);
        PatienceFrame = Make(registry, "PatienceFrame", 360, 60, BarPainters.PatienceFrame);
        PatienceFill = Make(registry, "PatienceFill", 340, 40, BarPainters.Fill);
        OrderTicket = Make(registry, "OrderTicket", 300, 620, PropPainters.OrderTicket);
        OrderTicketContrast = Make(registry, "OrderTicketContrast", 300, 620, PropPainters.OrderTicketContrast);
        KeyCap = Make(registry, "KeyCap", 48, 48, PropPainters.KeyCap);
        PowerAddTime = Make(registry, "PowerAddTime", 130, 130, PowerPainters.AddTime);
        PowerFreezeTime = Make(registry, "PowerFreezeTime", 130, 130, PowerPainters.FreezeTime);
        PowerLock = Make(registry, "PowerLock", 130, 130, PowerPainters.PowerLock);
        BoostHints = Make(registry, "BoostHints", 170, 170, PowerPainters.BoostHints);
        BoostTipMaster = Make(registry, "BoostTipMaster", 170, 170, PowerPainters.BoostTipMaster);
        BoostHappyTime = Make(registry, "BoostHappyTime", 170, 170, PowerPainters.BoostHappyTime);
        BoostLock = Make(registry, "BoostLock", 170, 170, PowerPainters.BoostLock);
        BoostBought = Make(registry, "BoostBought", 80, 80, PowerPainters.Bought);
        SlotLockCover = Make(registry, "SlotLockCover", 150, 150, PowerPainters.SlotLockCover);
        GoalFlag = Make(registry, "GoalFlag", 100, 100, PropPainters.GoalFlag);
        SubmitBell = Make(registry, "SubmitBell", 200, 200, PropPainters.SubmitBell);
    }

    private static Sprite Make(SpriteRegistry registry, string name, float w, float h, Action<IVectorCanvas, float, float> paint) =>
        registry.Add(Sheet, new Sprite(name, w, h, new DelegatePainter(paint)));
}
