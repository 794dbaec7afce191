using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

/// <summary>
/// How the customer figure at the counter is jointed: its 43 images and the grouping nodes that
/// carry the shoulder, elbow, eye and mouth joints, with their boxes and pivots. The figure stands
/// seen from the front, about 420 units wide and 620 tall (a tall hat reaches higher), its feet at the root's origin; the torso
/// and head stand above a counter top at about 180 units. "Left" is the viewer's left; the right-hand
/// limbs and eyes show the same sprite mirrored. Siblings are listed in drawing order, first drawn
/// first, and every parent comes before its children.
/// </summary>
public static class CharacterFigureLayout
{
    /// <summary>The root node's name.</summary>
    public const string Root = "Figure";

    // Boxes shared by painters and the layout, so a look's sprites have exactly the proportions
    // they are shown at.
    internal const float HeadWidth = 250, HeadHeight = 300, HeadPivotFromTop = 236;
    internal const float HeadPivotY = (HeadHeight - HeadPivotFromTop) / HeadHeight;
    internal const float UpAccessoryWidth = 300, UpAccessoryHeight = 370;
    internal const float UpAccessoryMarginX = (UpAccessoryWidth - HeadWidth) / 2, UpAccessoryMarginTop = UpAccessoryHeight - HeadHeight;
    internal const float EyeWidth = 72, EyeHeight = 92;
    internal const float MouthWidth = 112, MouthHeight = 64;
    internal const float NoseWidth = 46, NoseHeight = 40;
    internal const float BodyWidth = 250, BodyHeight = 240, BodyPivotY = 0.08f;
    internal const float NeckWidth = 76, NeckHeight = 60;
    internal const float UpperArmWidth = 64, UpperArmHeight = 118, UpperArmPivotY = 0.88f;
    internal const float LowerArmWidth = 56, LowerArmHeight = 105, LowerArmPivotY = 0.9f;
    internal const float HandWidth = 78, HandHeight = 78, HandPivotY = 0.85f;
    internal const float LegWidth = 84, LegHeight = 180, LegPivotY = 0.95f;
    internal const float DownAccessoryWidth = 130, DownAccessoryHeight = 150;
    internal const float ShadowWidth = 300, ShadowHeight = 60;
    internal const float SmallShadowWidth = 110, SmallShadowHeight = 34;

    // Where the face features sit, in the head box's own top-down coordinates: the chin is at 230
    // and the face's middle line at 130.
    internal const float FaceCentreX = 125, ChinY = 230;
    internal const float EyeCentreX = 41, EyeCentreY = 124, NoseY = 166, MouthY = 202;

    /// <summary>The 43 images of the figure, in the order the look composer dresses them.</summary>
    public static IReadOnlyList<string> ImageNames { get; } =
    [
        "head", "body", "neck", "upperArmLeft", "upperArmRight", "lowerArmLeft", "lowerArmRight",
        "handLeft", "handLeft2", "handRight", "handRight2", "legRight", "legLeft",
        "EyeRightWhiteNormal", "EyeBallRightNormal", "EyeRightOutlineNormal", "EyeClosedRight1Normal", "EyeClosedRight2Normal",
        "EyeRightWhiteMad", "EyeBallRightMad", "EyeRightOutlineMad", "EyeBrowRightMad", "EyeBagRightMad",
        "EyeLeftWhiteNormal", "EyeBallLeftNormal", "EyeLeftOutlineNormal", "EyeClosedLeft1Normal", "EyeClosedLeft2Normal",
        "EyeLeftWhiteMad", "EyeBallLeftMad", "EyeLeftOutlineMad", "EyeBrowLeftMad", "EyeBagLeftMad",
        "mouthSad", "mouthNormal", "mouthMad", "mouthHappy", "nose",
        "shadowBig", "shadowSmallLeft", "shadowSmallRight", "downAccessory", "upAccessory",
    ];

    /// <summary>Every node of the figure, parents before children, siblings in drawing order.</summary>
    public static IReadOnlyList<CharacterFigurePart> Parts { get; } = BuildParts();

    /// <summary>The node of that name, or null.</summary>
    public static CharacterFigurePart? Find(string name)
    {
        foreach (var part in Parts)
        {
            if (part.Name == name)
            {
                return part;
            }
        }
        return null;
    }

