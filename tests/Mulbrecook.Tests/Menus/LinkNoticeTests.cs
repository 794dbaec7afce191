/*
 * Checks the buttons that open a web page, using a recorder in place of a browser, and the desktop
 * opener when its program is missing. The menu test opens a pop-up, presses its visit button and
 * compares the recorded link and the notice, then closes the pop-up with the back key.
 */
using Mulbrecook.Menus;
using Mulbrecook.Platform;

namespace Mulbrecook.Tests.Menus;

public class LinkNoticeTests
{
    private const string Main = "Menus/MainMenu/AnimationHolder";

    [Theory]
    // the main menu's button, the pop-up it opens, its back-key state, the opener answers
    [InlineData(Main + "/ButtonsHolder/ButtonMoreGames", "PopUps/PopUpCrossPromotionOfferWall", 3, true)]
    [InlineData(Main + "/ButtonsHolder/ButtonMoreGames", "PopUps/PopUpCrossPromotionOfferWall", 3, false)]
    [InlineData(Main + "/ButtonFromOurKitchen", "PopUps/PopUpInterstitial", 5, true)]
    [InlineData(Main + "/ButtonFromOurKitchen", "PopUps/PopUpInterstitial", 5, false)]
    public void The_kitchens_page_opens_in_a_browser_or_a_notice_says_it_could_not(string button, string popUp, int state, bool opens)
    {
        // The recorder keeps each link it is given and answers with opens, so both outcomes run
        // without a browser.
        var links = new RecordingLinks(opens);
        using var h = MenuHarness.InMainScene(links: links);
        h.Click(button);
        h.Run(0.6f);
        Assert.Equal(state, MenuManager.popupType);

        h.Click(popUp + "/AnimationHolder/Body/ContentHolder/ButtonVisit");

        // Exactly one request is expected in either case: a failed opening is not tried again.
        Assert.Equal([GameLinks.MoreGames], links.Opened);
        Assert.StartsWith("https://", GameLinks.MoreGames, StringComparison.Ordinal);
        Assert.Equal(opens ? null : MenuManager.LinkFailedNotice, h.Notice);
        // The notice changes nothing: the pop-up stays and the back key still closes it.
        Assert.True(h.IsLive("Canvas/" + popUp));
        Assert.Equal(state, MenuManager.popupType);
        h.Back();
        h.Run(1.3f);
        Assert.False(h.IsLive("Canvas/" + popUp));
        Assert.Equal(1, MenuManager.popupType);
        // The notice goes away by itself, here within the 3.8 seconds run since the back key.
        h.Run(2.5f);
        Assert.Null(h.Notice);
    }

    [Fact]
    public void The_desktop_opener_answers_false_when_it_has_no_program_to_run()
    {
        // The random part makes sure no such program exists, so starting it must fail and Open has
        // to turn that into false instead of throwing.
        var missing = Path.Combine(Path.GetTempPath(), "no-such-opener-" + Guid.NewGuid().ToString("N"));
        Assert.False(new DesktopLinkOpener(missing).Open(GameLinks.MoreGames));
    }
}
