using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Gameplay;

/// <summary>
/// Dresses the customer figure on "CharacterHolder" in one of its looks by swapping the sprites of
/// the figure's 43 body-part images. Left and right share one sprite per look; both eye variants and
/// all four mouths are dressed, and the mood animations choose which ones show.
/// </summary>
public sealed class CharacterChanger : Behaviour
{
    /// <summary>The looks, three per customer type.</summary>
    public CharacterStruct[] ListOfCharacters = [];

    /// <summary>The figure's images.</summary>
    public CharacterSprites CharacterReferences = new();

    // Each image of the figure and the part of a look it wears; left and right share one sprite.
    private static readonly (Func<CharacterSprites, Image?> Image, Func<CharacterStruct, Sprite?> Wears)[] Parts =
    [
        (f => f.head, l => l.head),
        (f => f.body, l => l.body),
        (f => f.neck, l => l.neck),
        (f => f.upperArmLeft, l => l.upperArm),
        (f => f.upperArmRight, l => l.upperArm),
        (f => f.lowerArmLeft, l => l.lowerArm),
        (f => f.lowerArmRight, l => l.lowerArm),
        (f => f.handLeft, l => l.fist1),
        (f => f.handLeft2, l => l.fist2),
        (f => f.handRight, l => l.fist1),
        (f => f.handRight2, l => l.fist2),
        (f => f.legRight, l => l.leg),
        (f => f.legLeft, l => l.leg),
        (f => f.EyeRightWhiteNormal, l => l.eyeWhiteNormal),
        (f => f.EyeBallRightNormal, l => l.eyeBall),
        (f => f.EyeRightOutlineNormal, l => l.eyeOutlineNormal),
        (f => f.EyeClosedRight1Normal, l => l.eyeLidOpen),
        (f => f.EyeClosedRight2Normal, l => l.eyeLidClosed),
        (f => f.EyeRightWhiteMad, l => l.eyeWhiteMad),
        (f => f.EyeBallRightMad, l => l.eyeBall),
        (f => f.EyeRightOutlineMad, l => l.eyeOutlineMad),
        (f => f.EyeBrowRightMad, l => l.eyeBrown),
        (f => f.EyeBagRightMad, l => l.eyeBag),
        (f => f.EyeLeftWhiteNormal, l => l.eyeWhiteNormal),
        (f => f.EyeBallLeftNormal, l => l.eyeBall),
        (f => f.EyeLeftOutlineNormal, l => l.eyeOutlineNormal),
        (f => f.EyeClosedLeft1Normal, l => l.eyeLidOpen),
        (f => f.EyeClosedLeft2Normal, l => l.eyeLidClosed),
        (f => f.EyeLeftWhiteMad, l => l.eyeWhiteMad),
        (f => f.EyeBallLeftMad, l => l.eyeBall),
        (f => f.EyeLeftOutlineMad, l => l.eyeOutlineMad),
        (f => f.EyeBrowLeftMad, l => l.eyeBrown),
        (f => f.EyeBagLeftMad, l => l.eyeBag),
        (f => f.mouthSad, l => l.mouthSad),
        (f => f.mouthNormal, l => l.mouthNormal),
        (f => f.mouthMad, l => l.mouthMad),
        (f => f.mouthHappy, l => l.mouthHappy),
        (f => f.nose, l => l.nose),
        (f => f.shadowBig, l => l.whiteCircle),
        (f => f.shadowSmallLeft, l => l.whiteCircle),
        (f => f.shadowSmallRight, l => l.whiteCircle),
        (f => f.downAccessory, l => l.downAccessory),
        (f => f.upAccessory, l => l.upAccessory),
    ];

    /// <summary>Dresses the figure in look <paramref name="number"/>.</summary>
    public void ChangeCharacter(int number)
    {
        var look = ListOfCharacters[number];
        foreach (var (image, wears) in Parts)
        {
            Dress(image(CharacterReferences), wears(look));
        }
    }

