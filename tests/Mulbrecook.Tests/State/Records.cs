namespace Mulbrecook.Tests.State;

/// <summary>Stars records written out by hand, independently of the game's own builder.</summary>
internal static class Records
{
    public static string[] InitialWorld() => [.. Enumerable.Range(0, 60).Select(i => i == 0 ? "0" : "-1")];

    public static string Initial => Join(InitialWorld(), InitialWorld(), InitialWorld());

    public static string Join(string[] w1, string[] w2, string[] w3) =>
        string.Join("!", w1) + "%" + string.Join("!", w2) + "%" + string.Join("!", w3);

    public static string[] Entries(string record, int world) => record.Split('%')[world - 1].Split('!');

    /// <summary>A world won with three stars from level 1 on until <paramref name="stars"/> are spent, then one open level.</summary>
    public static string[] WorldWithStars(int stars)
    {
        var w = InitialWorld();
        var i = 0;
        while (stars > 0)
        {
            var s = Math.Min(3, stars);
            w[i++] = s.ToString(System.Globalization.CultureInfo.InvariantCulture);
            stars -= s;
        }
        if (i < 60)
        {
            w[i] = "0";
        }
        return w;
    }

    /// <summary>A record holding <paramref name="total"/> stars spread over the worlds in order (180 fit in one world).</summary>
    public static string WithStars(int total)
    {
        var w1 = Math.Min(total, 180);
        var w2 = Math.Min(total - w1, 180);
        return Join(WorldWithStars(w1), WorldWithStars(w2), WorldWithStars(total - w1 - w2));
    }
}
