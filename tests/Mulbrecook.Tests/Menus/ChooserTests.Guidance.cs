/*
 * Covers the guidance part of the choosers: page dots, level numbers, kitchen names and the notice
 * on a locked kitchen. The tests reach the screens through OpenWorldChooser and OpenLevelChooser
 * and share StarsRecord, CardOf and the path constants with the rest of the partial class. World
 * codes are 1, 2 and 0, where 0 stands for world 3. Snapshot serves to prove that a refused press
 * changes nothing, and Bounds to compare where two objects lie on screen.
 */
using System.Globalization;
using System.Numerics;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Menus;

// What the choosers tell a player who cannot go on: which page of levels is shown, what a locked
// level is, which kitchen the levels belong to and what opens a locked kitchen.
public partial class ChooserTests
{
    private const string Pages = MenuManager.LevelChooserContentPath + "/PagesHolder";

    /// <summary>
    /// A page is 15 levels in three rows of five, so neighbouring pages lie 882 units apart, 294 a
    /// row. Page 3 starts at -1745 + 2 × 882 = 19 with level 31.
    /// </summary>
    [Theory]
    // page clicked (1-based), content y afterwards, first level at the top of the view
    [InlineData(1, -1745f, 1)]
    [InlineData(2, -863f, 16)]
    [InlineData(3, 19f, 31)]
    [InlineData(4, 901f, 46)]
    public void A_click_on_a_page_dot_scrolls_to_that_page_and_marks_it(int page, float y, int firstLevel)
    {
        var entries = Enumerable.Repeat("3", 60).ToArray();
        // The one level left to play is the last, so the chooser opens on page 4 and a click on
        // any of the other dots has to move the list.
        entries[59] = "0";
        using var h = OpenLevelChooser(entries);
        h.Run(1f);
        var content = h.Below(MenuManager.LevelChooserContentPath + "/ScrollView/Content");
        Assert.Equal("4 / 4", h.Text(Pages + "/TextPage"));

        h.Click(Pages + "/Page" + page.ToString(CultureInfo.InvariantCulture));

        Assert.Equal(y, content.Transform.AnchoredPosition.Y);
        Assert.Equal(page + " / 4", h.Text(Pages + "/TextPage"));
        for (var k = 1; k <= 4; k++)
        {
            var dot = h.Below(Pages + "/Page" + k.ToString(CultureInfo.InvariantCulture) + "/Dot");
            // Just the current page's dot is white and enlarged; the loop also checks that the
            // other three have lost that look.
            Assert.Equal(k == page, dot.RequireComponent<Image>().Color == Engine.Color.White);
            Assert.Equal(k == page, dot.Transform.LocalScale.X > 1f);
        }
        // The level at the top left of the view is the page's first.
        var row = (int)((y - MenuManager.LevelListTop) / MenuManager.LevelRowStep);
        // Works back from the offset to the level: for y = 901 the row is (901 + 1745) / 294 = 9,
        // and 9 × 5 + 1 = 46.
        Assert.Equal(firstLevel, (row * 5) + 1);
    }

    [Fact]
    public void Scrolling_by_the_arrows_moves_the_mark_to_the_page_mostly_in_view()
    {
        // With all levels won there is none to scroll to, so the list opens at its top.
        using var h = OpenLevelChooser(Enumerable.Repeat("3", 60).ToArray());
        h.Run(1f);
        Assert.Equal("1 / 4", h.Text(Pages + "/TextPage"));

        h.Click(MenuManager.LevelChooserContentPath + "/ButtonScrollDown");
        // One click still leaves most of page 1 in view; the second tips the balance to page 2.
        Assert.Equal("1 / 4", h.Text(Pages + "/TextPage"));
        h.Click(MenuManager.LevelChooserContentPath + "/ButtonScrollDown");
        Assert.Equal("2 / 4", h.Text(Pages + "/TextPage"));
        // More clicks than the list needs, so the mark must settle on the last page and not run
        // past it.
        for (var i = 0; i < 12; i++)
        {
            h.Click(MenuManager.LevelChooserContentPath + "/ButtonScrollDown");
        }
        Assert.Equal("4 / 4", h.Text(Pages + "/TextPage"));
    }

    [Fact]
    public void Every_level_shows_its_number_and_the_sparkle_keeps_clear_of_it()
    {
        // Level 1 is won, level 2 is the next to play and the rest are locked, so both faces of a
        // button are covered.
        var entries = Enumerable.Repeat("-1", 60).ToArray();
        entries[0] = "2";
        entries[1] = "0";
        using var h = OpenLevelChooser(entries);
        var levels = h.Manager.Levels!;

        for (var i = 0; i < 60; i++)
        {
            var button = levels.GetChild(i);
            // Child 1 is the unlocked face and child 2 the locked one. The two levels that can be
            // played show the first, the others the second, and the number must be on whichever is
            // up.
            var face = button.GetChild(i < 2 ? 1 : 2);
            Assert.True(face.ActiveSelf);
            Assert.Equal((i + 1).ToString(CultureInfo.InvariantCulture), face.Require("Text").RequireComponent<Label>().Text);
        }
        Assert.True(levels.GetChild(5).Require("Locked/Padlock").ActiveSelf);

        // The sparkle of the next level twinkles beside its number, never over it: at its largest,
        // its centre stays outside the number's box.
        var next = levels.GetChild(1);
        h.Run(1.2f);
        var sparkle = next.Require("Unlocked/Sparkle");
        Assert.True(sparkle.IsLive);
        var number = next.Require("Unlocked/Text").Transform;
        var (min, size) = number.LocalRect;
        // Sparkle and number share the parent Unlocked, so subtracting their positions gives the
        // sparkle's centre in the number's own frame, where LocalRect is measured.
        var centre = sparkle.Transform.AnchoredPosition - number.AnchoredPosition;
        var inside = centre.X > min.X && centre.X < min.X + size.X && centre.Y > min.Y && centre.Y < min.Y + size.Y;
        Assert.False(inside, $"the sparkle's centre {centre} lies on the number");
    }