    /// <summary>The sprite of a look that the figure's image of that name shows, or null for a name that is not an image.</summary>
    public static Sprite? SpriteFor(CharacterLook look, string imageName) => imageName switch
    {
        "head" => look.head,
        "body" => look.body,
        "neck" => look.neck,
        "upperArmLeft" or "upperArmRight" => look.upperArm,
        "lowerArmLeft" or "lowerArmRight" => look.lowerArm,
        "handLeft" or "handRight" => look.fist1,
        "handLeft2" or "handRight2" => look.fist2,
        "legRight" or "legLeft" => look.leg,
        "EyeRightWhiteNormal" or "EyeLeftWhiteNormal" => look.eyeWhiteNormal,
        "EyeBallRightNormal" or "EyeBallLeftNormal" or "EyeBallRightMad" or "EyeBallLeftMad" => look.eyeBall,
        "EyeRightOutlineNormal" or "EyeLeftOutlineNormal" => look.eyeOutlineNormal,
        "EyeClosedRight1Normal" or "EyeClosedLeft1Normal" => look.eyeLidOpen,
        "EyeClosedRight2Normal" or "EyeClosedLeft2Normal" => look.eyeLidClosed,
        "EyeRightWhiteMad" or "EyeLeftWhiteMad" => look.eyeWhiteMad,
        "EyeRightOutlineMad" or "EyeLeftOutlineMad" => look.eyeOutlineMad,
        "EyeBrowRightMad" or "EyeBrowLeftMad" => look.eyeBrown,
        "EyeBagRightMad" or "EyeBagLeftMad" => look.eyeBag,
        "mouthSad" => look.mouthSad,
        "mouthNormal" => look.mouthNormal,
        "mouthMad" => look.mouthMad,
        "mouthHappy" => look.mouthHappy,
        "nose" => look.nose,
        "shadowBig" or "shadowSmallLeft" or "shadowSmallRight" => look.whiteCircle,
        "downAccessory" => look.downAccessory,
        "upAccessory" => look.upAccessory,
        _ => null,
    };

    private static List<CharacterFigurePart> BuildParts()
    {
        var parts = new List<CharacterFigurePart>(64);
        parts.Add(Group(Root, null, 0, 0));

        parts.Add(Image("shadowBig", Root, 0, 8, ShadowWidth, ShadowHeight, 0.5f));
        parts.Add(Image("shadowSmallLeft", Root, -48, 6, SmallShadowWidth, SmallShadowHeight, 0.5f));
        parts.Add(Image("shadowSmallRight", Root, 48, 6, SmallShadowWidth, SmallShadowHeight, 0.5f));
        parts.Add(Image("legLeft", Root, -46, 172, LegWidth, LegHeight, LegPivotY));
        parts.Add(Image("legRight", Root, 46, 172, LegWidth, LegHeight, LegPivotY, mirror: true));

        // The torso turns at the hips, carrying neck, arms and head with it.
        parts.Add(Group("Torso", Root, 0, 165));
        parts.Add(Image("neck", "Torso", 0, 218, NeckWidth, NeckHeight, 0.5f));
        parts.Add(Image("body", "Torso", 0, 0, BodyWidth, BodyHeight, BodyPivotY));
        parts.Add(Image("downAccessory", "Torso", 0, 150, DownAccessoryWidth, DownAccessoryHeight, 0.5f));
        AddArm(parts, "Left", -104, mirror: false);
        AddArm(parts, "Right", 104, mirror: true);

        // The head turns at the chin; its features ride on it.
        parts.Add(Image("head", "Torso", 0, 222, HeadWidth, HeadHeight, HeadPivotY));
        AddEyes(parts, "Normal", shown: true);
        AddEyes(parts, "Mad", shown: false);
        parts.Add(Image("nose", "head", 0, HeadPivotFromTop - NoseY, NoseWidth, NoseHeight, 0.5f));
        parts.Add(Group("Mouths", "head", 0, HeadPivotFromTop - MouthY));
        parts.Add(Image("mouthSad", "Mouths", 0, 0, MouthWidth, MouthHeight, 0.5f, shown: false));
        parts.Add(Image("mouthNormal", "Mouths", 0, 0, MouthWidth, MouthHeight, 0.5f));
        parts.Add(Image("mouthMad", "Mouths", 0, 0, MouthWidth, MouthHeight, 0.5f, shown: false));
        parts.Add(Image("mouthHappy", "Mouths", 0, 0, MouthWidth, MouthHeight, 0.5f, shown: false));

        // The hat box reaches past the head's box on both sides and above it, with its bottom on the
        // head box's bottom, so painters can draw in head coordinates shifted by that margin.
        const float pivotY = (HeadHeight * HeadPivotY) / UpAccessoryHeight;
        parts.Add(Image("upAccessory", "head", 0, 0, UpAccessoryWidth, UpAccessoryHeight, pivotY));
        return parts;
    }

