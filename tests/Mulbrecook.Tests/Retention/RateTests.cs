/*
 * Runs the rating pop-up of the main menu through a harness and checks when it appears, what each
 * star does and what is saved afterwards. Most tests reach it through ReturnToMenu, which opens
 * the menu scene twice in one launch, or through OpenPrompt, which also waits until the pop-up is
 * live. RecordingLinks and FailingReview stand in for the browser and the review sheet, so their
 * calls can be counted. Time moves only by h.Run, and delays are pinned by checking just before
 * and just after they are due.
 */
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Retention;
using Mulbrecook.Tests.Menus;

namespace Mulbrecook.Tests.Retention;

public class RateTests
{
    /// <summary>
    /// Relative to the canvas: Tap, Click and Below take this path as it is, while IsLive needs
    /// "Canvas/" in front of it.
    /// </summary>
    private const string Pop = "PopUps/PopUpRate";

    [Fact]
    public void The_first_menu_start_of_a_launch_never_asks_whatever_the_count()
    {
        using var h = MenuHarness.InMainScene(Count(10));
        // Two seconds is longer than the prompt's delay of 1.1 to 1.3 seconds, so an absent prompt
        // has been withheld and is not merely late.
        h.Run(2);
        Assert.False(h.IsLive("Canvas/" + Pop));
        Assert.Equal(10, h.Prefs.GetInt("appStartedNumber"));
    }

