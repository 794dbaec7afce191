namespace Mulbrecook.Art.Characters;

/// <summary>What a customer wears on the torso, with the sleeves that go with it.</summary>
internal enum TopKind
{
    StripedTee,
    Dungarees,
    Hoodie,
    Cardigan,
    Blouse,
    Suit,
    Jersey,
    TrackJacket,
    ChefJacket,
    Flannel,
    Turtleneck,
    Hawaiian,
    Polo,
    DenimShirt,
}
