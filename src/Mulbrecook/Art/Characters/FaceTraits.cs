namespace Mulbrecook.Art.Characters;

/// <summary>Extra marks on a customer's face.</summary>
[Flags]
internal enum FaceTraits
{
    None = 0,
    Freckles = 1,
    Blush = 2,
    Wrinkles = 4,
    Lashes = 8,
    Lipstick = 16,
    Stubble = 32,
    Moustache = 64,
    Beard = 128,
    GreyMoustache = 256,
}
