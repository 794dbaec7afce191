/*
 * Builds two pop-ups under the menu's pop-up layer, each with a picture, a short text and a button
 * bound to the manager's OnMoreGamesClicked. Both are put together from MenuKit parts, and the
 * MenuManager passed in receives their button calls by method name, so renaming one of those
 * methods means changing the strings here too.
 */
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// The two cross-promotion pop-ups, "PopUpCrossPromotionOfferWall" (from the main menu's more
/// games) and "PopUpInterstitial" (from its ribbon). Both say what they are and lead to the store
/// page of the kitchen's other games.
/// </summary>
internal static class CrossPromotionBuilder
{
    public static void Build(SceneObject popUps, MenuManager manager)
    {
        OfferWall(popUps, manager);
        Interstitial(popUps, manager);
    }

    private static void OfferWall(SceneObject popUps, MenuManager manager)
    {
        // The same size goes to the pop-up and to its close button, so the two must change
        // together.
        const float w = 1200f;
        const float h = 860f;
        var ui = MenuKit.Ui;
        var popUp = MenuKit.PopUp(popUps, "PopUpCrossPromotionOfferWall", "MORE GAMES", w, h);
        var body = MenuKit.Body(popUp);
        var content = MenuKit.Content(popUp);
        // Closing takes two calls on the manager: the pop-up is closed, then ChangePopUpType gets
        // 1. Each button here that dismisses a pop-up binds both.
        MenuKit.CloseButton(body, w, h)
            .Clicky(manager, "ClosePopUpMenu", popUp)
            .Bind(manager, "ChangePopUpType", 1);
        UiFactory.Picture(content, "Picture", ui.CrossPromo, 0, 110, 640, 400).BlocksClicks = false;
        MenuKit.Paragraph(content, "TextMessage", "More games from our kitchen. The button opens our web page in your browser.", 0, -165, 980, 110, 40);
        MenuKit.Button(content, "ButtonVisit", ui.ButtonGreen, 0, -290, 460, 130, "VISIT OUR PAGE")
            .Clicky(manager, "OnMoreGamesClicked");
    }

    private static void Interstitial(SceneObject popUps, MenuManager manager)
    {
        const float w = 1100f;
        const float h = 780f;
        var ui = MenuKit.Ui;
        var popUp = MenuKit.PopUp(popUps, "PopUpInterstitial", "FROM OUR KITCHEN", w, h);
        var body = MenuKit.Body(popUp);
        var content = MenuKit.Content(popUp);
        MenuKit.CloseButton(body, w, h)
            .Clicky(manager, "ClosePopUpMenu", popUp)
            .Bind(manager, "ChangePopUpType", 1);
        UiFactory.Picture(content, "Picture", ui.CrossPromo, 0, 120, 480, 300).BlocksClicks = false;
        MenuKit.Paragraph(content, "TextMessage", "Enjoying the burgers? We cook other games too. Have a look at them on our web page.", 0, -95, 900, 120, 40);
        // The two buttons are 360 wide and centred at -200 and 200, so they span -380 to -20 and
        // 20 to 380, leaving a gap of 40.
        MenuKit.Button(content, "ButtonVisit", ui.ButtonGreen, -200, -240, 360, 120, "SEE OUR GAMES")
            .Clicky(manager, "OnMoreGamesClicked");
        // Bound exactly like the close button, so either way out leaves the manager in the same
        // state.
        MenuKit.Button(content, "ButtonNoThanks", ui.ButtonRed, 200, -240, 360, 120, "NO THANKS")
            .Clicky(manager, "ClosePopUpMenu", popUp)
            .Bind(manager, "ChangePopUpType", 1);
    }
}
