using System.Globalization;
using Mulbrecook.Art.Worlds;
using Mulbrecook.Audio;
using Mulbrecook.Platform;

namespace Mulbrecook.Menus;

public sealed partial class MenuManager
{
    /// <summary>What the notice says when the desktop could not open a page.</summary>
    public const string LinkFailedNotice = "The page could not be opened: this computer has no web browser to show it";

    /// <summary>Shows a short notice over the menus; nothing else changes.</summary>
    public void ShowNotice(string text) => Owner.Find("Notice")?.GetComponent<Notice>()?.Show(text);

    /// <summary>Opens a web page; when the desktop cannot, a notice says so.</summary>
    public bool OpenLink(string url)
    {
        if (GameServices.Current.Links.Open(url))
        {
            return true;
        }
        ShowNotice(LinkFailedNotice);
        return false;
    }

    /// <summary>The notice for play on a locked kitchen: how many stars open it.</summary>
    public static string LockedWorldNotice(int world) =>
        "Collect " + StarsToOpenWorld(world).ToString(CultureInfo.InvariantCulture)
        + " stars to open " + WorldThemes.For(world).Name;

    /// <summary>The star total that opens a kitchen (1, 2 or 3; the first is always open).</summary>
    public static int StarsToOpenWorld(int world) => world switch
    {
        2 => 150,
        3 => 310,
        _ => 0,
    };

    // Under the level chooser's "WORLD n" the kitchen's name, as the world chooser calls it.
    private void ShowKitchenName(int worldCode)
    {
        if (Owner.Find(LevelChooserContentPath + "/TextWorldName")?.GetComponent<Engine.Ui.Label>() is { } label)
        {
            label.Text = WorldThemes.For(worldCode == 0 ? 3 : worldCode).Name.ToUpperInvariant();
        }
    }

    // Play on a locked kitchen: the cover shakes, the refusal sounds and the notice says why.
    private void RefuseLockedWorld(string card, int world)
    {
        ShakeLockCover(card);
        SoundManager.Instance?.Play_LockedItem();
        ShowNotice(LockedWorldNotice(world));
    }
}
