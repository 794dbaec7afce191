/*
 * Builds the rating pop-up with its message, five star buttons and a refusal button. Every button
 * sets the pop-up type to 1 and also calls the Rate component on the pop-up itself, which receives
 * the star's number, 1 to 5, or the refusal.
 */
using System.Globalization;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;
using Mulbrecook.Retention;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// "Canvas/PopUps/PopUpRate" with its <see cref="Rate"/>: five star buttons
/// "AnimationHolder/Body/ContentHolder/StarsHolder/StarBG{k}" whose full star "Star{k}" lights when
/// chosen, and "No thanks".
/// </summary>
internal static class RatePopUpBuilder
{
    private const float Width = 1150f;
    private const float Height = 760f;

    public static void Build(SceneObject popUps, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var popUp = MenuKit.PopUp(popUps, "PopUpRate", "RATE THE GAME", Width, Height);
        var rate = popUp.AddComponent<Rate>();
        var content = MenuKit.Content(popUp);
        MenuKit.Paragraph(content, "TextMessage", "Enjoying the burgers? Tap a star to rate the game. Four or five stars take you to its store page.", 0, 170, 980, 130, 40);

        var stars = UiFactory.Rect(content, "StarsHolder", 0, 0, 900, 150);
        for (var k = 1; k <= 5; k++)
        {
            var n = k.ToString(CultureInfo.InvariantCulture);
            // Star 3 stands at the centre and the others 170 apart, from -340 to 340, leaving 30
            // units between buttons.
            var background = MenuKit.Button(stars, "StarBG" + n, ui.RatingStarEmpty, (k - 3) * 170f, 0, 140, 140);
            background.Clicky(manager, "ChangePopUpType", 1).Bind(rate, "RateClicked", k);
            var star = UiFactory.Picture(background.Owner, "Star" + n, ui.RatingStarFull, 0, 0, 140, 140);
            star.BlocksClicks = false;
            // Only the picture is switched off, not its object, so the empty star beneath shows
            // until this one is enabled.
            star.Enabled = false;
        }

        MenuKit.Button(content, "ButtonNoThanks", ui.ButtonRed, 0, -200, 360, 116, "NO THANKS")
            .Clicky(manager, "ChangePopUpType", 1)
            .Bind(rate, "NoThanks");
    }
}
