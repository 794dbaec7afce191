using Mulbrecook.Engine.Storage;
using Mulbrecook.Gameplay;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.LevelFlow;
using Mulbrecook.Records;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Records;

/// <summary>
/// Each achievement on the real game: a saved game just short of it (a few levels' stars, a
/// record's figures) is not enough on its own; playing what the condition asks for earns it at
/// that moment, with its toast and the day in the record.
/// </summary>
public sealed class AchievementTests
{
    // A record's figures, a stars record and coins a fixture starts from.
    public sealed record Fixture(string Name, (string Key, PreferenceValue Value)[] Record, string? Stars = null, int Coins = 0)
    {
        public override string ToString() => Name;
    }

    private static (string, PreferenceValue) I(string key, int v) => (key, PreferenceValue.Of(v));

    private static (string, PreferenceValue) F(string key, float v) => (key, PreferenceValue.Of(v));

    // World 1's stars: the given entries from level 1 on, then one open level, then locked ones.
    private static string World1(params string[] entries)
    {
        var w = Enumerable.Repeat("-1", 60).ToArray();
        entries.CopyTo(w, 0);
        if (entries.Length < 60)
        {
            w[entries.Length] = "0";
        }
        var rest = string.Join('!', new[] { "0" }.Concat(Enumerable.Repeat("-1", 59)));
        return string.Join('!', w) + "%" + rest + "%" + rest;
    }

    private static string[] Times(int n, string entry) => [.. Enumerable.Repeat(entry, n)];

    // Achievement, the fixture just short of it, what is played: mode, level, and whether a freeze is bought.
    public static TheoryData<string, Fixture, string, int, bool> Cases() => new()
    {
        { "first-win", new("a new player", []), "campaign", 1, false },
        { "three-stars", new("levels won with one and two stars", [], World1("1", "2")), "campaign", 3, false },
        { "ten-levels", new("nine levels won", [], World1(Times(9, "1"))), "campaign", 10, false },
        { "hundred-stars", new("99 stars", [], World1(Times(33, "3"))), "campaign", 34, false },
        { "new-kitchen", new("149 stars", [], World1([.. Times(49, "3"), "2"])), "campaign", 51, false },
        { "star-kitchen", new("every level of world 1 but the first with three stars", [], World1(["0", .. Times(59, "3")])), "campaign", 1, false },
        { "quick-finish", new("a win with 39 seconds left", [F("level.1.5.fastestWin", 39)]), "campaign", 1, false },
        { "busy-counter", new("99 orders", [I("lifetime.ordersServed", 99)]), "campaign", 1, false },
        { "burger-machine", new("999 orders", [I("lifetime.ordersServed", 999)]), "campaign", 1, false },
        { "steady-hands", new("99 perfect orders", [I("lifetime.perfectOrders", 99)]), "campaign", 1, false },
        { "tip-master", new("nine tips in one level", [I("level.1.4.bestTips", 9)]), "campaign", 1, false },
        { "tip-jar", new("249 tips", [I("lifetime.tipsCollected", 249)]), "campaign", 1, false },
        { "speed-cook", new("30 meals in a time attack", [I("timeAttack.bestMeals", 30)]), "time-attack", 0, false },
        { "champion", new("second and third places", [I("championship.second", 3), I("championship.third", 2)]), "championship", 0, false },
        { "triple-champion", new("two championships won", [I("championship.first", 2)]), "championship", 0, false },
        { "contender", new("nine championships", [I("championship.first", 1), I("championship.second", 8)]), "championship", 0, false },
        { "power-user", new("four kinds of power-up used", [I("powerUps.hints", 1), I("powerUps.tipMaster", 2), I("powerUps.happyTime", 1), I("powerUps.addTime", 5)], Coins: 5000), "campaign", 1, true },
        { "big-spender", new("4,500 coins spent", [I("coins.spent.addTime", 2500), I("coins.spent.hints", 2000)], Coins: 5000), "campaign", 1, true },
        { "regular", new("59 minutes and 50 seconds played", [F("time.campaign", 3000), F("time.timeAttack", 590)]), "campaign", 1, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_achievement_is_earned_by_playing_what_its_condition_asks_and_not_before(string id, Fixture fixture, string mode, int level, bool buyFreeze)
    {
        var achievement = Achievements.Find(id)!;
        var progress = new MemoryPreferenceBackend();
        progress.Seed("coins", PreferenceValue.Of(fixture.Coins));
        progress.Seed("tutorialPassed", PreferenceValue.Of(1));
        if (fixture.Stars != null)
        {
            progress.Seed("AllLevels", PreferenceValue.Of(fixture.Stars));
        }
        var record = new MemoryPreferenceBackend();
        foreach (var (key, value) in fixture.Record)
        {
            record.Seed(key, value);
        }
        using var run = new WatchedRun(seed: 21, progress, record);

        // The saved game alone: the level opens, its toast can show, and nothing is earned.
        run.Session.Open(mode, 1, Math.Max(level, 1));
        Assert.True(run.Session.Headless.RunUntil(() => run.Host.Scenes.ActiveSceneName == "GamePlay"));
        run.Run(0.5f);
        var book = RecordBook.Current!;
        Assert.True(book.EarnedOn(id) == null, $"{id} was earned by the fixture alone ({fixture})");
        Assert.True(achievement.ProgressOf(book, StarsView.Live()) < achievement.Target);

        // The judges' draw, when there is one, gives first place.
        run.Session.Headless.Random.QueueFloats(0.1f);
        run.Play(mode, 1, Math.Max(level, 1), BotProfile.Good, buyFreeze ? BuyFreeze : null);
        run.Run(AchievementToast.ShowSeconds * 6);

        Assert.Equal(run.Host.Clock.Now.Date, book.EarnedOn(id));
        Assert.Contains(achievement.Name, run.Toasts);
        Assert.Equal(achievement.Target, achievement.ProgressOf(book, StarsView.Live()));
        Assert.Empty(run.Session.Errors);
    }

    private static void BuyFreeze(WatchedRun run) =>
        run.Host.Find("LevelTimer")!.RequireComponent<LevelTimer>().TimeFreeze();
}
