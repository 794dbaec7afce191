/*
 * Drives the built desktop game as a child process over a temporary data folder, kills it at a
 * chosen moment, and checks what later starts make of the files left behind. Each test first boots
 * the game in-process and quits it, so that the folder holds a known save before the child starts.
 * A script of taps and waits then steers the child, and a condition on the folder's files decides
 * when the kill comes. The folder is the only state passed from one start to the next, so the
 * asserts read the saved preferences from disk.
 */
using System.Globalization;
using Mulbrecook.Gameplay;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// Rewards and kills: the desktop executable runs headless over a data folder and is killed with
/// SIGKILL right after a reward was earned or promised. The next start must neither pay it again
/// nor lose it.
/// </summary>
public sealed class RewardKillTests
{
    private const string Body = "Canvas/PopUps/DailyReward/AnimationHolder/Body";
    private const string MenuPlay = "Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay";
    private const string Counter = "Canvas/MainMenu/AnimationHolder/";
    private const string WatchButton = "Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/WatchVideoHolder/Content/ButtonWatch";

    [Fact]
    public void A_daily_gift_collected_and_then_killed_is_not_paid_again_by_four_more_killed_starts_that_day()
    {
        var dll = DesktopBuild();
        using var folder = new TempDataFolder();
        using (var yesterday = new GameBoot(folder.Path, now: new DateTime(2026, 3, 14, 20, 0, 0)))
        {
            Assert.True(yesterday.ReachedMainScene);
            yesterday.Quit();
        }

        var collect = folder.File("collect.txt");
        // The closing wait keeps the game running long after the tap, because a script that ran
        // out could let the game end by itself, which RunUntilKilled treats as a failure.
        File.WriteAllText(collect, $"until {Body}/ButtonCollect 20\nwait 1.5\ntap {Body}/ButtonCollect\nwait 100000\n");
        // Int gives −1 while the key or the file is missing, so polling can begin before anything
        // is saved; only a saved balance of 100 brings the kill.
        RunUntilKilled(dll, folder, collect, "2026-03-15T09:00:00", () => SavedFile.Int(folder, "coins") == 100);
        Assert.Equal(1, SavedFile.Int(folder, "LevelReward"));

        // The hour is 9 + start, so the four starts fall at 11:00, 12:00, 13:00 and 14:00 on the
        // day of the collection.
        for (var start = 2; start <= 5; start++)
        {
            var seen = folder.File($"seen-{start}.json");
            var look = folder.File($"look-{start}.txt");
            // The dump follows the expect line, so the appearance of its file shows that the
            // script got as far as looking for the gift's body.
            File.WriteAllText(look, $"until {MenuPlay} 20\nwait 2.5\nexpect {Body} hidden\ndump prefs {seen}\nwait 100000\n");
            var hour = (9 + start).ToString("00", CultureInfo.InvariantCulture);
            RunUntilKilled(dll, folder, look, $"2026-03-15T{hour}:00:00", () => File.Exists(seen));
            Assert.Equal(100, SavedFile.Int(folder, "coins"));
            Assert.Equal(1, SavedFile.Int(folder, "LevelReward"));
        }
    }

