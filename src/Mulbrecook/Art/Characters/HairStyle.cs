namespace Mulbrecook.Art.Characters;

/// <summary>The haircuts a customer look can have; each has its own outline, not just a colour.</summary>
internal enum HairStyle
{
    Bald,
    Spiky,
    Pigtails,
    Curly,
    GreyBun,
    Perm,
    Pixie,
    SidePart,
    Horseshoe,
    Bob,
    Crop,
    Ponytail,
    Quiff,
    Undercut,
    ManBun,
    LongWavy,
    Afro,
}
