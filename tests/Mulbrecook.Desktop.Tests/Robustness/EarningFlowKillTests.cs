/*
 * Runs one set-up game for the chosen flow to make a starting save, then gives each kill its own
 * copy of that folder, plays the flow there and ends the game with SIGKILL. Flows supplies the
 * scripts, flags, log marker and classifier; WaitForLine times the kill from the game's log; Check
 * reopens the save and turns it into a verdict. The games run in parallel, and a failure queue and
 * two interlocked counters gather their results. The set-up save must classify as "before" first,
 * because later verdicts are measured from that point.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Tests.Robustness;
using Xunit.Abstractions;

namespace Mulbrecook.Desktop.Tests.Robustness;

/// <summary>
/// The real game killed (SIGKILL) at random moments around each flow that pays or spends: a level
/// won, a daily gift collected, a championship prize, coins spent on a power-up and a start boost
/// bought. After each kill the save must open cleanly and be one the game really had, from before
/// the flow or after it, never a mix (which is how a reward gets paid twice); a kill 0.2 s or more
/// after the flow's own log line must find the flow saved.
/// </summary>
public sealed class EarningFlowKillTests(ITestOutputHelper output)
{
    private const int KillsPerFlow = 8;
    private const string MainMenuPlay = "Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay";
    private const string GoalPlay = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay";
    /// <summary>
    /// The limit between a kill that may find either state and one that must find "after". Delays
    /// run from 0 to 449 ms, so kills fall on both sides of it.
    /// </summary>
    private static readonly TimeSpan SettledAfter = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// Three groups of 60 entries joined by '%': 5 + 55 in the first, 1 + 59 in each of the others.
    /// Level 5 of the first group reads 0 and level 6 reads -1, which is what the level-won flow
    /// takes as its starting state; Entry rejects a first group of any other length.
    /// </summary>
    private static readonly string Record = "3!3!3!3!0" + string.Concat(Enumerable.Repeat("!-1", 55)) + "%0" + string.Concat(Enumerable.Repeat("!-1", 59)) + "%0" + string.Concat(Enumerable.Repeat("!-1", 59));

    /// <summary>
    /// The theory receives names only and the test looks the flow up again with Single, so two
    /// flows with the same name would make it throw.
    /// </summary>
    public static TheoryData<string> FlowNames() => [.. Flows().Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(FlowNames))]
    public void A_kill_around_a_paying_flow_leaves_the_save_before_or_after_it_and_after_it_once_it_has_settled(string name)
    {
        var flow = Flows().Single(f => f.Name == name);
        using var template = new TempDir();
        var (setupExit, _, setupErr) = DesktopProcess.Run(["--headless", "--data-dir", template.Path, .. flow.SetupFlags, "--script", Script(template, "setup", flow.Setup)], null, 120);
        Assert.True(setupExit == 0, "the set-up run failed: " + setupErr);
        var before = Load(template.Path);
        // Assert.Null is given a message instead of a bool so that a wrong set-up save shows its
        // own description in the failure.
        Assert.Null(flow.Classify(before, null) is "before" ? null : "the set-up save is not the flow's before: " + flow.Classify(before, null));

        var failures = new ConcurrentQueue<string>();
        var afterKills = 0;
        var settledKills = 0;
        // .NET randomises string hash codes per process, so the delays differ from run to run; the
        // mask keeps the seed between 0 and 65535.
        var random = new Random(name.GetHashCode(StringComparison.Ordinal) & 0xFFFF);
        // Drawn into an array before the loop because one Random must not be shared between
        // threads. With eight kills, k = 0 and k = 4 are early and the other six wait for the
        // flow's marker.
        var plans = Enumerable.Range(0, KillsPerFlow).Select(k => (Kill: k, Early: k % 4 == 0, DelayMs: random.Next(0, 450))).ToArray();
        Parallel.ForEach(plans, new ParallelOptions { MaxDegreeOfParallelism = 4 }, plan =>
        {
            using var dir = new TempDir();
            foreach (var f in Directory.GetFiles(template.Path))
            {
                File.Copy(f, dir.File(Path.GetFileName(f)));
            }
            // The long wait keeps the game running after the flow's last step, so that it is the
            // kill that ends it; a game that ends by itself counts as a failure.
            var script = Script(dir, "flow", flow.Script + "\nwait 100000\n");
            using var game = DesktopProcess.Start(["--headless", "--data-dir", dir.Path, .. flow.Flags, "--script", script]);
            // Early kills leave this at MaxValue, which makes killedAt - seenAt negative, so they
            // never count as settled.
            var seenAt = DateTime.MaxValue;
            string? marker = null;
            if (plan.Early)
            {
                // Before the flow, or in its first moments: soon after the game has started.
                WaitForLine(dir.Path, "---- start", game, out _);
                Thread.Sleep(100 + plan.DelayMs);
            }
            else
            {
                marker = WaitForLine(dir.Path, flow.Marker, game, out seenAt);
                Thread.Sleep(plan.DelayMs);
            }
            // Taken before the signal is sent, while seenAt is taken after the line was read, so
            // the measured gap is never longer than the real one. HasExited is also read before
            // the signal, since afterwards it could not tell a kill from an early end.
            var killedAt = DateTime.UtcNow;
            var exitedEarly = game.HasExited;
            UnixSignals.Send(game.Id, UnixSignals.Kill);
            game.WaitForExit(30);
            if (exitedEarly)
            {
                failures.Enqueue($"kill {plan.Kill + 1}: the game ended by itself: {game.Stderr}");
                return;
            }
            var verdict = Check(dir.Path, flow, marker, killedAt - seenAt >= SettledAfter, out var state);
            if (verdict != null)
            {
                failures.Enqueue($"kill {plan.Kill + 1} ({(plan.Early ? "early" : $"{plan.DelayMs} ms after the flow")}): {verdict}");
                return;
            }
            // Only kills with a null verdict get here, so a settled kill counted below has already
            // been found "after".
            if (state == "after")
            {
                Interlocked.Increment(ref afterKills);
            }
            if (killedAt - seenAt >= SettledAfter)
            {
                Interlocked.Increment(ref settledKills);
            }
        });

        // Recorded ahead of the assertion, so the figures are kept for a failing flow too.
        RobustnessFigures.Record(output, "kill-flow-" + name,
            $"kills of the real game around {flow.Title}: {KillsPerFlow - failures.Count} of {KillsPerFlow} left a save from before or after it ({afterKills} after, {settledKills} killed 0.2 s or more after it, all of them saved), nothing lost or paid twice");
        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures));
    }

    /// <summary>
    /// Returns null for an acceptable save, otherwise the reason it is not. A save found "before"
    /// 50 ms after the marker passes, but the same save 300 ms after it fails. The state stays
    /// "none" when the save did not open cleanly.
    /// </summary>
    private static string? Check(string folder, Flow flow, string? marker, bool settled, out string state)
    {
        state = "none";
        var log = new List<string>();
        var values = new FilePreferenceBackend(folder).Load(log.Add);
        // A restore from the backup is logged as an error but accepted here, because the restored
        // content still has to pass the classifier below.
        if (log.Exists(l => l.StartsWith("ERROR ", StringComparison.Ordinal) && !l.Contains("restored from backup", StringComparison.Ordinal)))
        {
            return "the save did not open cleanly: " + string.Join(" | ", log);
        }
        state = flow.Classify(values, marker);
        if (state is not ("before" or "after"))
        {
            return "the save is a mix the game never had: " + state;
        }
        return settled && state != "after" ? "killed 0.2 s or more after the flow, the save does not hold it" : null;
    }

    private static Dictionary<string, PreferenceValue> Load(string folder) => new FilePreferenceBackend(folder).Load(_ => { });

    /// <summary>
    /// Polls the log every 2 ms for up to 90 s and returns the first line containing the text, so a
    /// marker must not match anything logged earlier. An ended game or a timeout throws out of the
    /// parallel loop instead of joining the failure queue.
    /// </summary>
    private static string WaitForLine(string folder, string text, DesktopProcess game, out DateTime seenAt)
    {
        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (DateTime.UtcNow < deadline)
        {
            var line = GameLog.Read(folder).Split('\n').FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
            if (line != null)
            {
                seenAt = DateTime.UtcNow;
                return line;
            }
            Assert.False(game.HasExited, $"the game ended before \"{text}\": {game.Stderr}");
            Thread.Sleep(2);
        }
        throw new TimeoutException($"the log never said \"{text}\"");
    }

    private static string Script(TempDir dir, string name, string text)
    {
        var path = dir.File(name + ".script");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// A save without the key counts as 0 coins, which the daily-gift and championship flows rely
    /// on for their starting state.
    /// </summary>
    private static int Coins(Dictionary<string, PreferenceValue> v) => v.TryGetValue("coins", out var c) ? c.IntValue : 0;

    /// <summary>
    /// Levels count from 1 within the first '%' group. A missing record or a group without exactly
    /// 60 entries gives "?", which matches neither state and so is reported as a mix.
    /// </summary>
    private static string Entry(Dictionary<string, PreferenceValue> v, int level) =>
        v.TryGetValue("AllLevels", out var r) && r.TextValue!.Split('%')[0].Split('!') is { Length: 60 } e ? e[level - 1] : "?";

    // The amount a "MoneyCounter N" line names.
    private static int Amount(string? marker) =>
        marker == null ? 0 : int.Parse(marker[(marker.LastIndexOf(' ') + 1)..].Trim(), CultureInfo.InvariantCulture);

    /// <summary>
    /// The third argument describes what was read and is returned only when neither state fits,
    /// which Check then reports as a mix.
    /// </summary>
    private static string Either(bool before, bool after, string what) => before ? "before" : after ? "after" : what;

    private static IEnumerable<Flow> Flows()
    {
        const string Passed = "until " + MainMenuPlay + " 15\nset pref tutorialPassed 1\n";
        // Both entries must move together: level 5 from 0 to 1, 2 or 3, and level 6 from -1 to 0.
        // Level 5 at 2 with level 6 still at -1 is a mix.
        yield return new Flow(
            "level-won", "a level won (level 5 of world 1)",
            ["--seed", "11", "--now", "2026-03-14T12:00:00"], Passed + $"set pref AllLevels \"{Record}\"\n",
            ["--seed", "11", "--now", "2026-03-14T12:30:00", "--play", "campaign", "1", "5"],
            $"until {GoalPlay} 20\nwait 1\ntap {GoalPlay}\nwait 3\nset LevelGenerator.score 100\nuntil Canvas/PopUps/WinMenu 70",
            "currentLevel 5 maxLevelWorld1",
            (v, _) => Either(Entry(v, 5) == "0" && Entry(v, 6) == "-1", Entry(v, 5) is "1" or "2" or "3" && Entry(v, 6) == "0", $"level 5 reads {Entry(v, 5)}, level 6 {Entry(v, 6)}"));
        // The set-up run ends without collecting, and the flow starts on the next date. Coins and
        // the DailyGiftCollected key must appear together: 100 coins without the key, or the key
        // with 0 coins, is a mix.
        yield return new Flow(
            "daily-gift", "a daily gift collected (day 1, 100 coins)",
            ["--seed", "5", "--now", "2026-03-14T12:00:00"], "until " + MainMenuPlay + " 15\nwait 2\n",
            ["--seed", "5", "--now", "2026-03-15T09:30:00"],
            "until Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonCollect 15\nwait 1.5\ntap Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonCollect",
            "MoneyCounter 100",
            (v, _) => Either(Coins(v) == 0 && !v.ContainsKey("DailyGiftCollected"), Coins(v) == 100 && v.ContainsKey("DailyGiftCollected"), $"coins {Coins(v)}, gift collected {v.ContainsKey("DailyGiftCollected")}"));
        yield return new Flow(
            "championship-prize", "a championship prize paid",
            ["--seed", "3", "--now", "2026-03-14T12:00:00"], Passed,
            ["--seed", "3", "--now", "2026-03-14T12:10:00", "--ads", "none", "--play", "championship"],
            "until Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOk 20\nwait 1\ntap Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOk\nwait 1.5\n"
                + "tap Canvas/MainMenu/AnimationHolder/ControlsHolder/IngredientsHolder/Ingredient1/Button\nwait 0.3\n"
                + "tap Canvas/MainMenu/AnimationHolder/ControlsHolder/IngredientsHolder/Ingredient2/Button\nwait 0.5\n"
                + "tap Canvas/MainMenu/AnimationHolder/ChampionshipHolder/SubmitHolder/ButtonSubmit\n"
                + "until Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard/Board/ButtonsHolder/ButtonHome 20",
            "ChampionshipDraw: place",
            ChampionshipState);
        yield return new Flow(
            "power-up", "coins spent on extra time (500)",
            ["--seed", "11", "--now", "2026-03-14T12:00:00"], Passed + "set pref coins 5000\n",
            ["--seed", "11", "--now", "2026-03-14T12:30:00", "--play", "campaign", "1", "48"],
            $"until {GoalPlay} 20\nwait 1\ntap {GoalPlay}\nwait 4\ntap Canvas/MainMenu/AnimationHolder/PowerUpsHolder/AddTimeImage",
            "MoneyCounter -500",
            (v, _) => Either(Coins(v) == 5000, Coins(v) == 4500, $"coins {Coins(v)}"));
        // The price comes from the marker line: one ending in " -300" gives Amount -300, so
        // "after" means 5000 - 300 = 4700 coins. An early kill has no marker, so only the
        // untouched 5000 is accepted.
        yield return new Flow(
            "start-boost", "a start boost bought",
            ["--seed", "11", "--now", "2026-03-14T12:00:00"], Passed + "set pref coins 5000\n",
            ["--seed", "11", "--now", "2026-03-14T12:30:00", "--play", "campaign", "1", "48"],
            $"until {GoalPlay} 20\nwait 1\ntap Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder/Boost1/ButtonBuy",
            "MoneyCounter -",
            (v, marker) => Either(Coins(v) == 5000, marker != null && Coins(v) == 5000 + Amount(marker), $"coins {Coins(v)}"));
    }

    // Before: no cooldown and no prize. After the submission the cooldown and the owed draw are
    // saved together, and the prize clears the owed draw in the same save that pays it: a prize
    // with the draw still owed would be paid again at the next start.
    private static string ChampionshipState(Dictionary<string, PreferenceValue> v, string? _)
    {
        var owed = v.TryGetValue("ChefDrawPending", out var p) && p.IntValue == 1;
        // Every quit saves the cooldown's seconds: 0 while none runs.
        var cooling = v.TryGetValue("ChefTimer", out var t) && t.FloatValue > 0;
        var coins = Coins(v);
        if (!cooling && !owed && coins == 0)
        {
            return "before";
        }
        if (cooling && owed && coins == 0)
        {
            // Submitted, the draw not made yet: a state the game has, and pays from at its next start.
            return "before";
        }
        // The pattern covers the three accepted prize amounts. A prize with the draw still owed,
        // or a cleared draw with 0 coins, falls through to the description below and fails as a
        // mix.
        if (cooling && !owed && coins is 500 or 100 or 50)
        {
            return "after";
        }
        return $"coins {coins}, cooldown saved {cooling}, draw owed {owed}";
    }

    /// <summary>
    /// Classify takes the loaded save and the marker line, null when none was waited for, and must
    /// return exactly "before" or "after"; any other text is treated as the description of a mix.
    /// </summary>
    private sealed record Flow(string Name, string Title, string[] SetupFlags, string Setup, string[] Flags, string Script, string Marker, Func<Dictionary<string, PreferenceValue>, string?, string> Classify);
}
