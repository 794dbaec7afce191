using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Records;
using Xunit.Abstractions;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// The record survives a kill right after it changed: the desktop executable plays the first
/// level through its buttons and is killed with SIGKILL moments after the record of the served
/// order reached the disk; the record then reads back whole, on the next start too.
/// </summary>
public sealed class RecordKillTests(ITestOutputHelper output)
{
    private const string Ingredients = "Canvas/MainMenu/AnimationHolder/ControlsHolder/IngredientsHolder/";

    // The first order of a new player's first level with this seed (bottom bun, beef patty, top
    // bun); the tips lesson then holds the level until the kill.
    private const string Script = """
        until Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay 15
        wait 1
        tap Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay
        until Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay 20
        wait 1
        tap Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay
        wait 2.5
        tap {0}Ingredient1/Button
        wait 0.3
        tap {0}Ingredient3/Button
        wait 0.3
        tap {0}Ingredient2/Button
        wait 36000
        """;

    [Fact]
    public void A_game_killed_right_after_an_order_keeps_the_order_in_its_record_and_the_next_start_reads_it()
    {
        var dll = SiblingBuild.Find(Path.Combine("src", "Mulbrecook.Desktop"), "Mulbrecook.Desktop");
        Assert.True(dll != null, "the desktop executable is not built (dotnet build Mulbrecook.sln builds it)");
        var random = new Random(2020);
        var kills = 0;
        for (var k = 0; k < 4; k++)
        {
            using var folder = new TempDataFolder();
            var script = folder.File("first-order.txt");
            File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, Script, Ingredients));
            var child = KilledChild.RunWatching(
                dll!,
                ["--headless", "--data-dir", folder.Path, "--seed", "7", "--now", "2026-03-14T12:00:00", "--script", script],
                () => Served(folder) >= 1,
                TimeSpan.FromSeconds(60),
                TimeSpan.FromMilliseconds(random.Next(0, 300)),
                () => { });
            Assert.False(child.ExitedBeforeKill, "the game ended by itself: " + child.Errors);
            kills++;

            var log = new List<string>();
            var values = new FilePreferenceBackend(folder.Path, RecordBook.FileName).Load(log.Add);
            Assert.Empty(log);
            Assert.Equal(1, values["lifetime.ordersServed"].IntValue);
            Assert.Equal(1, values["lifetime.perfectOrders"].IntValue);
            Assert.Equal(1, values["level.1.1.played"].IntValue);
            var mealCoins = values["coins.earned.meals"].IntValue;
            Assert.True(mealCoins > 0);

            // The next start: the game opens over the killed one's folder and plays on, and the
            // record it then prints still holds the order.
            Run(dll!, ["--headless", "--data-dir", folder.Path, "--seconds", "3"]);
            using var doc = JsonDocument.Parse(Run(dll!, ["--records", "--data-dir", folder.Path]));
            var lifetime = doc.RootElement.GetProperty("lifetime");
            Assert.Equal(1, lifetime.GetProperty("ordersServed").GetInt32());
            Assert.Equal(mealCoins, lifetime.GetProperty("coinsEarned").GetProperty("meals").GetInt32());
            var level = doc.RootElement.GetProperty("levels").EnumerateArray().Single(l => l.GetProperty("world").GetInt32() == 1 && l.GetProperty("level").GetInt32() == 1);
            Assert.Equal(1, level.GetProperty("played").GetInt32());
        }
        RobustnessFigures.Record(output, "crash-record", $"crash: {kills} kills right after an order was recorded kept it");
    }

    private static int Served(TempDataFolder folder)
    {
        try
        {
            var values = FilePreferenceBackend.Deserialize(File.ReadAllBytes(folder.File(RecordBook.FileName)), out _);
            return values != null && values.TryGetValue("lifetime.ordersServed", out var v) ? v.IntValue : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static string Run(string dll, string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not end");
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {stderr.Result}");
        return stdout.Result;
    }
}
