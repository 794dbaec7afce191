using Mulbrecook.Engine.Storage;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// A real save: the game started over an empty folder, a few levels won in two worlds, coins
/// earned and the tutorial passed, then quit. Its files are the material the bad-file tests spoil.
/// </summary>
internal sealed class SavedGame
{
    public const int Coins = 1234;

    /// <summary>Stars won on levels 1 to 5 of world 1.</summary>
    public static readonly int[] World1Stars = [3, 2, 3, 1, 2];

    /// <summary>Stars won on level 1 of world 2.</summary>
    public const int World2Level1Stars = 2;

    private static readonly Lazy<SavedGame> Made = new(Make);

    private SavedGame(byte[] main, byte[] backup)
    {
        Main = main;
        Backup = backup;
    }

    /// <summary>The save made once per test run.</summary>
    public static SavedGame Instance => Made.Value;

    /// <summary>The preference file's bytes.</summary>
    public byte[] Main { get; }

    /// <summary>The backup's bytes (the store before the last save: the quit time and cooldown not yet in it).</summary>
    public byte[] Backup { get; }

    /// <summary>Lays the save into a folder: the file, and the backup unless told otherwise.</summary>
    public void Into(TempDataFolder folder, byte[]? main = null, bool withBackup = true)
    {
        File.WriteAllBytes(folder.File(FilePreferenceBackend.FileName), main ?? Main);
        if (withBackup)
        {
            File.WriteAllBytes(folder.File(FilePreferenceBackend.FileName + ".bak"), Backup);
        }
    }

    /// <summary>Checks that the game state holds this save's progress; null when it does, otherwise what differs.</summary>
    public static string? ProgressProblem(GlobalVariables? state)
    {
        if (state == null)
        {
            return "no game state";
        }
        if (GlobalVariables.coins != Coins)
        {
            return $"coins {GlobalVariables.coins}, not {Coins}";
        }
        if (!GlobalVariables.tutorialPassed)
        {
            return "the tutorial is no longer passed";
        }
        for (var i = 0; i < World1Stars.Length; i++)
        {
            if (state.world1Stars[i] != World1Stars[i].ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                return $"world 1 level {i + 1} reads '{state.world1Stars[i]}', not {World1Stars[i]}";
            }
        }
        return state.world2Stars[0] == "2" && state.world2Stars[1] == "0" && state.world1Stars[5] == "0"
            ? null
            : "the stars record lost the second world's win or an opened level";
    }

    private static SavedGame Make()
    {
        using var folder = new TempDataFolder();
        using (var boot = new GameBoot(folder.Path))
        {
            var state = GlobalVariables.Instance ?? throw new InvalidOperationException("the game state did not start");
            GlobalVariables.numberOfWorldSelected = 1;
            for (var i = 0; i < World1Stars.Length; i++)
            {
                GlobalVariables.currentLevel = i + 1;
                state.ChangeStarsOnWorld(1, World1Stars[i]);
            }
            GlobalVariables.currentLevel = 1;
            state.ChangeStarsOnWorld(2, World2Level1Stars);
            // As a delivery and the tutorial's win save them.
            GlobalVariables.coins = Coins;
            boot.Host.Prefs.SetInt("coins", Coins);
            boot.Host.Prefs.SetInt("tutorialPassed", 1);
            boot.Host.Prefs.Flush();
            boot.Headless.Run(1f);
            boot.Quit();
        }
        var main = File.ReadAllBytes(folder.File(FilePreferenceBackend.FileName));
        var backup = File.ReadAllBytes(folder.File(FilePreferenceBackend.FileName + ".bak"));
        return new SavedGame(main, backup);
    }
}
