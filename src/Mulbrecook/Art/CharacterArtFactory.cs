using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

/// <summary>Builds the 21 customer looks (7 types × 3).</summary>
internal static class CharacterArtFactory
{
    public const string Sheet = "customers";

    public static CharacterLook[] CreateLooks(SpriteRegistry registry)
    {
        var looks = new CharacterLook[21];
        for (var i = 0; i < 21; i++)
        {
            Sprite P(string n) => registry.Add(Sheet, new Sprite($"Look{i}{n}", 100, 100, new PlaceholderPainter(new Color(0.9f, 0.7f, 0.6f))));
            looks[i] = new CharacterLook
            {
                head = P("Head"), body = P("Body"), upperArm = P("UpperArm"), lowerArm = P("LowerArm"), neck = P("Neck"),
                fist1 = P("Fist1"), fist2 = P("Fist2"), leg = P("Leg"), eyeOutlineNormal = P("EyeOutlineNormal"),
                eyeWhiteNormal = P("EyeWhiteNormal"), eyeOutlineMad = P("EyeOutlineMad"), eyeWhiteMad = P("EyeWhiteMad"),
                eyeLidOpen = P("EyeLidOpen"), eyeLidClosed = P("EyeLidClosed"), mouthSad = P("MouthSad"),
                mouthNormal = P("MouthNormal"), mouthMad = P("MouthMad"), mouthHappy = P("MouthHappy"), eyeBall = P("EyeBall"),
                eyeBag = P("EyeBag"), eyeBrown = P("EyeBrow"), nose = P("Nose"), whiteCircle = P("Shadow"),
                downAccessory = P("DownAccessory"), upAccessory = P("UpAccessory"),
            };
        }
        return looks;
    }
}
