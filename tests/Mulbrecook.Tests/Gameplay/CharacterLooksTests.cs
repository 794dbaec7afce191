using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;

namespace Mulbrecook.Tests.Gameplay;

public class CharacterLooksTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(20)]
    public void A_look_dresses_all_43_parts_left_and_right_alike(int number)
    {
        using var f = new LevelSceneFixture();
        var changer = f.Changer;
        var look = changer.ListOfCharacters[number];
        var figure = changer.CharacterReferences;
        var images = typeof(CharacterChanger.CharacterSprites).GetFields().Select(field => (Image)field.GetValue(figure)!).ToList();
        Assert.Equal(43, images.Count);
        Assert.Equal(43, images.Distinct().Count());

        changer.ChangeCharacter(number);

        Sprite? Of(Image? image) => image!.Sprite;
        Assert.Same(look.head, Of(figure.head));
        Assert.Same(look.upperArm, Of(figure.upperArmLeft));
        Assert.Same(look.upperArm, Of(figure.upperArmRight));
        Assert.Same(look.fist1, Of(figure.handLeft));
        Assert.Same(look.fist2, Of(figure.handLeft2));
        Assert.Same(look.fist1, Of(figure.handRight));
        Assert.Same(look.fist2, Of(figure.handRight2));
        Assert.Same(look.eyeWhiteMad, Of(figure.EyeLeftWhiteMad));
        Assert.Same(look.eyeBall, Of(figure.EyeBallRightMad));
        Assert.Same(look.eyeLidClosed, Of(figure.EyeClosedLeft2Normal));
        Assert.Same(look.eyeBrown, Of(figure.EyeBrowRightMad));
        Assert.Same(look.mouthHappy, Of(figure.mouthHappy));
        Assert.Same(look.whiteCircle, Of(figure.shadowBig));
        Assert.Same(look.whiteCircle, Of(figure.shadowSmallLeft));
        Assert.Same(look.whiteCircle, Of(figure.shadowSmallRight));
        Assert.Same(look.upAccessory, Of(figure.upAccessory));
        Assert.All(images, image => Assert.Contains(image.Sprite, LookSprites(look)));
    }

    private static List<Sprite?> LookSprites(CharacterChanger.CharacterStruct look) =>
        [.. typeof(CharacterChanger.CharacterStruct).GetFields().Select(field => (Sprite?)field.GetValue(look))];
}
