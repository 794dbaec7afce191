namespace Mulbrecook.Art.Worlds;

/// <summary>The side dishes the worlds pick their four from.</summary>
internal enum SideDish
{
    Fries,
    Soda,
    OnionRings,
    Salad,
    FishSticks,
    Lemonade,
    Chowder,
    IceCream,
    HotCocoa,
    Pretzel,
    PotatoWedges,
    Gingerbread,
}
