using Mulbrecook.State;

namespace Mulbrecook.Records;

/// <summary>
/// The campaign's stars as the game keeps them (the stars record of the game state), read for the
/// record's chart and achievements; the record never keeps a copy of them.
/// </summary>
public sealed class StarsView
{
    private readonly string[][] _worlds;

    /// <summary>A view over the three world arrays, world 1 first.</summary>
    public StarsView(string[] world1, string[] world2, string[] world3)
    {
        _worlds = [world1, world2, world3];
    }

    /// <summary>The running game's stars; none before the game state has loaded.</summary>
    public static StarsView Live()
    {
        var state = GlobalVariables.instance;
        return state == null ? Empty() : new StarsView(state.world1Stars, state.world2Stars, state.world3Stars);
    }

    /// <summary>The stars of a saved stars record ("AllLevels").</summary>
    public static StarsView Of(string record)
    {
        var w = Empty();
        StarsRecord.ReadInto(record, w._worlds[0], w._worlds[1], w._worlds[2]);
        return w;
    }

    /// <summary>Every level locked.</summary>
    public static StarsView Empty()
    {
        static string[] World() => [.. Enumerable.Repeat("-1", StarsRecord.LevelsPerWorld)];
        return new StarsView(World(), World(), World());
    }

    /// <summary>Stars of a level (world 1 to 3, level 1 to 60): 0 when not won.</summary>
    public int Stars(int world, int level) => StarsRecord.StarsOf(_worlds[world - 1][level - 1]);

    /// <summary>True when the level is open (won or not).</summary>
    public bool IsOpen(int world, int level) => _worlds[world - 1][level - 1] is { } e && e != "-1";

    /// <summary>Levels won, over all worlds.</summary>
    public int LevelsWon() => Count(s => s > 0);

    /// <summary>Levels won with three stars, over all worlds.</summary>
    public int ThreeStarLevels() => Count(s => s == 3);

    /// <summary>Stars over all worlds.</summary>
    public int TotalStars()
    {
        var total = 0;
        for (var w = 1; w <= StarsRecord.Worlds; w++)
        {
            for (var l = 1; l <= StarsRecord.LevelsPerWorld; l++)
            {
                total += Stars(w, l);
            }
        }
        return total;
    }

    /// <summary>The most three-star levels of any one world.</summary>
    public int MostThreeStarsInAWorld()
    {
        var most = 0;
        for (var w = 1; w <= StarsRecord.Worlds; w++)
        {
            var n = 0;
            for (var l = 1; l <= StarsRecord.LevelsPerWorld; l++)
            {
                n += Stars(w, l) == 3 ? 1 : 0;
            }
            most = Math.Max(most, n);
        }
        return most;
    }

    private int Count(Func<int, bool> which)
    {
        var n = 0;
        for (var w = 1; w <= StarsRecord.Worlds; w++)
        {
            for (var l = 1; l <= StarsRecord.LevelsPerWorld; l++)
            {
                n += which(Stars(w, l)) ? 1 : 0;
            }
        }
        return n;
    }
}
