namespace Mulbrecook.Art.Characters;

/// <summary>What a customer wears on the head: hats, caps, glasses, bows, headphones and the like.</summary>
internal enum UpAccessoryKind
{
    BackwardsCap,
    Bows,
    PropellerBeanie,
    RoundGlasses,
    FlowerHat,
    CatEyeGlasses,
    SquareGlasses,
    Bowler,
    Earrings,
    Headphones,
    Headband,
    Visor,
    ChefToque,
    Bandana,
    ChefCap,
    Beanie,
    BigGlasses,
    RoundShades,
    SunHat,
    BucketHat,
    ShadesOnHead,
}