    /// <summary>
    /// 5 and 6 stand on either side of the threshold; 9 shows that a higher count opens the prompt
    /// too, so the rule is "at least six" and not "exactly six".
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    public void On_the_return_to_the_menu_six_launches_open_the_prompt_after_the_delay(int count, bool opens)
    {
        using var h = ReturnToMenu(Count(count));
        // Together the two runs bracket the delay: nothing at 1.1 seconds, open by 1.3.
        h.Run(1.1f);
        Assert.False(h.IsLive("Canvas/" + Pop));
        h.Run(0.2f);
        Assert.Equal(opens, h.IsLive("Canvas/" + Pop));
        // Opening the prompt sets the saved count back to 0, so six more launches are needed; a
        // count of 5 stays 5.
        Assert.Equal(opens ? 0 : count, h.Backend.Saved["appStartedNumber"].IntValue);
        Assert.Equal(opens ? 9 : 1, MenuManager.popupType);
        Assert.Contains(h.Host.Log.Lines, l => l == "appStartedNumber " + count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void One_to_three_stars_light_up_and_close_without_opening_anything(int stars)
    {
        var links = new RecordingLinks();
        using var h = OpenPrompt(links);

        h.Tap(Pop + "/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG" + stars);

        Assert.Equal(1, h.Backend.Saved["alreadyRated"].IntValue);
        for (var k = 1; k <= 5; k++)
        {
            // With three stars tapped, images 1 to 3 are lit and 4 and 5 stay dark.
            Assert.Equal(k <= stars, Star(h, k).Enabled);
        }
        // The menu is still open at 0.45 seconds and closed at 0.55. Its object stays active for
        // the closing animation and must be inactive by 1.85.
        h.Run(0.45f);
        Assert.True(h.Below(Pop).RequireComponent<Menu>().IsOpen);
        h.Run(0.1f);
        Assert.False(h.Below(Pop).RequireComponent<Menu>().IsOpen);
        h.Run(1.3f);
        Assert.False(h.Below(Pop).ActiveSelf);
        Assert.Empty(links.Opened);
        // The type was 9 while the prompt was up; it must return to 1 once the prompt has gone.
        Assert.Equal(1, MenuManager.popupType);
    }

    /// <summary>
    /// The columns after the stars are whether the review sheet works, the links opened in all and
    /// the sheets launched. When the sheet fails, the store page is opened a second time, hence 2
    /// links and 0 launches; when it works, the first link is the only one.
    /// </summary>
    [Theory]
    [InlineData(4, false, 2, 0)]
    [InlineData(5, false, 2, 0)]
    [InlineData(5, true, 1, 1)]
    public void Four_or_five_stars_open_the_store_page_then_ask_for_the_review_sheet(int stars, bool sheet, int linksOpened, int launches)
    {
        var links = new RecordingLinks();
        var review = new FailingReview(sheet);
        using var h = OpenPrompt(links, review);

        h.Tap(Pop + "/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG" + stars);

        Assert.Equal([Rate.StorePage], links.Opened);
        Assert.True(Star(h, stars).Enabled);
        h.Run(0.55f);
        Assert.False(h.Below(Pop).RequireComponent<Menu>().IsOpen);
        // The review is requested only after the prompt has closed: no request at 0.55 seconds,
        // one by 1.05.
        Assert.Equal(0, review.Requests);
        h.Run(0.5f);
        Assert.Equal(1, review.Requests);
        Assert.Equal(launches, review.Launches);
        Assert.Equal(linksOpened, links.Opened.Count);
        Assert.All(links.Opened, l => Assert.Equal("https://mulbrecook.example/mulbrecook", l));
    }

    [Fact]
    public void A_second_star_while_the_first_plays_changes_nothing()
    {
        var links = new RecordingLinks();
        using var h = OpenPrompt(links);
        h.Tap(Pop + "/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG2");
        // If this tap counted, it would light star 3 and open the store page; both are checked
        // below.
        h.Tap(Pop + "/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG5");
        Assert.False(Star(h, 3).Enabled);
        h.Run(2);
        Assert.Empty(links.Opened);
    }

    [Fact]
    public void A_decline_is_final()
    {
        var backend = Count(6);
        // The first harness is disposed before the second starts on the same backend, so only what
        // was saved carries over from one launch to the next.
        using (var h = OpenPrompt(new RecordingLinks(), backend: backend))
        {
            h.Tap(Pop + "/AnimationHolder/Body/ContentHolder/ButtonNoThanks");
            Assert.Equal(1, backend.Saved["alreadyRated"].IntValue);
            h.Run(1.3f);
            Assert.False(h.Below(Pop).ActiveSelf);
        }
        // Opening the prompt had reset the count to 0. Seeding 12 puts it well past six, so only
        // the saved decline can keep the prompt away.
        backend.Seed("appStartedNumber", PreferenceValue.Of(12));
        using var again = ReturnToMenu(backend);
        again.Run(2);
        Assert.False(again.IsLive("Canvas/" + Pop));
    }

    [Fact]
    public void After_rating_the_count_is_still_reset_once_it_reaches_four()
    {
        var backend = Count(6);
        backend.Seed("alreadyRated", PreferenceValue.Of(1));
        using var h = new MenuHarness(backend);
        h.Open("MainScene");
        // Showing the pop-up by hand makes it load the saved count into the static
        // Rate.appStartedNumber, which the next menu start then looks at.
        h.Manager.ShowPopUpMenu(h.Below(Pop));
        Assert.Equal(6, Rate.appStartedNumber);
        h.Open("MainScene");
        h.Run(2);
        Assert.Equal(0, backend.Saved["appStartedNumber"].IntValue);
        Assert.False(h.IsLive("Canvas/" + Pop));
    }

    [Fact]
    public void After_rating_a_count_the_prompt_never_loaded_in_this_launch_is_left_as_it_is()
    {
        // The reset looks at the count the rating pop-up loaded when it was born; a pop-up that
        // never opened in this launch loaded nothing.
        var backend = Count(7);
        backend.Seed("alreadyRated", PreferenceValue.Of(1));
        using var h = ReturnToMenu(backend);
        h.Run(2);

        Assert.Equal(7, h.Prefs.GetInt("appStartedNumber"));
        Assert.Equal(0, Rate.appStartedNumber);
        Assert.False(h.IsLive("Canvas/" + Pop));
    }

    private static MemoryPreferenceBackend Count(int n) => MenuHarness.Seeded(("appStartedNumber", PreferenceValue.Of(n)));

    // Two menu starts in one launch: the second is the return to the menu.
    private static MenuHarness ReturnToMenu(MemoryPreferenceBackend backend, RecordingLinks? links = null, FailingReview? review = null)
    {
        var h = new MenuHarness(backend, links: links, review: review);
        h.Open("MainScene");
        h.Open("MainScene");
        return h;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_page_the_desktop_cannot_open_is_answered_with_a_notice(bool opens)
    {
        var links = new RecordingLinks(opens);
        using var h = OpenPrompt(links);

        h.Click(Pop + "/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG5");

        Assert.Equal([Rate.StorePage], links.Opened);
        Assert.Equal(opens ? null : MenuManager.LinkFailedNotice, h.Notice);
    }

    /// <summary>
    /// Without a backend the count is 6, the lowest that opens the prompt. A backend passed in must
    /// meet the same condition, or the check for a live prompt fails here, before the test proper
    /// begins.
    /// </summary>
    private static MenuHarness OpenPrompt(RecordingLinks links, FailingReview? review = null, MemoryPreferenceBackend? backend = null)
    {
        var h = ReturnToMenu(backend ?? Count(6), links, review);
        h.Run(1.6f);
        Assert.True(h.IsLive("Canvas/" + Pop));
        return h;
    }

    /// <summary>
    /// The lit star is an image nested inside its background, StarBGk/Stark; taps go to the
    /// background, and k counts from 1.
    /// </summary>
    private static Image Star(MenuHarness h, int k) =>
        h.Below(Pop + "/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG" + k + "/Star" + k).RequireComponent<Image>();
}
