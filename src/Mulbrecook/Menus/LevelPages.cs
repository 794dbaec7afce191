using System.Numerics;
using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Menus;

/// <summary>
/// The level chooser's page indicator: the 60 levels read as four pages of three rows, one dot a
/// page. The dot of the page in view is large and bright, the others small and dull; a click on
/// a dot scrolls the list to the top row of its page. Scrolling by wheel, drag or arrows moves
/// the bright dot along.
/// </summary>
public sealed class LevelPages : Behaviour
{
    /// <summary>Pages of the list.</summary>
    public const int Count = 4;

    /// <summary>Rows of five levels on one page.</summary>
    public const int RowsPerPage = 3;

    /// <summary>The list that scrolls.</summary>
    public ScrollView? scroll;

    /// <summary>The dots, first page first.</summary>
    public Image[] dots = [];

    /// <summary>Shows "page / pages".</summary>
    public Label? pageLabel;

    private static readonly string[] PageTexts = ["1 / 4", "2 / 4", "3 / 4", "4 / 4"];
    private static readonly Color Dull = new(0.55f, 0.45f, 0.35f, 0.8f);
    private int _shown = -1;

    /// <summary>The page in view, 0 to 3: the one holding most of the rows shown.</summary>
    public int CurrentPage
    {
        get
        {
            var y = scroll?.Content?.Transform.AnchoredPosition.Y ?? MenuManager.LevelListTop;
            var topRow = (y - MenuManager.LevelListTop) / MenuManager.LevelRowStep;
            return Math.Clamp((int)MathF.Round(topRow / RowsPerPage), 0, Count - 1);
        }
    }

    /// <summary>Scrolls the list so that the first row of page <paramref name="page"/> (0 to 3) is at the top.</summary>
    public void ShowPage(int page)
    {
        if (scroll?.Content == null)
        {
            return;
        }
        var p = Math.Clamp(page, 0, Count - 1);
        var target = MenuManager.LevelListTop + (MenuManager.LevelRowStep * RowsPerPage * p);
        scroll.ScrollBy(target - scroll.Content.Transform.AnchoredPosition.Y);
        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        _shown = -1;
        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var page = CurrentPage;
        if (page == _shown)
        {
            return;
        }
        _shown = page;
        for (var k = 0; k < dots.Length; k++)
        {
            var current = k == page;
            dots[k].Color = current ? Color.White : Dull;
            var s = current ? 1.25f : 0.8f;
            dots[k].Owner.Transform.LocalScale = new Vector3(s, s, 1);
        }
        if (pageLabel != null)
        {
            pageLabel.Text = PageTexts[page];
        }
    }
}
