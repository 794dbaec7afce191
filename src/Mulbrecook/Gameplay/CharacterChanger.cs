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

    /// <summary>Dresses the figure in look <paramref name="number"/>.</summary>
    public void ChangeCharacter(int number)
    {
        var look = ListOfCharacters[number];
        var figure = CharacterReferences;
        Dress(figure.head, look.head);
        Dress(figure.body, look.body);
        Dress(figure.neck, look.neck);
        Dress(figure.upperArmLeft, look.upperArm);
        Dress(figure.upperArmRight, look.upperArm);
        Dress(figure.lowerArmLeft, look.lowerArm);
        Dress(figure.lowerArmRight, look.lowerArm);
        Dress(figure.handLeft, look.fist1);
        Dress(figure.handLeft2, look.fist2);
        Dress(figure.handRight, look.fist1);
        Dress(figure.handRight2, look.fist2);
        Dress(figure.legRight, look.leg);
        Dress(figure.legLeft, look.leg);
        Dress(figure.EyeRightWhiteNormal, look.eyeWhiteNormal);
        Dress(figure.EyeBallRightNormal, look.eyeBall);
        Dress(figure.EyeRightOutlineNormal, look.eyeOutlineNormal);
        Dress(figure.EyeClosedRight1Normal, look.eyeLidOpen);
        Dress(figure.EyeClosedRight2Normal, look.eyeLidClosed);
        Dress(figure.EyeRightWhiteMad, look.eyeWhiteMad);
        Dress(figure.EyeBallRightMad, look.eyeBall);
        Dress(figure.EyeRightOutlineMad, look.eyeOutlineMad);
        Dress(figure.EyeBrowRightMad, look.eyeBrown);
        Dress(figure.EyeBagRightMad, look.eyeBag);
        Dress(figure.EyeLeftWhiteNormal, look.eyeWhiteNormal);
        Dress(figure.EyeBallLeftNormal, look.eyeBall);
        Dress(figure.EyeLeftOutlineNormal, look.eyeOutlineNormal);
        Dress(figure.EyeClosedLeft1Normal, look.eyeLidOpen);
        Dress(figure.EyeClosedLeft2Normal, look.eyeLidClosed);
        Dress(figure.EyeLeftWhiteMad, look.eyeWhiteMad);
        Dress(figure.EyeBallLeftMad, look.eyeBall);
        Dress(figure.EyeLeftOutlineMad, look.eyeOutlineMad);
        Dress(figure.EyeBrowLeftMad, look.eyeBrown);
        Dress(figure.EyeBagLeftMad, look.eyeBag);
        Dress(figure.mouthSad, look.mouthSad);
        Dress(figure.mouthNormal, look.mouthNormal);
        Dress(figure.mouthMad, look.mouthMad);
        Dress(figure.mouthHappy, look.mouthHappy);
        Dress(figure.nose, look.nose);
        Dress(figure.shadowBig, look.whiteCircle);
        Dress(figure.shadowSmallLeft, look.whiteCircle);
        Dress(figure.shadowSmallRight, look.whiteCircle);
        Dress(figure.downAccessory, look.downAccessory);
        Dress(figure.upAccessory, look.upAccessory);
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
