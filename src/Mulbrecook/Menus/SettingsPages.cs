using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Menus;

/// <summary>
/// The settings pop-up's pages: one page shows at a time, chosen by its tab; the pop-up opens on the
/// first page (the sound) every time.
/// </summary>
public sealed class SettingsPages : Behaviour
{
    /// <summary>The pages, in tab order.</summary>
    public SceneObject[] pages = [];

    /// <summary>The tabs, one per page.</summary>
    public Button[] tabs = [];

    private static readonly Color Unselected = new(0.62f, 0.62f, 0.7f, 1f);

    /// <summary>The page shown, 0 first.</summary>
    public int CurrentPage { get; private set; }

    /// <inheritdoc/>
    protected override void OnEnabled() => ShowPage(0);

    /// <summary>Shows page <paramref name="index"/> and hides the others.</summary>
    public void ShowPage(int index)
    {
        CurrentPage = Math.Clamp(index, 0, Math.Max(0, pages.Length - 1));
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == CurrentPage);
        }
        for (var i = 0; i < tabs.Length; i++)
        {
            if (tabs[i].Owner.GetComponent<Image>() is { } picture)
            {
                picture.Color = i == CurrentPage ? Color.White : Unselected;
            }
        }
    }
}