    [Fact]
    public void A_championship_burger_killed_while_the_video_is_offered_is_judged_and_paid_once_at_the_next_start()
    {
        var dll = DesktopBuild();
        using var folder = new TempDataFolder();
        using (var before = new GameBoot(folder.Path, now: new DateTime(2026, 3, 14, 11, 0, 0)))
        {
            Assert.True(before.ReachedMainScene);
            // A known balance of 70 lets the prize be worked out later by subtraction.
            before.Host.Prefs.SetInt("tutorialPassed", 1);
            before.Host.Prefs.SetInt("coins", 70);
            before.Quit();
        }

        var offered = folder.File("offered.json");
        var submit = folder.File("submit.txt");
        File.WriteAllText(submit, string.Join('\n',
            "until Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOk 20",
            "wait 1",
            "tap Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOk",
            "wait 2",
            $"tap {Counter}ControlsHolder/IngredientsHolder/Ingredient1/Button",
            "wait 0.3",
            $"tap {Counter}ControlsHolder/IngredientsHolder/Ingredient3/Button",
            "wait 0.3",
            $"tap {Counter}ControlsHolder/IngredientsHolder/Ingredient2/Button",
            "wait 0.3",
            $"tap {Counter}ChampionshipHolder/SubmitHolder/ButtonSubmit",
            $"until {WatchButton} 5",
            $"dump prefs {offered}",
            "wait 100000",
            string.Empty));
        RunUntilKilled(dll, folder, submit, "2026-03-14T12:00:00", () => File.Exists(offered), "--ads", "ok", "--play", "championship");

        // Killed with the offer up: the cooldown runs from the submission and the draw is owed.
        Assert.Equal(70, SavedFile.Int(folder, "coins"));
        Assert.Equal(1, SavedFile.Int(folder, ChampionshipDraw.PendingKey));
        // Null is ruled out here: without a readable file the Int checks above would have seen −1
        // and failed.
        var saved = SavedFile.Values(folder)!;
        Assert.Equal(7200f, saved["ChefTimer"].FloatValue);
        Assert.Equal(1, saved["ChefPlayed"].IntValue);

        int paid;
        using (var next = new GameBoot(folder.Path, now: new DateTime(2026, 3, 14, 12, 5, 0)))
        {
            Assert.True(next.ReachedMainScene);
            Assert.Empty(next.GameErrors);
            // Read from disk before Quit, so the prize must already be saved by the time the main
            // scene is reached, not merely on a clean exit.
            paid = SavedFile.Int(folder, "coins") - 70;
            Assert.Contains(paid, new[] { 500, 100, 50 });
            // −1 is also what Int gives for an absent key, so a removed key passes as settled.
            Assert.Equal(-1, SavedFile.Int(folder, ChampionshipDraw.PendingKey));
            next.Quit();
        }
        using (var after = new GameBoot(folder.Path, now: new DateTime(2026, 3, 14, 12, 10, 0)))
        {
            Assert.True(after.ReachedMainScene);
            after.Quit();
        }
        // With a prize of 500 the balance must stay at 570 after one more start; a second payment
        // would raise it.
        Assert.Equal(70 + paid, SavedFile.Int(folder, "coins"));
    }

    private static string DesktopBuild()
    {
        // Find returns null when there is no build, and the assert turns that into a failed test
        // with a hint, not a skipped one.
        var dll = SiblingBuild.Find(Path.Combine("src", "Mulbrecook.Desktop"), "Mulbrecook.Desktop");
        Assert.True(dll != null, "the desktop executable is not built (dotnet build Mulbrecook.sln builds it)");
        return dll!;
    }

    // One start of the real game, killed with SIGKILL once `ready` holds; it must not have ended by itself.
    private static void RunUntilKilled(string dll, TempDataFolder folder, string script, string now, Func<bool> ready, params string[] more)
    {
        // The seed is the same for each start, so runs differ only in the folder's contents, the
        // clock, the script and the extra switches.
        string[] args = ["--headless", "--data-dir", folder.Path, "--seed", "5", "--now", now, "--script", script, .. more];
        // Saves reach the disk from a writer of their own within a few milliseconds of the frame
        // that made them: the kill comes a little after the moment it waits for.
        var child = KilledChild.RunWatching(dll, args, ready, TimeSpan.FromSeconds(90), TimeSpan.FromMilliseconds(250), () => { });
        Assert.False(child.ExitedBeforeKill, $"the game ended by itself before the kill ({string.Join(' ', args)}): {child.Errors}");
        // The condition is asked again after the child is gone, so a kill that came without it
        // fails here and not in a later, more puzzling assert.
        Assert.True(ready(), $"the game was killed before it got there ({string.Join(' ', args)}): {child.Errors}");
    }
}
