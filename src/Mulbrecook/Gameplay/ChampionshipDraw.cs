using System.Globalization;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

/// <summary>
/// The judges' odds and prizes, and the draw a submitted burger is owed. A submission saves that a
/// draw is owed; the draw pays its prize and clears the mark in one save, so a prize is paid once
/// whether the player answers the video offer, leaves, quits or the game is killed in between.
/// </summary>
public static class ChampionshipDraw
{
    /// <summary>1 while a submitted burger waits for its draw (int; absent otherwise).</summary>
    public const string PendingKey = "ChefDrawPending";

    private static readonly int[] PlacePrizes = [500, 100, 50];

    /// <summary>The player's place, 0 first to 2 third, for a uniform draw <paramref name="r"/> in [0, 1].</summary>
    public static int Place(float r, bool videoWatched)
    {
        var first = videoWatched ? 0.85f : 0.6f;
        var second = videoWatched ? 0.98f : 0.85f;
        return r <= first ? 0 : r <= second ? 1 : 2;
    }

    /// <summary>The coins a place pays.</summary>
    public static int Prize(int place) => PlacePrizes[place];

    /// <summary>True while a submitted burger waits for its draw.</summary>
    public static bool IsPending(GameHost host) => host.Prefs.GetInt(PendingKey) == 1;

    /// <summary>Marks a draw as owed (not flushed).</summary>
    public static void MarkPending(GameHost host) => host.Prefs.SetInt(PendingKey, 1);

    /// <summary>Credits a place's prize and clears the owed draw, in one save.</summary>
    public static void Pay(GameHost host, int place)
    {
        GlobalVariables.coins = GlobalVariables.AddToWallet(GlobalVariables.coins, Prize(place));
        var prefs = host.Prefs;
        prefs.DeleteKey(PendingKey);
        prefs.SetInt("coins", GlobalVariables.coins);
        prefs.Flush();
        host.Log.Write("ChampionshipDraw: place " + (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " pays " + Prize(place).ToString(System.Globalization.CultureInfo.InvariantCulture) + " coins");
        Records.RecordBook.Current?.ChampionshipPlaced(place, Prize(place));
    }

    /// <summary>
    /// At start-up: a burger submitted by a game that ended before its draw (killed while the video
    /// was offered) is judged now, with the usual odds, and its prize paid.
    /// </summary>
    public static void SettleLeftOver(GameHost host)
    {
        if (!host.Prefs.HasKey(PendingKey))
        {
            return;
        }
        if (!IsPending(host))
        {
            host.Prefs.DeleteKey(PendingKey);
            host.Prefs.Flush();
            return;
        }
        var place = Place(host.Random.Range(0f, 1f), videoWatched: false);
        host.Log.Write("ChampionshipDraw: the burger submitted before the game ended is judged now: place "
            + (place + 1).ToString(CultureInfo.InvariantCulture) + ", " + Prize(place).ToString(CultureInfo.InvariantCulture) + " coins");
        Pay(host, place);
    }
}