    [Theory]
    [InlineData(1, "WORLD 1", "MEADOW DINER")]
    [InlineData(2, "WORLD 2", "HARBOUR SHACK")]
    [InlineData(0, "WORLD 3", "SNOWY LODGE")]
    public void The_level_chooser_names_the_kitchen_under_its_world_title(int world, string title, string kitchen)
    {
        // 330 stars pass the highest threshold, 310, so any of the three worlds can be entered.
        using var h = OpenWorldChooser(world, StarsRecord(330));
        GlobalVariables.GameplayMode = 1;

        h.Click(MenuManager.WorldChooserContentPath + "/ButtonPlay");

        Assert.True(h.IsLive("Canvas/Menus/LevelChooserMenu"));
        Assert.Equal(title, h.Text(MenuManager.LevelChooserContentPath + "/LevelChooseText"));
        Assert.Equal(kitchen, h.Text(MenuManager.LevelChooserContentPath + "/TextWorldName"));
        Assert.Equal(kitchen, h.Text(Worlds + "/" + CardOf(world) + "/NameHolder/TextWorldName"));
    }

    /// <summary>
    /// 149 is one star short of world 2, and 200 would open world 2 but not world 3. The rows in
    /// modes 2 and 0 show that the same notice appears outside the campaign.
    /// </summary>
    [Theory]
    // world code, mode, stars, the notice
    [InlineData(2, 1, 149, "Collect 150 stars to open Harbour Shack")]
    [InlineData(0, 1, 200, "Collect 310 stars to open Snowy Lodge")]
    [InlineData(2, 2, 0, "Collect 150 stars to open Harbour Shack")]
    [InlineData(0, 0, 0, "Collect 310 stars to open Snowy Lodge")]
    public void Play_on_a_locked_kitchen_shakes_the_lock_and_says_what_opens_it_without_changing_anything(int world, int mode, int stars, string notice)
    {
        using var h = OpenWorldChooser(world, StarsRecord(stars));
        h.Run(1.5f);
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.SceneToLoad = 0;
        // Taken after the mode and SceneToLoad are set, so that a difference later can come only
        // from the press.
        var before = Snapshot(h);
        var cover = h.Below(Worlds + "/" + CardOf(world) + "/Locked");
        var refusal = h.Host.Require("SoundManager/LockedItem").RequireComponent<Engine.Audio.AudioSource>();
        Assert.False(refusal.IsPlaying);

        h.Click(MenuManager.WorldChooserContentPath + "/ButtonPlay");

        Assert.Equal("LockedWorldClick", cover.RequireComponent<Animator>().CurrentState);
        // The sound was checked to be silent before the click, so it is the refusal that started
        // it.
        Assert.True(refusal.IsPlaying);
        Assert.Equal(notice, h.Notice);
        Assert.Equal(before, Snapshot(h));
        Assert.False(h.IsLive("Canvas/Menus/LevelChooserMenu"));
        Assert.False(h.IsLive("Canvas/PopUps/LoadingMenu"));
        Assert.False(h.IsLive("Canvas/PopUps/PopUpMessage"));
        // The music stops before the lock test in time attack and the championship, as before.
        Assert.Equal(mode == 1, MenuMusic(h).IsPlaying);

        // The notice goes by itself and the back key still means the world chooser.
        h.Run(3.5f);
        // The notice is not a pop-up with a state of its own; after it fades, one back press
        // closes the world chooser and leads to state 1.
        Assert.Null(h.Notice);
        h.Back();
        h.Run(1.6f);
        Assert.False(h.IsLive("Canvas/Menus/WorldChooserMenu"));
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void The_stars_that_open_a_kitchen_stand_beside_its_padlock_not_over_it()
    {
        using var h = OpenWorldChooser(1);
        foreach (var (card, needed) in new[] { ("World2", "150"), ("World3", "310") })
        {
            var cover = h.Below(Worlds + "/" + card + "/Locked");
            Assert.Equal(needed, cover.Require("NeededHolder/TextNeeded").RequireComponent<Label>().Text);
            var padlock = Bounds(cover.Require("Padlock"));
            var plate = Bounds(cover.Require("NeededHolder"));
            // Either may stand on the left; it is enough that their horizontal spans do not
            // overlap, and touching edges are allowed.
            Assert.True(padlock.Max.X <= plate.Min.X || plate.Max.X <= padlock.Min.X, $"{card}: the padlock {padlock} and the stars {plate} overlap");
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Engine.SceneGraph.SceneObject o)
    {
        // Carries two opposite corners of the rectangle into world space and sorts them per axis,
        // so a mirrored object still gives Min below Max. Two corners are enough only while the
        // object is not rotated.
        var (min, size) = o.Transform.LocalRect;
        var a = Vector2.Transform(min, o.Transform.WorldMatrix);
        var b = Vector2.Transform(min + size, o.Transform.WorldMatrix);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // Every class-wide value play could change, and everything saved.
    private static string Snapshot(MenuHarness h) =>
        string.Join(";", MenuManager.popupType, GlobalVariables.numberOfWorldSelected, GlobalVariables.GameplayMode, GlobalVariables.SceneToLoad,
            GlobalVariables.currentLevel, GlobalVariables.coins, GlobalVariables.numberOfWorldUnlocked)
        + "|" + string.Join(";", h.Backend.Saved.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value));
}
