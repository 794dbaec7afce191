using System.Globalization;
using Mulbrecook.Records;

namespace Mulbrecook.Menus;

/// <summary>How the Records screen writes its figures.</summary>
public static class RecordsFigures
{
    /// <summary>A count with thousands separated ("1,234").</summary>
    public static string Count(int n) => n.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>Seconds as hours and minutes ("1 h 05 min", "12 min", "40 s").</summary>
    public static string Duration(float seconds)
    {
        var s = (int)seconds;
        if (s < 60)
        {
            return s.ToString(CultureInfo.InvariantCulture) + " s";
        }
        var minutes = s / 60;
        return minutes < 60
            ? minutes.ToString(CultureInfo.InvariantCulture) + " min"
            : (minutes / 60).ToString(CultureInfo.InvariantCulture) + " h " + (minutes % 60).ToString("00", CultureInfo.InvariantCulture) + " min";
    }

    /// <summary>The line under a world's chart.</summary>
    public static string WorldLine(RecordBook record, StarsView stars, int world)
    {
        var won = 0;
        var starCount = 0;
        var three = 0;
        var played = 0;
        for (var l = 1; l <= 60; l++)
        {
            var s = stars.Stars(world, l);
            won += s > 0 ? 1 : 0;
            three += s == 3 ? 1 : 0;
            starCount += s;
            played += (int)record.LevelFigure(world, l, "played");
        }
        return $"{won} of 60 levels won, {starCount} stars, {three} with three stars, {Count(played)} games played";
    }
}
