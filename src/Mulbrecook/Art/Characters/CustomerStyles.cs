/*
 * Holds the fixed cast of customer looks as data: named skin tones and one list of CustomerStyle
 * objects, built once when the class is initialised. Position in the list carries meaning, since a
 * look's type is its index divided by three with the remainder dropped, so index 13, ChefBandana,
 * gives type 4. The painters read a look's kind values to choose a shape and its colour pairs to
 * fill it, so a kind and its colours are best changed together. The properties of a look are
 * init-only, so code that shares one cannot recolour it for its own use.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;

namespace Mulbrecook.Art.Characters;

/// <summary>
/// The 21 looks, three per customer type in type order: the kid, the grandma, the business person,
/// the sporty teen, the chef, the hipster and the tourist. Looks of one type share what makes the
/// type readable (clothes, age marks) and differ in haircut and accessories.
/// </summary>
internal static class CustomerStyles
{
    /// <summary>
    /// Static initialisers run from top to bottom, and the list below reads these tones while it is
    /// being built, so the tones have to stay above it. Moved underneath, a tone would still hold
    /// its default value when All reads it, and the code would compile all the same. This one, with
    /// red 255, green 220 and blue 194, is the lightest of the six and serves five looks: KidCap,
    /// GrandmaHat, TeenPhones, ChefCap and HipsterShades. A change here reaches all five at once.
    /// </summary>
    private static readonly Color Fair = Ink.Rgb(0xFFDCC2);
    /// <summary>
    /// The tones run from light to dark, and red, green and blue all drop at each step; here they
    /// are 246, 201 and 166. KidBows, GrandmaBun, BossTie, ChefToque and HipsterBeanie use it. None
    /// of them has the Lipstick trait, so CustomerStyle.Lips darkens Skin by 0.35 for them, and a
    /// new value here shifts their mouths along with their skin. TouristSunHat does not follow this
    /// field: it has its own literal with the same red but less green, 184, and less blue, 160,
    /// which gives a pinker skin.
    /// </summary>
    private static readonly Color Light = Ink.Rgb(0xF6C9A6);
    /// <summary>
    /// Red 226, green 169 and blue 126, used by BossBowler, TeenVisor, HipsterBun and
    /// TouristBucket, one look in each of four types. The list keeps a rule that is easy to break
    /// here: the three looks of a type never share a skin tone. The business looks, for example,
    /// take Light, Medium and Deep, and the tourists take their own pink, Medium and Deep. When you
    /// give a look another tone, check its two neighbours of the same type first, or two of them
    /// will become harder to tell apart.
    /// </summary>
    private static readonly Color Medium = Ink.Rgb(0xE2A97E);
    /// <summary>
    /// Red 196, green 138 and blue 92, used by GrandmaScarf and TeenJersey, which show very
    /// different amounts of it. TeenJersey wears the Jersey, the one top for which
    /// ClothPainter.HasSleeves returns false, and it leaves LongSleeves at false, so the tone has
    /// to work along the arm beside the blue of the shirt. GrandmaScarf has long sleeves that cover
    /// the forearm. Judge a change to this value on the teen first, where more skin is in view.
    /// </summary>
    private static readonly Color Tan = Ink.Rgb(0xC48A5C);
    /// <summary>
    /// Red 150, green 96 and blue 58, used by KidPropeller and ChefBandana. The kid's hoodie has
    /// long sleeves, but ChefBandana is the one chef that leaves LongSleeves at false, so this tone
    /// shows on his forearms against a dark jacket. Neither look has the Lipstick trait, so both
    /// mouths are derived from this value and darken or lighten with it. ChefBandana also shows
    /// that a look with the Bald haircut still has to name a Hair colour, because that property is
    /// required.
    /// </summary>
    private static readonly Color Brown = Ink.Rgb(0x96603A);
    /// <summary>
    /// Red 108, green 67 and blue 41, the darkest of the six, used by BossBob and TouristLei. Both
    /// looks carry the Lipstick trait, so CustomerStyle.Lips returns its fixed red for them and a
    /// change here leaves their mouths alone, unlike Light, Medium, Tan and Brown, where the lips
    /// follow the skin. Take the flag off either look and its lips become this tone darkened by
    /// 0.35, so check that the mouth can still be read against so dark a face.
    /// </summary>
    private static readonly Color Deep = Ink.Rgb(0x6C4329);

    /// <summary>All looks; look n belongs to customer type n / 3.</summary>
    public static IReadOnlyList<CustomerStyle> All { get; } =
    [
        // The kid: round face, big cheeks, bright clothes.
        new CustomerStyle
        {
            // Leaving out a required property stops the build, but the others fall back silently.
            // This look omits JawSquareness and LongSleeves, which gives a round jaw of 0 and bare
            // forearms; BossTie omits Traits and so has no face marks set. The face sizes are
            // halves: 98 and 92 make a face 196 wide and 184 high, while the defaults of 92 and
            // 100 would make it 184 by 200, taller than wide. What an accent colours depends on
            // the kind: here TopAccent fills the stripes of the tee and DownAccent the disc in the
            // middle of the star.
            Key = "KidCap", Skin = Fair, Hair = Ink.Rgb(0x8A5A2B), HairStyle = HairStyle.Spiky, Iris = Ink.Rgb(0x3C7BC8),
            Traits = FaceTraits.Freckles | FaceTraits.Blush, Nose = NoseKind.Button, FaceHalfWidth = 98, FaceHalfHeight = 92,
            Top = TopKind.StripedTee, TopMain = Ink.Rgb(0xE8453C), TopAccent = Ink.Rgb(0xFFF4E0),
            Trousers = Ink.Rgb(0x3A6FB8), Shoes = Ink.Rgb(0xE8453C),
            Up = UpAccessoryKind.BackwardsCap, UpMain = Ink.Rgb(0x2F7FE0), UpAccent = Ink.Rgb(0xFFD23C),
            Down = DownAccessoryKind.StarBadge, DownMain = Ink.Rgb(0xFFC928), DownAccent = Ink.Rgb(0xE08A10),
        },
        new CustomerStyle
        {
            Key = "KidBows", Skin = Light, Hair = Ink.Rgb(0xD2642A), HairStyle = HairStyle.Pigtails, Iris = Ink.Rgb(0x4C9A4A),
            Traits = FaceTraits.Freckles | FaceTraits.Blush | FaceTraits.Lashes, Nose = NoseKind.Button, FaceHalfWidth = 96, FaceHalfHeight = 92,
            Top = TopKind.Dungarees, TopMain = Ink.Rgb(0x5C8FD6), TopAccent = Ink.Rgb(0xFFD94A),
            Trousers = Ink.Rgb(0x5C8FD6), Shoes = Ink.Rgb(0xE04F8A),
            Up = UpAccessoryKind.Bows, UpMain = Ink.Rgb(0xFF6FA8), UpAccent = Ink.Rgb(0xFFFFFF),
            Down = DownAccessoryKind.HeartPendant, DownMain = Ink.Rgb(0xFF4F7A), DownAccent = Ink.Rgb(0xFFD23C),
        },
        new CustomerStyle
        {
            Key = "KidPropeller", Skin = Brown, Hair = Ink.Rgb(0x2A1A12), HairStyle = HairStyle.Curly, Iris = Ink.Rgb(0x3A2416),
            Traits = FaceTraits.Blush, Nose = NoseKind.Round, FaceHalfWidth = 98, FaceHalfHeight = 94,
            Top = TopKind.Hoodie, TopMain = Ink.Rgb(0x4CB860), TopAccent = Ink.Rgb(0xF2F2E8), LongSleeves = true,
            Trousers = Ink.Rgb(0x4A4F66), Shoes = Ink.Rgb(0xF2F2F2),
            Up = UpAccessoryKind.PropellerBeanie, UpMain = Ink.Rgb(0xF04A3A), UpAccent = Ink.Rgb(0x3A8CF0),
            Down = DownAccessoryKind.BackpackStraps, DownMain = Ink.Rgb(0xF0A020), DownAccent = Ink.Rgb(0x8A5A1A),
        },

        // The grandma: wrinkles, soft knits, jewellery.
        new CustomerStyle
        {
            Key = "GrandmaBun", Skin = Light, Hair = Ink.Rgb(0xD8D8DE), HairStyle = HairStyle.GreyBun, Iris = Ink.Rgb(0x6A8AB0),
            Traits = FaceTraits.Wrinkles | FaceTraits.Blush, Nose = NoseKind.Round, FaceHalfWidth = 90, FaceHalfHeight = 100,
            Top = TopKind.Cardigan, TopMain = Ink.Rgb(0x9B7BC8), TopAccent = Ink.Rgb(0xF6EEDC), LongSleeves = true,
            Trousers = Ink.Rgb(0x6A5A7A), Shoes = Ink.Rgb(0x4A3A30),
            Up = UpAccessoryKind.RoundGlasses, UpMain = Ink.Rgb(0xB08A3A), UpAccent = Ink.Rgb(0xCFE8FF),
            Down = DownAccessoryKind.Pearls, DownMain = Ink.Rgb(0xFFF8F0), DownAccent = Ink.Rgb(0xD8CCE0),
        },
        new CustomerStyle
        {
            Key = "GrandmaHat", Skin = Fair, Hair = Ink.Rgb(0xC8B4E0), HairStyle = HairStyle.Perm, Iris = Ink.Rgb(0x5A6A4A),
            Traits = FaceTraits.Wrinkles | FaceTraits.Lipstick | FaceTraits.Lashes, Nose = NoseKind.Long, FaceHalfWidth = 88, FaceHalfHeight = 102,
            Top = TopKind.Blouse, TopMain = Ink.Rgb(0xF49AB4), TopAccent = Ink.Rgb(0xFFFFFF), LongSleeves = true,
            Trousers = Ink.Rgb(0x8A6A8A), Shoes = Ink.Rgb(0x7A3A4A),
            Up = UpAccessoryKind.FlowerHat, UpMain = Ink.Rgb(0x8ACBE0), UpAccent = Ink.Rgb(0xFFE04A),
            Down = DownAccessoryKind.Brooch, DownMain = Ink.Rgb(0x3AB0A0), DownAccent = Ink.Rgb(0xF0C840),
        },
        new CustomerStyle
        {
            Key = "GrandmaScarf", Skin = Tan, Hair = Ink.Rgb(0xF0F0F0), HairStyle = HairStyle.Pixie, Iris = Ink.Rgb(0x3A2416),
            Traits = FaceTraits.Wrinkles | FaceTraits.Lashes, Nose = NoseKind.Wide, FaceHalfWidth = 92, FaceHalfHeight = 98,
            Top = TopKind.Cardigan, TopMain = Ink.Rgb(0x5AA06A), TopAccent = Ink.Rgb(0xF2E2C0), LongSleeves = true,
            Trousers = Ink.Rgb(0x5A4A3A), Shoes = Ink.Rgb(0x3A2A20),
            Up = UpAccessoryKind.CatEyeGlasses, UpMain = Ink.Rgb(0xC83A6A), UpAccent = Ink.Rgb(0xCFE8FF),
            Down = DownAccessoryKind.KnitScarf, DownMain = Ink.Rgb(0xE86A3A), DownAccent = Ink.Rgb(0xFFD070),
        },

        // The business person: suits, neat hair, office things.
        new CustomerStyle
        {
            Key = "BossTie", Skin = Light, Hair = Ink.Rgb(0x2A2420), HairStyle = HairStyle.SidePart, Iris = Ink.Rgb(0x4A3020),
            Nose = NoseKind.Long, FaceHalfWidth = 86, FaceHalfHeight = 104, JawSquareness = 0.8f,
            Top = TopKind.Suit, TopMain = Ink.Rgb(0x2E3F66), TopAccent = Ink.Rgb(0xF4F6FA), LongSleeves = true,
            Trousers = Ink.Rgb(0x26324F), Shoes = Ink.Rgb(0x2A1A12),
            Up = UpAccessoryKind.SquareGlasses, UpMain = Ink.Rgb(0x2A2A30), UpAccent = Ink.Rgb(0xCFE8FF),
            Down = DownAccessoryKind.Tie, DownMain = Ink.Rgb(0xD03030), DownAccent = Ink.Rgb(0x901818),
        },
        new CustomerStyle
        {
            Key = "BossBowler", Skin = Medium, Hair = Ink.Rgb(0x9A9A9A), HairStyle = HairStyle.Horseshoe, Iris = Ink.Rgb(0x3A2416),
            Traits = FaceTraits.GreyMoustache | FaceTraits.Wrinkles, Nose = NoseKind.Round, FaceHalfWidth = 94, FaceHalfHeight = 98, JawSquareness = 0.5f,
            Top = TopKind.Suit, TopMain = Ink.Rgb(0x6A6A70), TopAccent = Ink.Rgb(0xF8F0E0), LongSleeves = true,
            Trousers = Ink.Rgb(0x4A4A50), Shoes = Ink.Rgb(0x2A1A12),
            Up = UpAccessoryKind.Bowler, UpMain = Ink.Rgb(0x2A2A2E), UpAccent = Ink.Rgb(0x8A2A2A),
            Down = DownAccessoryKind.BowTie, DownMain = Ink.Rgb(0x7A2A8A), DownAccent = Ink.Rgb(0xFFD23C),
        },
        new CustomerStyle
        {
            Key = "BossBob", Skin = Deep, Hair = Ink.Rgb(0x1E1410), HairStyle = HairStyle.Bob, Iris = Ink.Rgb(0x2A1A10),
            Traits = FaceTraits.Lashes | FaceTraits.Lipstick, Nose = NoseKind.Button, FaceHalfWidth = 88, FaceHalfHeight = 102,
            Top = TopKind.Suit, TopMain = Ink.Rgb(0x3A3A44), TopAccent = Ink.Rgb(0x7FD0E8), LongSleeves = true,
            Trousers = Ink.Rgb(0x2E2E36), Shoes = Ink.Rgb(0x8A2030),
            Up = UpAccessoryKind.Earrings, UpMain = Ink.Rgb(0xFFC830), UpAccent = Ink.Rgb(0xFFF0A0),
            Down = DownAccessoryKind.Lanyard, DownMain = Ink.Rgb(0x2A70D0), DownAccent = Ink.Rgb(0xFFFFFF),
        },

        // The sporty teen: sportswear and gear.
        new CustomerStyle
        {
            Key = "TeenPhones", Skin = Fair, Hair = Ink.Rgb(0xE8C050), HairStyle = HairStyle.Crop, Iris = Ink.Rgb(0x3A80B0),
            Nose = NoseKind.Button, FaceHalfWidth = 90, FaceHalfHeight = 100,
            Top = TopKind.Hoodie, TopMain = Ink.Rgb(0xF08A24), TopAccent = Ink.Rgb(0xFFFFFF), LongSleeves = true,
            Trousers = Ink.Rgb(0x3A3A48), Shoes = Ink.Rgb(0x20C0A0),
            Up = UpAccessoryKind.Headphones, UpMain = Ink.Rgb(0x303038), UpAccent = Ink.Rgb(0x30D0F0),
            Down = DownAccessoryKind.Whistle, DownMain = Ink.Rgb(0xC8CCD4), DownAccent = Ink.Rgb(0xE83A3A),
        },
        new CustomerStyle
        {
            Key = "TeenJersey", Skin = Tan, Hair = Ink.Rgb(0x1A1A1A), HairStyle = HairStyle.Quiff, Iris = Ink.Rgb(0x2A1A10),
            Nose = NoseKind.Wide, FaceHalfWidth = 90, FaceHalfHeight = 100, JawSquareness = 0.4f,
            Top = TopKind.Jersey, TopMain = Ink.Rgb(0x2A6AE0), TopAccent = Ink.Rgb(0xFFFFFF),
            Trousers = Ink.Rgb(0xFFFFFF), Shoes = Ink.Rgb(0xE83030),
            Up = UpAccessoryKind.Headband, UpMain = Ink.Rgb(0xE83030), UpAccent = Ink.Rgb(0xFFFFFF),
            Down = DownAccessoryKind.Medal, DownMain = Ink.Rgb(0xFFC020), DownAccent = Ink.Rgb(0x2A6AE0),
        },
        new CustomerStyle
        {
            Key = "TeenVisor", Skin = Medium, Hair = Ink.Rgb(0x5A3A20), HairStyle = HairStyle.Ponytail, Iris = Ink.Rgb(0x4A7A3A),
            Traits = FaceTraits.Lashes | FaceTraits.Freckles, Nose = NoseKind.Button, FaceHalfWidth = 88, FaceHalfHeight = 100,
            Top = TopKind.TrackJacket, TopMain = Ink.Rgb(0x8A3AD0), TopAccent = Ink.Rgb(0xFFFFFF), LongSleeves = true,
            Trousers = Ink.Rgb(0x3A2A60), Shoes = Ink.Rgb(0xFFFFFF),
            Up = UpAccessoryKind.Visor, UpMain = Ink.Rgb(0xFFE040), UpAccent = Ink.Rgb(0x30A0E0),
            Down = DownAccessoryKind.Towel, DownMain = Ink.Rgb(0xF2F2F2), DownAccent = Ink.Rgb(0x30B0E0),
        },

        // The chef: white jackets and kitchen headwear.
        new CustomerStyle
        {
            Key = "ChefToque", Skin = Light, Hair = Ink.Rgb(0x3A2A20), HairStyle = HairStyle.Crop, Iris = Ink.Rgb(0x3A2416),
            Traits = FaceTraits.Moustache | FaceTraits.Blush, Nose = NoseKind.Round, FaceHalfWidth = 96, FaceHalfHeight = 98,
            Top = TopKind.ChefJacket, TopMain = Ink.Rgb(0xF8F8F4), TopAccent = Ink.Rgb(0x3A3A3A), LongSleeves = true,
            Trousers = Ink.Rgb(0x3A3A3A), Shoes = Ink.Rgb(0x1A1A1A),
            Up = UpAccessoryKind.ChefToque, UpMain = Ink.Rgb(0xFFFFFF), UpAccent = Ink.Rgb(0xE4E4EC),
            Down = DownAccessoryKind.Neckerchief, DownMain = Ink.Rgb(0xE03A30), DownAccent = Ink.Rgb(0xA02020),
        },
        new CustomerStyle
        {
            Key = "ChefBandana", Skin = Brown, Hair = Ink.Rgb(0x1A1410), HairStyle = HairStyle.Bald, Iris = Ink.Rgb(0x2A1A10),
            Traits = FaceTraits.Beard, Nose = NoseKind.Wide, FaceHalfWidth = 92, FaceHalfHeight = 102, JawSquareness = 0.6f,
            Top = TopKind.ChefJacket, TopMain = Ink.Rgb(0x3A3A40), TopAccent = Ink.Rgb(0xF0F0F0),
            Trousers = Ink.Rgb(0x5A5A5A), Shoes = Ink.Rgb(0x1A1A1A),
            Up = UpAccessoryKind.Bandana, UpMain = Ink.Rgb(0xE8902A), UpAccent = Ink.Rgb(0xFFFFFF),
            Down = DownAccessoryKind.ApronBib, DownMain = Ink.Rgb(0x6A8AB8), DownAccent = Ink.Rgb(0xF2F2F2),
        },
        new CustomerStyle
        {
            Key = "ChefCap", Skin = Fair, Hair = Ink.Rgb(0xA0401E), HairStyle = HairStyle.Bob, Iris = Ink.Rgb(0x3A6A9A),
            Traits = FaceTraits.Lashes | FaceTraits.Freckles | FaceTraits.Blush, Nose = NoseKind.Button, FaceHalfWidth = 90, FaceHalfHeight = 98,
            Top = TopKind.ChefJacket, TopMain = Ink.Rgb(0xFFFFFF), TopAccent = Ink.Rgb(0xE05A8A), LongSleeves = true,
            Trousers = Ink.Rgb(0x2A2A3A), Shoes = Ink.Rgb(0x3A3A3A),
            Up = UpAccessoryKind.ChefCap, UpMain = Ink.Rgb(0x3AA0D0), UpAccent = Ink.Rgb(0xFFFFFF),
            Down = DownAccessoryKind.NameTag, DownMain = Ink.Rgb(0xFFD23C), DownAccent = Ink.Rgb(0x3A2A20),
        },

        // The hipster: beards, checks, vintage things.
        new CustomerStyle
        {
            Key = "HipsterBeanie", Skin = Light, Hair = Ink.Rgb(0x6A3A1A), HairStyle = HairStyle.Undercut, Iris = Ink.Rgb(0x4A6A3A),
            Traits = FaceTraits.Beard, Nose = NoseKind.Long, FaceHalfWidth = 90, FaceHalfHeight = 102, JawSquareness = 0.3f,
            Top = TopKind.Flannel, TopMain = Ink.Rgb(0xC03A30), TopAccent = Ink.Rgb(0x2A2A2A), LongSleeves = true,
            Trousers = Ink.Rgb(0x2A3A5A), Shoes = Ink.Rgb(0x7A4A2A),
            Up = UpAccessoryKind.Beanie, UpMain = Ink.Rgb(0xD8A02A), UpAccent = Ink.Rgb(0xB88018),
            Down = DownAccessoryKind.Suspenders, DownMain = Ink.Rgb(0x3A2A1A), DownAccent = Ink.Rgb(0xC0C0C8),
        },
        new CustomerStyle
        {
            Key = "HipsterBun", Skin = Medium, Hair = Ink.Rgb(0x2A1A10), HairStyle = HairStyle.ManBun, Iris = Ink.Rgb(0x3A2416),
            Traits = FaceTraits.Stubble | FaceTraits.Moustache, Nose = NoseKind.Long, FaceHalfWidth = 88, FaceHalfHeight = 102, JawSquareness = 0.5f,
            Top = TopKind.DenimShirt, TopMain = Ink.Rgb(0x5A86B8), TopAccent = Ink.Rgb(0xF2F2F2),
            Trousers = Ink.Rgb(0x3A3A2A), Shoes = Ink.Rgb(0x5A3A20),
            Up = UpAccessoryKind.BigGlasses, UpMain = Ink.Rgb(0x1E1E22), UpAccent = Ink.Rgb(0xCFE8FF),
            Down = DownAccessoryKind.SatchelStrap, DownMain = Ink.Rgb(0x8A5A2A), DownAccent = Ink.Rgb(0xD0B060),
        },
        new CustomerStyle
        {
            Key = "HipsterShades", Skin = Fair, Hair = Ink.Rgb(0x3A2A6A), HairStyle = HairStyle.LongWavy, Iris = Ink.Rgb(0x6A4A9A),
            Traits = FaceTraits.Lashes | FaceTraits.Lipstick, Nose = NoseKind.Button, FaceHalfWidth = 88, FaceHalfHeight = 100,
            Top = TopKind.Turtleneck, TopMain = Ink.Rgb(0xD8A830), TopAccent = Ink.Rgb(0xB88820), LongSleeves = true,
            Trousers = Ink.Rgb(0x3A2A2A), Shoes = Ink.Rgb(0x2A2A2A),
            Up = UpAccessoryKind.RoundShades, UpMain = Ink.Rgb(0xC89A3A), UpAccent = Ink.Rgb(0x3A2A4A),
            Down = DownAccessoryKind.Pendant, DownMain = Ink.Rgb(0xE8C040), DownAccent = Ink.Rgb(0x30B0A0),
        },

        // The tourist: loud shirts, sun gear, cameras.
        new CustomerStyle
        {
            Key = "TouristSunHat", Skin = Ink.Rgb(0xF6B8A0), Hair = Ink.Rgb(0xE8C070), HairStyle = HairStyle.LongWavy, Iris = Ink.Rgb(0x3A80B0),
            Traits = FaceTraits.Blush | FaceTraits.Lashes | FaceTraits.Freckles, Nose = NoseKind.Round, FaceHalfWidth = 96, FaceHalfHeight = 98,
            Top = TopKind.Hawaiian, TopMain = Ink.Rgb(0x20A8A0), TopAccent = Ink.Rgb(0xFFE050),
            Trousers = Ink.Rgb(0xE0C890), Shoes = Ink.Rgb(0x8A5A3A),
            Up = UpAccessoryKind.SunHat, UpMain = Ink.Rgb(0xF0D080), UpAccent = Ink.Rgb(0xE04A3A),
            Down = DownAccessoryKind.Camera, DownMain = Ink.Rgb(0x2A2A30), DownAccent = Ink.Rgb(0x8AB0D0),
        },
        new CustomerStyle
        {
            Key = "TouristBucket", Skin = Medium, Hair = Ink.Rgb(0x3A2A1A), HairStyle = HairStyle.Bald, Iris = Ink.Rgb(0x3A2416),
            Traits = FaceTraits.Moustache, Nose = NoseKind.Wide, FaceHalfWidth = 96, FaceHalfHeight = 100, JawSquareness = 0.3f,
            Top = TopKind.Hawaiian, TopMain = Ink.Rgb(0xF07A30), TopAccent = Ink.Rgb(0xFFFFFF),
            Trousers = Ink.Rgb(0x6A8A4A), Shoes = Ink.Rgb(0x4A3A2A),
            Up = UpAccessoryKind.BucketHat, UpMain = Ink.Rgb(0x8AB04A), UpAccent = Ink.Rgb(0x1E1E24),
            Down = DownAccessoryKind.Binoculars, DownMain = Ink.Rgb(0x3A4A3A), DownAccent = Ink.Rgb(0x8AC0E0),
        },
        new CustomerStyle
        {
            Key = "TouristLei", Skin = Deep, Hair = Ink.Rgb(0x1A1410), HairStyle = HairStyle.Afro, Iris = Ink.Rgb(0x2A1A10),
            Traits = FaceTraits.Lashes | FaceTraits.Lipstick, Nose = NoseKind.Wide, FaceHalfWidth = 92, FaceHalfHeight = 98,
            Top = TopKind.Polo, TopMain = Ink.Rgb(0xF6E04A), TopAccent = Ink.Rgb(0xFFFFFF),
            Trousers = Ink.Rgb(0xF2F2F2), Shoes = Ink.Rgb(0xE04A8A),
            Up = UpAccessoryKind.ShadesOnHead, UpMain = Ink.Rgb(0xE04A8A), UpAccent = Ink.Rgb(0x2A2A3A),
            Down = DownAccessoryKind.Lei, DownMain = Ink.Rgb(0xFF5A8A), DownAccent = Ink.Rgb(0xFFD040),
        },
    ];
}
