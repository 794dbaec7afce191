/*
 * Registers the customers' sprites and hands them back grouped into looks. CreateLooks walks
 * CustomerStyles.All, and CreateLook wraps 25 painter methods in sprites whose sizes come from the
 * constants that CharacterFigureLayout also uses for the figure's boxes. Painting is deferred: a
 * sprite holds a delegate bound to its style, and nothing is drawn until that delegate gets a
 * canvas and a size.
 */
using Mulbrecook.Art.Characters;
using Mulbrecook.Engine.Art;
using static Mulbrecook.Art.CharacterFigureLayout;

namespace Mulbrecook.Art;

/// <summary>Builds the 21 customer looks (7 types × 3), each of them the 25 sprites the figure wears.</summary>
internal static class CharacterArtFactory
{
    public const string Sheet = "customers";

    /// <summary>Number of looks; look n belongs to customer type n / 3.</summary>
    public const int LookCount = 21;

    /// <summary>
    /// Looks keep the order of CustomerStyles.All, so an index leads back to the type: look 7
    /// belongs to type 7 / 3 = 2. The list must hold at least 21 styles, or the indexer throws;
    /// later ones are not read.
    /// </summary>
    public static CharacterLook[] CreateLooks(SpriteRegistry registry)
    {
        var looks = new CharacterLook[LookCount];
        for (var i = 0; i < LookCount; i++)
        {
            looks[i] = CreateLook(registry, CustomerStyles.All[i]);
        }
        return looks;
    }

    private static CharacterLook CreateLook(SpriteRegistry registry, CustomerStyle s)
    {
        // The key is the style's key plus the part name, so keys stay apart in the one shared
        // sheet only while styles differ in Key. Capturing s lets painters that need a style fit a
        // delegate given only canvas, width and height.
        Sprite P(string part, float w, float h, Action<IVectorCanvas, float, float, CustomerStyle> paint) =>
            registry.Add(Sheet, new Sprite(s.Key + part, w, h, new DelegatePainter((c, pw, ph) => paint(c, pw, ph, s))));

        // Some registered names differ from the property they fill: fist1 is the open hand,
        // eyeBrown the brow and whiteCircle the shadow, whose painter takes no style.
        return new CharacterLook
        {
            head = P("Head", HeadWidth, HeadHeight, HeadPainter.Paint),
            body = P("Body", BodyWidth, BodyHeight, BodyPainter.Paint),
            upperArm = P("UpperArm", UpperArmWidth, UpperArmHeight, LimbPainter.UpperArm),
            lowerArm = P("LowerArm", LowerArmWidth, LowerArmHeight, LimbPainter.LowerArm),
            neck = P("Neck", NeckWidth, NeckHeight, LimbPainter.Neck),
            fist1 = P("HandOpen", HandWidth, HandHeight, LimbPainter.OpenHand),
            fist2 = P("HandFist", HandWidth, HandHeight, LimbPainter.Fist),
            leg = P("Leg", LegWidth, LegHeight, LimbPainter.Leg),
            eyeOutlineNormal = P("EyeOutlineNormal", EyeWidth, EyeHeight, EyePainter.OutlineNormal),
            eyeWhiteNormal = P("EyeWhiteNormal", EyeWidth, EyeHeight, EyePainter.WhiteNormal),
            eyeOutlineMad = P("EyeOutlineMad", EyeWidth, EyeHeight, EyePainter.OutlineMad),
            eyeWhiteMad = P("EyeWhiteMad", EyeWidth, EyeHeight, EyePainter.WhiteMad),
            eyeLidOpen = P("EyeLidOpen", EyeWidth, EyeHeight, EyePainter.LidOpen),
            eyeLidClosed = P("EyeLidClosed", EyeWidth, EyeHeight, EyePainter.LidClosed),
            mouthSad = P("MouthSad", MouthWidth, MouthHeight, MouthPainter.Sad),
            mouthNormal = P("MouthNormal", MouthWidth, MouthHeight, MouthPainter.Normal),
            mouthMad = P("MouthMad", MouthWidth, MouthHeight, MouthPainter.Mad),
            mouthHappy = P("MouthHappy", MouthWidth, MouthHeight, MouthPainter.Happy),
            eyeBall = P("EyeBall", EyeWidth, EyeHeight, EyePainter.Ball),
            eyeBag = P("EyeBag", EyeWidth, EyeHeight, EyePainter.Bag),
            eyeBrown = P("EyeBrow", EyeWidth, EyeHeight, EyePainter.Brow),
            nose = P("Nose", NoseWidth, NoseHeight, MouthPainter.Nose),
            whiteCircle = P("Shadow", ShadowWidth, ShadowHeight, (c, w, h, _) => LimbPainter.Shadow(c, w, h)),
            downAccessory = P("DownAccessory", DownAccessoryWidth, DownAccessoryHeight, DownAccessoryPainter.Paint),
            upAccessory = P("UpAccessory", UpAccessoryWidth, UpAccessoryHeight, UpAccessoryPainter.Paint),
        };
    }
}
