/*
 * Checks how a customer's look is put on the figure. The first test applies single looks and
 * compares the figure's images with the sprites of the look, using reflection to reach each field.
 * The second lets a bot play campaign levels and watches the images after each step, to see that a
 * newly worn sprite had been announced to its image as a coming one. LookSprites gathers the
 * sprites of a look for the first test.
 */
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Gameplay.Bot;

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
        // Reads the images through the fields, so a part added to the figure changes the count and
        // fails the next assertion.
        var images = typeof(CharacterChanger.CharacterSprites).GetFields().Select(field => (Image)field.GetValue(figure)!).ToList();
        Assert.Equal(43, images.Count);
        // No two fields may point to the same image, or one part would overwrite another.
        Assert.Equal(43, images.Distinct().Count());

        changer.ChangeCharacter(number);

        Sprite? Of(Image? image) => image!.Sprite;
        // The look holds one sprite for parts that come in pairs, so left and right are compared
        // with the same field. Each hand has two images, fist1 and fist2.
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
        // Covers the parts not named above: each must wear some sprite of this look, so one that
        // was skipped and kept a foreign sprite is found.
        Assert.All(images, image => Assert.Contains(image.Sprite, LookSprites(look)));
    }

    // Every sprite a customer wears in play was given to that image of the figure beforehand as a
    // coming sprite, so it is painted before the customer walks in: campaign levels with the fewest,
    // some and the most customer types (the other modes keep one look throughout).
    [Theory]
    [InlineData(1, 3)]
    [InlineData(30, 7)]
    [InlineData(60, 11)]
    public void Every_look_worn_in_play_was_expected_by_the_figure_before_it_was_worn(int level, int seed)
    {
        using var session = new BotSession(seed);
        session.Open("campaign", 1, level);
        var worn = new Dictionary<Image, Sprite?>();
        var changes = 0;
        var unexpected = new List<string>();
        // Replaces the bot's plain step, so the figure is inspected after each step the bot makes.
        bool Step()
        {
            session.Step();
            // Without a character holder in the loaded scene there is nothing to compare, and the
            // run goes on.
            if (session.Host.Find("CharacterHolder")?.GetComponent<CharacterChanger>() is not { } changer)
            {
                return true;
            }
            foreach (var field in typeof(CharacterChanger.CharacterSprites).GetFields())
            {
                var image = (Image)field.GetValue(changer.CharacterReferences)!;
                // The first sight of an image only records its sprite. After that a change counts
                // when the sprite is a different object and not null, so blanking a part is not a
                // change.
                if (worn.TryGetValue(image, out var before) && !ReferenceEquals(before, image.Sprite) && image.Sprite is { } now)
                {
                    changes++;
                    if (!image.ComingSprites.Contains(now))
                    {
                        unexpected.Add($"{field.Name}: {now.Name}");
                    }
                }
                // Stored even when null, so that a sprite put on after a blank is still compared.
                worn[image] = image.Sprite;
            }
            return true;
        }
        var run = new PlayingBot(session.Host, Step, () => session.Errors, BotProfile.Fast).PlayToResult(1, 1, level, timeoutSeconds: 120);
        // Guards against an empty success: without served orders and real changes of look, the
        // list of unexpected sprites would be empty for no good reason.
        Assert.True(run.Orders > 3, $"{run.Orders} orders");
        Assert.True(changes > 0);
        Assert.Empty(unexpected);
    }

    private static List<Sprite?> LookSprites(CharacterChanger.CharacterStruct look) =>
        [.. typeof(CharacterChanger.CharacterStruct).GetFields().Select(field => (Sprite?)field.GetValue(look))];
}
