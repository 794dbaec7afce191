using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

public sealed partial class CounterArt
{
    /// <summary>Paints every picture of this set and registers it under <see cref="Sheet"/>.</summary>
    public CounterArt(SpriteRegistry registry)
    {
        TipBase = Make(registry, "TipBase", 110, 90);
        TipLayer1 = Make(registry, "TipLayer1", 110, 90);
        TipLayer2 = Make(registry, "TipLayer2", 110, 90);
        TipLayer3 = Make(registry, "TipLayer3", 110, 90);
        HintArrow = Make(registry, "HintArrow", 80, 100);
        ArrowTips = Make(registry, "ArrowTips", 140, 160);
        BadgeTick = Make(registry, "BadgeTick", 120, 120);
        BadgeCross = Make(registry, "BadgeCross", 120, 120);
        IceBackground = Make(registry, "IceBackground", 1920, 1080);
        IceTimer = Make(registry, "IceTimer", 420, 140);
        IceCustomer = Make(registry, "IceCustomer", 360, 60);
        Smoke = Make(registry, "Smoke", 120, 120);
        Sparkle = Make(registry, "Sparkle", 90, 90);
        ClockFrame = Make(registry, "ClockFrame", 420, 140);
        ClockFill = Make(registry, "ClockFill", 300, 40);
        PatienceFrame = Make(registry, "PatienceFrame", 360, 60);
        PatienceFill = Make(registry, "PatienceFill", 340, 40);
        OrderTicket = Make(registry, "OrderTicket", 300, 620);
        KeyCap = Make(registry, "KeyCap", 48, 48);
        PowerAddTime = Make(registry, "PowerAddTime", 130, 130);
        PowerFreezeTime = Make(registry, "PowerFreezeTime", 130, 130);
        PowerLock = Make(registry, "PowerLock", 130, 130);
        BoostHints = Make(registry, "BoostHints", 170, 170);
        BoostTipMaster = Make(registry, "BoostTipMaster", 170, 170);
        BoostHappyTime = Make(registry, "BoostHappyTime", 170, 170);
        BoostLock = Make(registry, "BoostLock", 170, 170);
        BoostBought = Make(registry, "BoostBought", 80, 80);
        SlotLockCover = Make(registry, "SlotLockCover", 150, 150);
        GoalFlag = Make(registry, "GoalFlag", 100, 100);
        SubmitBell = Make(registry, "SubmitBell", 200, 200);
    }

    private static Sprite Make(SpriteRegistry registry, string name, float w, float h) =>
        registry.Add(Sheet, new Sprite(name, w, h, new PlaceholderPainter(new Color(0.8f, 0.6f, 0.3f))));
}