    // Shoulder and elbow are grouping nodes so the sleeve of the upper arm can overlap the top of
    // the forearm: rotate "ArmLeft" for the shoulder and "ElbowLeft" for the elbow.
    private static void AddArm(List<CharacterFigurePart> parts, string side, float shoulderX, bool mirror)
    {
        var arm = "Arm" + side;
        var elbow = "Elbow" + side;
        const float upperLength = 100;
        const float wristDrop = 88;
        parts.Add(Group(arm, "Torso", shoulderX, 198));
        parts.Add(Group(elbow, arm, 0, -upperLength));
        parts.Add(Image("lowerArm" + side, elbow, 0, 0, LowerArmWidth, LowerArmHeight, LowerArmPivotY, mirror: mirror));
        parts.Add(Image("hand" + side, elbow, 0, -wristDrop, HandWidth, HandHeight, HandPivotY, mirror: mirror));
        parts.Add(Image("hand" + side + "2", elbow, 0, -wristDrop, HandWidth, HandHeight, HandPivotY, shown: false, mirror: mirror));
        parts.Add(Image("upperArm" + side, arm, 0, 0, UpperArmWidth, UpperArmHeight, UpperArmPivotY, mirror: mirror));
    }

    // Within one eye: white, ball, lids, then the outline over them all; the mad eye adds bag and brow.
    private static void AddEyes(List<CharacterFigurePart> parts, string mood, bool shown)
    {
        var eyes = "Eyes" + mood;
        parts.Add(Group(eyes, "head", 0, 0, shown));
        foreach (var side in (ReadOnlySpan<string>)["Left", "Right"])
        {
            var mirror = side == "Right";
            var eye = "Eye" + side + mood;
            var x = mirror ? EyeCentreX : -EyeCentreX;
            parts.Add(Group(eye, eyes, x, HeadPivotFromTop - EyeCentreY));
            parts.Add(Image("Eye" + side + "White" + mood, eye, 0, 0, EyeWidth, EyeHeight, 0.5f, mirror: mirror));
            parts.Add(Image("EyeBall" + side + mood, eye, 0, 0, EyeWidth, EyeHeight, 0.5f, mirror: mirror));
            if (mood == "Normal")
            {
                parts.Add(Image("EyeClosed" + side + "1Normal", eye, 0, 0, EyeWidth, EyeHeight, 0.5f, mirror: mirror));
                parts.Add(Image("EyeClosed" + side + "2Normal", eye, 0, 0, EyeWidth, EyeHeight, 0.5f, shown: false, mirror: mirror));
                parts.Add(Image("Eye" + side + "OutlineNormal", eye, 0, 0, EyeWidth, EyeHeight, 0.5f, mirror: mirror));
            }
            else
            {
                parts.Add(Image("EyeBag" + side + "Mad", eye, 0, 0, EyeWidth, EyeHeight, 0.5f, mirror: mirror));
                parts.Add(Image("Eye" + side + "OutlineMad", eye, 0, 0, EyeWidth, EyeHeight, 0.5f, mirror: mirror));
                parts.Add(Image("EyeBrow" + side + "Mad", eye, 0, 0, EyeWidth, EyeHeight, 0.5f, mirror: mirror));
            }
        }
    }

    private static CharacterFigurePart Group(string name, string? parent, float x, float y, bool shown = true) =>
        new(name, parent, x, y, 0, 0, 0.5f, 0.5f, shown, IsImage: false, MirrorX: false);

    private static CharacterFigurePart Image(string name, string parent, float x, float y, float w, float h, float pivotY, bool shown = true, bool mirror = false) =>
        new(name, parent, x, y, w, h, 0.5f, pivotY, shown, IsImage: true, MirrorX: mirror);
}
