/*
 * Keeps the player's level progress as one text record in the preferences, under "AllLevels", with
 * worlds split by "%" and levels by "!", where "-1" marks a locked level and any other entry is
 * the stars won. ReadLevels turns that text into the three world arrays and derives totals,
 * highest open levels and world unlocks from them. ChangeStarsOnWorld edits the arrays after a win
 * and writes the whole record back, so the arrays must have been loaded first. The star totals
 * change only when ReadLevels runs again.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Mulbrecook.Display;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.State;

public sealed partial class GlobalVariables
{
    /// <summary>
    /// Relative to 'WinMenu'; the closing slash lets a button name be appended directly.
    /// </summary>
    private const string ButtonsPath = "AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";

    /// <summary>Writes the initial stars record (level 1 of every world open, all else locked), then reads it.</summary>
    public void InitializeLevels()
    {
        // The leading "0" is level 1 of the first world. With three levels per world the text
        // would grow as "0!-1!-1%0!-1!-1" and so on.
        var record = new StringBuilder("0", 536);
        for (var w = 0; w < StarsRecord.Worlds; w++)
        {
            for (var i = 1; i < StarsRecord.LevelsPerWorld; i++)
            {
                record.Append("!-1");
            }
            // The separator also brings the next world's open first level, so the last world must
            // not add one or the record would gain an extra world.
            if (w < StarsRecord.Worlds - 1)
            {
                record.Append("%0");
            }
        }
        pom = record.ToString();
        var host = CurrentHost;
        host.Log.Write("pom -> " + pom);
        host.Prefs.SetString("AllLevels", pom);
        host.Prefs.Flush();
        // ReadLevels takes its text from the preferences, so the new record has to be stored
        // before this call.
        ReadLevels();
    }

    /// <summary>Reloads the stars record into the world arrays and recomputes the totals, the highest open levels and the world unlocks.</summary>
    public void ReadLevels()
    {
        var host = CurrentHost;
        var prefs = host.Prefs;
        var text = prefs.GetString("AllLevels");
        var problem = StarsRecord.ReadInto(text, world1Stars, world2Stars, world3Stars);
        if (problem != null)
        {
            // The repair saves what the world arrays hold, so it can only run after ReadInto has
            // worked on them.
            KeepAndRepairRecord(problem);
        }
        allLevels = [string.Join('!', world1Stars), string.Join('!', world2Stars), string.Join('!', world3Stars)];

        // These fields keep their values between calls, and the loop adds to the world totals, so
        // a reload without the reset would count stars twice.
        currentStars = 0;
        currentStarsWorld1 = 0;
        currentStarsWorld2 = 0;
        currentStarsWorld3 = 0;
        for (var i = 0; i < StarsRecord.LevelsPerWorld; i++)
        {
            if (world1Stars[i] != "-1")
            {
                // Indexes rise through the loop, so the last open one wins. The value is
                // zero-based: 4 means level 5 is the highest open.
                maxLevelWorld1 = i;
                currentStarsWorld1 += StarsRecord.ValueOf(world1Stars[i]);
            }
            if (world2Stars[i] != "-1")
            {
                maxLevelWorld2 = i;
                currentStarsWorld2 += StarsRecord.ValueOf(world2Stars[i]);
            }
            if (world3Stars[i] != "-1")
            {
                maxLevelWorld3 = i;
                currentStarsWorld3 += StarsRecord.ValueOf(world3Stars[i]);
            }
        }
        currentStars = currentStarsWorld1 + currentStarsWorld2 + currentStarsWorld3;

        // Worlds are only ever opened here, never closed again: a saved 3 stays 3 even when the
        // record shows fewer stars than it took.
        var opened = currentStars >= 310 ? 3 : currentStars >= 150 ? 2 : 0;
        // A total of 149 gives 0, 150 gives 2 and 310 gives 3; only a higher value replaces the
        // stored one.
        if (opened > numberOfWorldUnlocked)
        {
            numberOfWorldUnlocked = opened;
        }
        prefs.SetInt("maxLevelWorld1", maxLevelWorld1);
        prefs.SetInt("maxLevelWorld2", maxLevelWorld2);
        prefs.SetInt("maxLevelWorld3", maxLevelWorld3);
        prefs.SetInt("numberOfWorldUnlocked", numberOfWorldUnlocked);
        prefs.Flush();
        host.Log.Write("Ukupno ima zvezdica " + currentStars.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Records a won level of the given world code (1, 2, or 0 for world 3): keeps the best stars,
    /// opens the next level and, after the last level, takes the next-level button off the win screen.
    /// </summary>
    public void ChangeStarsOnWorld(int numberOfWorldSelected, int newStars)
    {
        var host = CurrentHost;
        var level = currentLevel;
        var stars = WorldArray(numberOfWorldSelected);
        if (stars != null)
        {
            // Levels count from 1 and the array from 0. The range is tested before the entry is
            // read, and a failure returns with nothing changed or saved.
            if (level < 1 || level > StarsRecord.LevelsPerWorld || !StarsRecord.IsEntry(stars[level - 1]))
            {
                host.Log.Error($"ChangeStarsOnWorld: level {level} of world code {numberOfWorldSelected} is not in the loaded stars record");
                return;
            }
            // A replay with fewer stars keeps the old result: 2 after 3 leaves 3.
            if (newStars >= StarsRecord.ValueOf(stars[level - 1]))
            {
                stars[level - 1] = newStars.ToString(CultureInfo.InvariantCulture);
            }
            if (numberOfWorldSelected == 1)
            {
                host.Log.Write("currentLevel " + level.ToString(CultureInfo.InvariantCulture) + " maxLevelWorld1 " + maxLevelWorld1.ToString(CultureInfo.InvariantCulture));
            }
            // The one-based number of the won level is also the index of the next one: winning
            // level 5 looks at stars[5], level 6. The bound comes first because the last level has
            // no following entry. Only a locked level is set to "0", so stars already won there
            // survive.
            if (level <= StarsRecord.LevelsPerWorld - 1 && stars[level] == "-1")
            {
                OpenLevel(numberOfWorldSelected, level);
                stars[level] = "0";
            }
            if (level == StarsRecord.LevelsPerWorld)
            {
                // The save below still happens when the win screen is not there: the win counts.
                OfferNoNextLevel();
            }
        }
        // All worlds share one string, so a win in one world rewrites all three.
        host.Prefs.SetString("AllLevels", StarsRecord.Join(world1Stars, world2Stars, world3Stars));
        host.Prefs.Flush();
    }

    /// <summary>A diagnostic: logs how many "%"-separated parts a record text has.</summary>
    public void GetStars(string msg)
    {
        var parts = msg.Split('%');
        CurrentHost.Log.Write("Ima ih ".Colored(Colors.magenta) + parts.Length.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Returns the live array, not a copy, so the caller's writes go straight into the record that
    /// is saved.
    /// </summary>
    private string[]? WorldArray(int worldCode) => worldCode switch
    {
        1 => world1Stars,
        2 => world2Stars,
        0 => world3Stars,
        _ => null,
    };

    /// <summary>
    /// Takes the zero-based index that ReadLevels also stores. The caller has already ruled out
    /// unknown codes, so the default case is reached only by code 0, world 3.
    /// </summary>
    private static void OpenLevel(int worldCode, int index)
    {
        switch (worldCode)
        {
            case 1:
                maxLevelWorld1 = index;
                break;
            case 2:
                maxLevelWorld2 = index;
                break;
            default:
                maxLevelWorld3 = index;
                break;
        }
    }

    private void OfferNoNextLevel()
    {
        var host = CurrentHost;
        var winMenu = host.Find("WinMenu");
        if (winMenu == null)
        {
            host.Log.Error("ChangeStarsOnWorld: no live object 'WinMenu' to take the next-level button off");
            return;
        }
        var next = RequireBelow(winMenu, ButtonsPath + "ButtonNext");
        var restartBackground = RequireBelow(winMenu, ButtonsPath + "ButtonRestartBG");
        var restart = RequireBelow(winMenu, ButtonsPath + "ButtonRestart");
        // Each object is handled on its own: one that is missing has been logged by RequireBelow
        // and does not stop the others from being changed.
        next?.SetActive(false);
        restartBackground?.SetActive(false);
        if (restart != null)
        {
            restart.Transform.LocalPosition = new Vector3(208f, -2.6f, 0f);
        }
    }

    private SceneObject? RequireBelow(SceneObject parent, string path)
    {
        var found = parent.Find(path);
        if (found == null)
        {
            CurrentHost.Log.Error($"ChangeStarsOnWorld: 'WinMenu' has no object at '{path}'");
        }
        return found;
    }

    private void KeepAndRepairRecord(string problem)
    {
        var host = CurrentHost;
        var prefs = host.Prefs;
        // Taken from the store before "AllLevels" is overwritten below, since afterwards the
        // unreadable value would be gone. An absent value is kept as empty text.
        var unreadable = prefs.TryGet("AllLevels")?.ToString() ?? string.Empty;
        host.Log.Error($"The saved stars record could not be read ({problem}); it is kept under \"AllLevelsUnreadable\" and the readable levels are carried over into a repaired record");
        prefs.SetString("AllLevelsUnreadable", unreadable);
        prefs.SetString("AllLevels", StarsRecord.Join(world1Stars, world2Stars, world3Stars));
        prefs.Flush();
    }
}
