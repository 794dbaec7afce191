using System.Text.Json;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Gameplay;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.LevelFlow;
using Mulbrecook.Records;
using Mulbrecook.State;
using Mulbrecook.Tests.Robustness;

namespace Mulbrecook.Tests.Records;

/// <summary>
/// The record against what a bot-played run did: three campaign levels (a win, a win with a wrong
/// tap and a bought freeze, a loss by an idle player), a time attack and a championship, all in one
/// game over a data folder, then the same game started again over that folder.
/// </summary>
public sealed class RecordOfPlayTests
{
    private static readonly BotProfile Idle = new("idle", 1000f, 0.01f);

    [Fact]
    public void A_played_run_fills_every_figure_it_touched_with_what_it_did_and_a_restart_keeps_them()
    {
        using var folder = new TempDataFolder();
        string before;
        List<LevelSeen> seen;
        using (var run = new WatchedRun(seed: 21, new FilePreferenceBackend(folder.Path), new FilePreferenceBackend(folder.Path, RecordBook.FileName)))
        {
            run.Play("campaign", 1, 1, BotProfile.Good);
            run.Play("campaign", 1, 2, BotProfile.Good, r =>
            {
                // A wrong first tap (the top bun first), then a freeze bought at the level's start.
                var host = r.Host;
                host.ClickButton(host.Find("IngredientsHolder")!.GetChild(1).GetChild(0).RequireComponent<Engine.Ui.Button>());
                GlobalVariables.coins += 500;
                host.Find("LevelTimer")!.RequireComponent<LevelTimer>().TimeFreeze();
            });
            run.Play("campaign", 1, 3, Idle);
            run.Play("time-attack", 1, 1, BotProfile.Good);
            run.Play("championship", 1, 1, BotProfile.Good);
            seen = run.Levels;
            var record = RecordBook.Current!;
            var campaign = seen.Where(s => s.Mode == 1).ToList();

            foreach (var s in campaign)
            {
                Assert.Equal(1f, record.LevelFigure(1, s.Level, "played"));
                Assert.Equal(s.Score, record.LevelFigure(1, s.Level, "best"));
                Assert.Equal(s.Won ? 1f : 0f, record.LevelFigure(1, s.Level, "won"));
                Assert.Equal(s.Lost ? 1f : 0f, record.LevelFigure(1, s.Level, "lost"));
                Assert.Equal(s.TipsPaid, record.LevelFigure(1, s.Level, "bestTips"));
                Assert.Equal(s.Won ? s.SecondsLeftAtGoal : 0f, record.LevelFigure(1, s.Level, "fastestWin"), 0.05f);
            }
            Assert.True(seen[0].Won && seen[1].Won && seen[2].Lost, "the run was meant to win, win and lose");
            Assert.True(seen[0].SecondsLeftAtGoal > 0 && seen[0].TipsPaid > 0, "the first win reached its goal early and collected tips");

            var counter = seen.Where(s => s.Mode != 0).ToList();
            var orders = counter.Sum(s => s.Payments - s.TipsPaid);
            Assert.Equal(orders, record.Lifetime("ordersServed"));
            Assert.Equal(1, seen[1].WrongTaps);
            Assert.Equal(1, record.Lifetime("wrongTaps"));
            Assert.Equal(orders - 1, record.Lifetime("perfectOrders"));
            Assert.Equal(counter.Sum(s => s.TipsPaid), record.Lifetime("tipsCollected"));
            Assert.Equal(counter.Sum(s => s.TipsLaid - s.TipsPaid - s.TipsLeft), record.Lifetime("tipsMissed"));
            Assert.True(seen[2].Angry > 0, "the idle player let customers go");
            Assert.Equal(counter.Sum(s => s.Angry), record.Lifetime("angryCustomers"));

            // Every coin the counter paid, by where it came from (the 500 coins put in for the
            // freeze went out again on it).
            Assert.Equal(counter.Sum(s => s.TipCoins), record.Int(RecordKeys.CoinsEarned("tips")));
            Assert.Equal(counter.Sum(s => s.CoinsGained - s.TipCoins), record.Int(RecordKeys.CoinsEarned("meals")));
            Assert.Equal(counter.Sum(s => 2 * s.Score), record.Int(RecordKeys.CoinsEarned("meals")) + record.Int(RecordKeys.CoinsEarned("tips")));
            Assert.Equal(1, record.Int(RecordKeys.PowerUpUsed("timeFreeze")));
            Assert.Equal(500, record.Int(RecordKeys.CoinsSpent("timeFreeze")));

            var ta = seen[3];
            Assert.Equal(1, record.Int(RecordKeys.TimeAttackPlayed));
            Assert.Equal(ta.FinalText, record.Int(RecordKeys.TimeAttackBestScore).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(ta.Payments, record.Int(RecordKeys.TimeAttackBestMeals));
            Assert.Equal(int.Parse(ta.FinalText!, System.Globalization.CultureInfo.InvariantCulture), run.Host.Prefs.GetInt(ResultExtras.TimeAttackBestKey));

            var champ = seen[4];
            Assert.InRange(champ.Place, 0, 2);
            for (var p = 0; p < 3; p++)
            {
                Assert.Equal(p == champ.Place ? 1 : 0, record.Int(RecordKeys.Places[p]));
            }
            Assert.Equal(champ.CoinsGained, record.Int(RecordKeys.ChampionshipPrizes));
            Assert.Equal(champ.CoinsGained, record.Int(RecordKeys.CoinsEarned("championship")));

            // Time in the level scene, by mode (a frame or two either side of the scene's life).
            const float Frame = HeadlessHost.FrameTime;
            Assert.Equal(campaign.Sum(s => s.Frames) * Frame, record.Seconds(RecordKeys.TimePlayed("campaign")), 3 * Frame * campaign.Count);
            Assert.Equal(ta.Frames * Frame, record.Seconds(RecordKeys.TimePlayed("timeAttack")), 3 * Frame);
            Assert.Equal(champ.Frames * Frame, record.Seconds(RecordKeys.TimePlayed("championship")), 3 * Frame);

            Assert.NotNull(record.EarnedOn("first-win"));
            Assert.Empty(run.Session.Errors);
            before = Document(record, run.Host);
        }

        // The game started again over the same folder reads the same record.
        using (var again = new BotSession(seed: 5, new FilePreferenceBackend(folder.Path), new FilePreferenceBackend(folder.Path, RecordBook.FileName)))
        {
            again.Open("campaign", 1, 1);
            again.Headless.Run(2f);
            Assert.Equal(before, Document(RecordBook.Current!, again.Host));
        }
    }

    private static string Document(RecordBook record, GameHost host)
    {
        using var ms = new MemoryStream();
        RecordJson.Write(record, StarsView.Live(), host.Prefs.GetInt(ResultExtras.TimeAttackBestKey), ms);
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }
}
