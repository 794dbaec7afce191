using System.Globalization;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Bot;

/// <summary>
/// The bot plays levels as a player would, and the shipped goals suit the two reference players:
/// the good one wins every level with three stars, the casual one wins the first twenty levels and
/// not everything with three stars. A few levels across the worlds stand for all of them.
/// </summary>
public sealed class PlayingBotTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 27)]
    [InlineData(3, 58)]
    public void The_good_player_wins_with_three_stars(int world, int level)
    {
        var run = PlayingBot.PlayCampaign(world, level, BotProfile.Good);
        Assert.True(run.Finished);
        Assert.Empty(run.Errors);
        Assert.Equal(3, run.Stars);
        Assert.True(run.Score > run.Goal * 1.3, $"score {run.Score} against goal {run.Goal}");
    }

    [Theory]
    [InlineData(1, 14)]
    [InlineData(2, 5)]
    [InlineData(3, 20)]
    public void The_casual_player_wins_the_first_twenty_levels(int world, int level)
    {
        var run = PlayingBot.PlayCampaign(world, level, BotProfile.Casual);
        Assert.True(run.Finished);
        Assert.True(run.Stars >= 1, $"score {run.Score} against goal {run.Goal}");
    }

    [Fact]
    public void The_casual_player_does_not_take_three_stars_everywhere()
    {
        // Late levels, where the goals have grown with the customers' tips.
        var runs = new[] { (1, 60), (2, 49), (3, 41) }.Select(p => PlayingBot.PlayCampaign(p.Item1, p.Item2, BotProfile.Casual)).ToList();
        Assert.Contains(runs, r => r.Stars < 3);
    }

    [Fact]
    public void A_quicker_player_earns_more_than_a_slower_one_on_the_same_level()
    {
        var good = PlayingBot.PlayCampaign(1, 30, BotProfile.Good);
        var casual = PlayingBot.PlayCampaign(1, 30, BotProfile.Casual);
        Assert.True(good.Score > casual.Score);
        Assert.True(good.Orders > casual.Orders);
        Assert.True(casual.TipsCollected > 0);
    }

    [Fact]
    public void The_table_has_a_header_and_one_tab_separated_line_per_level_with_its_goal()
    {
        var output = new StringWriter();
        PlayingBot.PrintTable(output, [2], [3, 4]);
        var lines = output.ToString().TrimEnd().Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        Assert.Equal("world\tlevel\tgoal\tgood_score\tgood_stars\tcasual_score\tcasual_stars", lines[0]);
        Assert.Equal(3, lines.Length);
        using var session = new BotSession();
        session.Open("campaign", 1, 1);
        session.Headless.Step(90);
        for (var i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t').Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal(7, cells.Length);
            Assert.Equal(2, cells[0]);
            Assert.Equal(i + 2, cells[1]);
            Assert.Equal(LevelsParser.ListOfLevels[cells[1] - 1].levelGoal, cells[2]);
            Assert.InRange(cells[4], 0, 3);
            Assert.InRange(cells[6], 0, 3);
        }
    }
}
