using Mulbrecook.Gameplay.Bot;
using Mulbrecook.Scenes.GamePlay;

namespace Mulbrecook.Tests.Scenes;

/// <summary>
/// Every mode plays through to its result headlessly, level by level, with no lookup of a missing
/// object (or any other error) in the log. The clocks are shortened so that all 180 campaign
/// levels fit in a short run; the fast bot serves and collects tips on the way.
/// </summary>
public sealed class GamePlayPlaythroughTests : IDisposable
{
    public GamePlayPlaythroughTests()
    {
        GamePlaySettings.CampaignSeconds = 4;
        GamePlaySettings.TimeAttackSeconds = 4;
    }

    [Fact]
    public void Every_campaign_level_of_every_world_plays_to_its_result_without_errors()
    {
        var failures = new List<string>();
        for (var world = 1; world <= 3; world++)
        {
            for (var level = 1; level <= 60; level++)
            {
                using var session = new BotSession(seed: (world * 100) + level);
                session.Open("campaign", world, level);
                var run = new PlayingBot(session, BotProfile.Fast).PlayToResult(1, world, level, timeoutSeconds: 30);
                if (!run.Finished || run.Errors.Count > 0 || run.Orders == 0)
                {
                    failures.Add($"world {world} level {level}: finished {run.Finished}, orders {run.Orders}, {string.Join(" | ", run.Errors.Take(3))}");
                }
            }
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void Time_attack_plays_to_its_end_menu_without_errors()
    {
        using var session = new BotSession(seed: 5);
        session.Open("time-attack");
        // Each order adds two seconds to the clock; a machine-fast player would never run out.
        var run = new PlayingBot(session, BotProfile.Good).PlayToResult(2, timeoutSeconds: 60);
        Assert.True(run.Finished);
        Assert.True(run.Orders > 0);
        Assert.Empty(run.Errors);
        Assert.NotNull(session.Host.Find("TimeAttackEndMenu"));
    }

    [Fact]
    public void A_championship_burger_is_submitted_and_the_leaderboard_shows_it_without_errors()
    {
        using var session = new BotSession(seed: 9);
        session.Open("championship");
        var run = new PlayingBot(session, BotProfile.Fast).PlayToResult(0, timeoutSeconds: 60);
        Assert.True(run.Finished);
        Assert.Empty(run.Errors);
        var names = new[] { "Name1", "Name2", "Name3" }.Select(n => session.Host.Find(n)!.GetComponent<Engine.Ui.Label>()!.Text);
        Assert.Contains("YOU", names);
    }

    public void Dispose() => GamePlaySettings.Reset();
}