    /// <summary>
    /// Gives each image of the figure the sprites it wears in looks <paramref name="first"/> to
    /// <paramref name="first"/> + <paramref name="count"/> − 1 as its coming sprites, so that they are
    /// painted before a customer in one of those looks walks in.
    /// </summary>
    public void ExpectLooks(int first, int count)
    {
        var last = Math.Min(first + count, ListOfCharacters.Length);
        foreach (var (image, wears) in Parts)
        {
            if (image(CharacterReferences) is not { } part)
            {
                continue;
            }
            var coming = new List<Sprite>();
            for (var n = Math.Max(0, first); n < last; n++)
            {
                if (wears(ListOfCharacters[n]) is { } sprite && !coming.Contains(sprite))
                {
                    coming.Add(sprite);
                }
            }
            part.ComingSprites = coming;
        }
    }

    private static void Dress(Image? image, Sprite? sprite)
    {
        // A figure without this part (a partly built scene) simply does not wear it.
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>One look: the sprite of each body part.</summary>
    public struct CharacterStruct
    {
        /// <summary>The look's head sprite.</summary>
        public Sprite? head;

        /// <summary>The look's body sprite.</summary>
        public Sprite? body;

        /// <summary>The look's upperArm sprite.</summary>
        public Sprite? upperArm;

        /// <summary>The look's lowerArm sprite.</summary>
        public Sprite? lowerArm;

        /// <summary>The look's neck sprite.</summary>
        public Sprite? neck;

        /// <summary>The look's fist1 sprite.</summary>
        public Sprite? fist1;

        /// <summary>The look's fist2 sprite.</summary>
        public Sprite? fist2;

        /// <summary>The look's leg sprite.</summary>
        public Sprite? leg;

        /// <summary>The look's eyeOutlineNormal sprite.</summary>
        public Sprite? eyeOutlineNormal;

        /// <summary>The look's eyeWhiteNormal sprite.</summary>
        public Sprite? eyeWhiteNormal;

        /// <summary>The look's eyeOutlineMad sprite.</summary>
        public Sprite? eyeOutlineMad;

        /// <summary>The look's eyeWhiteMad sprite.</summary>
        public Sprite? eyeWhiteMad;

        /// <summary>The look's eyeLidOpen sprite.</summary>
        public Sprite? eyeLidOpen;

        /// <summary>The look's eyeLidClosed sprite.</summary>
        public Sprite? eyeLidClosed;

        /// <summary>The look's mouthSad sprite.</summary>
        public Sprite? mouthSad;

        /// <summary>The look's mouthNormal sprite.</summary>
        public Sprite? mouthNormal;

        /// <summary>The look's mouthMad sprite.</summary>
        public Sprite? mouthMad;

        /// <summary>The look's mouthHappy sprite.</summary>
        public Sprite? mouthHappy;

        /// <summary>The look's eyeBall sprite.</summary>
        public Sprite? eyeBall;

        /// <summary>The look's eyeBag sprite.</summary>
        public Sprite? eyeBag;

        /// <summary>The look's eyeBrown sprite.</summary>
        public Sprite? eyeBrown;

        /// <summary>The look's nose sprite.</summary>
        public Sprite? nose;

        /// <summary>The look's whiteCircle sprite.</summary>
        public Sprite? whiteCircle;

        /// <summary>The look's downAccessory sprite.</summary>
        public Sprite? downAccessory;

        /// <summary>The look's upAccessory sprite.</summary>
        public Sprite? upAccessory;
    }

    /// <summary>The figure's 43 body-part images.</summary>
    public sealed class CharacterSprites
    {
        /// <summary>Image dressed with the look's head.</summary>
        public Image? head;

        /// <summary>Image dressed with the look's body.</summary>
        public Image? body;

        /// <summary>Image dressed with the look's neck.</summary>
        public Image? neck;

        /// <summary>Image dressed with the look's upperArm.</summary>
        public Image? upperArmLeft;

        /// <summary>Image dressed with the look's upperArm.</summary>
        public Image? upperArmRight;

        /// <summary>Image dressed with the look's lowerArm.</summary>
        public Image? lowerArmLeft;

        /// <summary>Image dressed with the look's lowerArm.</summary>
        public Image? lowerArmRight;

        /// <summary>Image dressed with the look's fist1.</summary>
        public Image? handLeft;

        /// <summary>Image dressed with the look's fist2.</summary>
        public Image? handLeft2;

        /// <summary>Image dressed with the look's fist1.</summary>
        public Image? handRight;

        /// <summary>Image dressed with the look's fist2.</summary>
        public Image? handRight2;

        /// <summary>Image dressed with the look's leg.</summary>
        public Image? legRight;

        /// <summary>Image dressed with the look's leg.</summary>
        public Image? legLeft;

        /// <summary>Image dressed with the look's eyeWhiteNormal.</summary>
        public Image? EyeRightWhiteNormal;

        /// <summary>Image dressed with the look's eyeBall.</summary>
        public Image? EyeBallRightNormal;

        /// <summary>Image dressed with the look's eyeOutlineNormal.</summary>
        public Image? EyeRightOutlineNormal;

        /// <summary>Image dressed with the look's eyeLidOpen.</summary>
        public Image? EyeClosedRight1Normal;

        /// <summary>Image dressed with the look's eyeLidClosed.</summary>
        public Image? EyeClosedRight2Normal;

        /// <summary>Image dressed with the look's eyeWhiteMad.</summary>
        public Image? EyeRightWhiteMad;

        /// <summary>Image dressed with the look's eyeBall.</summary>
        public Image? EyeBallRightMad;

        /// <summary>Image dressed with the look's eyeOutlineMad.</summary>
        public Image? EyeRightOutlineMad;

        /// <summary>Image dressed with the look's eyeBrown.</summary>
        public Image? EyeBrowRightMad;

        /// <summary>Image dressed with the look's eyeBag.</summary>
        public Image? EyeBagRightMad;

        /// <summary>Image dressed with the look's eyeWhiteNormal.</summary>
        public Image? EyeLeftWhiteNormal;

        /// <summary>Image dressed with the look's eyeBall.</summary>
        public Image? EyeBallLeftNormal;

        /// <summary>Image dressed with the look's eyeOutlineNormal.</summary>
        public Image? EyeLeftOutlineNormal;

        /// <summary>Image dressed with the look's eyeLidOpen.</summary>
        public Image? EyeClosedLeft1Normal;

        /// <summary>Image dressed with the look's eyeLidClosed.</summary>
        public Image? EyeClosedLeft2Normal;

        /// <summary>Image dressed with the look's eyeWhiteMad.</summary>
        public Image? EyeLeftWhiteMad;

        /// <summary>Image dressed with the look's eyeBall.</summary>
        public Image? EyeBallLeftMad;

        /// <summary>Image dressed with the look's eyeOutlineMad.</summary>
        public Image? EyeLeftOutlineMad;

        /// <summary>Image dressed with the look's eyeBrown.</summary>
        public Image? EyeBrowLeftMad;

        /// <summary>Image dressed with the look's eyeBag.</summary>
        public Image? EyeBagLeftMad;

        /// <summary>Image dressed with the look's mouthSad.</summary>
        public Image? mouthSad;

        /// <summary>Image dressed with the look's mouthNormal.</summary>
        public Image? mouthNormal;

        /// <summary>Image dressed with the look's mouthMad.</summary>
        public Image? mouthMad;

        /// <summary>Image dressed with the look's mouthHappy.</summary>
        public Image? mouthHappy;

        /// <summary>Image dressed with the look's nose.</summary>
        public Image? nose;

        /// <summary>Image dressed with the look's whiteCircle.</summary>
        public Image? shadowBig;

        /// <summary>Image dressed with the look's whiteCircle.</summary>
        public Image? shadowSmallLeft;

        /// <summary>Image dressed with the look's whiteCircle.</summary>
        public Image? shadowSmallRight;

        /// <summary>Image dressed with the look's downAccessory.</summary>
        public Image? downAccessory;

        /// <summary>Image dressed with the look's upAccessory.</summary>
        public Image? upAccessory;
    }
}
