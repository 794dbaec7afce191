using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// "Canvas/PopUps/PopUpMessage": a header "AnimationHolder/Body/HeaderHolder/TextHeader", a body
/// "AnimationHolder/Body/ContentHolder/TextBG/TextMessage" and an OK control. Opened over the
/// shop, closing it returns the back key to the shop.
/// </summary>
internal static class MessagePopUpBuilder
{
    private const float Width = 1100f;
    private const float Height = 700f;

    public static void Build(SceneObject popUps, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var popUp = MenuKit.PopUp(popUps, "PopUpMessage", string.Empty, Width, Height);
        var content = MenuKit.Content(popUp);
        var textBg = UiFactory.Rect(content, "TextBG", 0, 60, 960, 330);
        UiFactory.AddPicture(textBg, ui.PanelInner);
        var text = MenuKit.Paragraph(textBg, "TextMessage", string.Empty, 0, 0, 880, 290, 40);
        text.Alignment = TextAlignment.Center;
        var ok = MenuKit.Button(content, "ButtonOk", ui.ButtonGreen, 0, -210, 320, 120, "OK");
        ok.Clicky(manager, "ClosePopUpMenu", popUp);
        ok.OnClick(() =>
        {
            if (MenuManager.popupType == 10)
            {
                manager.ChangePopUpType(2);
            }
        });
    }
}
