namespace Mulbrecook.Art.Characters;

/// <summary>What a customer wears on the chest: ties, necklaces, scarves, badges and the like.</summary>
internal enum DownAccessoryKind
{
    StarBadge,
    HeartPendant,
    BackpackStraps,
    Pearls,
    Brooch,
    KnitScarf,
    Tie,
    BowTie,
    Lanyard,
    Whistle,
    Medal,
    Towel,
    Neckerchief,
    ApronBib,
    NameTag,
    Suspenders,
    SatchelStrap,
    Pendant,
    Camera,
    Binoculars,
    Lei,
}
