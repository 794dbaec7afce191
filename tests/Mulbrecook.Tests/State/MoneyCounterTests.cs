/*
 * Drives the moneyCounter routine on a headless host and checks the wallet, the saved coins and
 * the texts its label passes through. A test seeds a wallet with StartWith, hangs a label under
 * the state object with CoinLabel, starts the routine, then advances frames. RecordLabel turns the
 * label's changes into a list of texts and times.
 */
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.State;

namespace Mulbrecook.Tests.State;

public class MoneyCounterTests
{
    /// <summary>
    /// An amount of 100 or -500 is counted in ten steps of a tenth each, so 250 rises by 10 to 350.
    /// Amounts of 5 and 15 move by 1, which takes 5 and 15 steps. Zero has no steps and shows just
    /// the wallet.
    /// </summary>
    public static TheoryData<int, int, int, int[]> Counts => new()
    {
        // wallet before, label shows, amount, label texts in order; the labels are out of date so that
        // the last text, the wallet total, differs from the count's own end
        { 1000, 250, 100, [260, 270, 280, 290, 300, 310, 320, 330, 340, 350, 1100] },
        { 3000, 1000, -500, [950, 900, 850, 800, 750, 700, 650, 600, 550, 500, 2500] },
        { 1000, 250, 0, [1000] },
        { 100, 40, 5, [41, 42, 43, 44, 45, 105] },
        { 100, 40, -5, [39, 38, 37, 36, 35, 95] },
        { 20, 0, 15, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 35] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_label_counts_in_steps_07_seconds_apart_and_ends_on_the_wallet(int wallet, int shown, int amount, int[] expected)
    {
        using var h = StartWith(wallet);
        var label = CoinLabel(h, shown);

        h.State.StartRoutine(h.State.moneyCounter(amount, label));

        // The routine has already written its first text when StartRoutine returns, so recording
        // starts with that text at time 0.
        var seen = RecordLabel(h.Headless, label, seconds: 2f);
        Assert.Equal(expected, seen.Select(s => int.Parse(s.Text, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(0.0, seen[0].Time, 3);
        for (var i = 1; i < seen.Count; i++)
        {
            // Waits resume on the first 1/60 s frame at or after 0.07 s.
            Assert.InRange(seen[i].Time - seen[i - 1].Time, 0.069, 0.07 + HeadlessHost.FrameTime + 0.001);
        }
        Assert.Equal(wallet + amount, GlobalVariables.coins);
    }

    [Fact]
    public void The_wallet_is_credited_and_saved_before_the_first_step_is_shown()
    {
        using var h = StartWith(1000);
        var label = CoinLabel(h, 250);
        var saves = h.Backend.SaveCount;

        h.State.StartRoutine(h.State.moneyCounter(100, label));

        // No frame has been stepped yet, so the credit, the single save and the first label text
        // all come from the StartRoutine call itself.
        Assert.Equal(1100, GlobalVariables.coins);
        Assert.Equal(1100, h.Backend.Saved["coins"].IntValue);
        Assert.Equal(saves + 1, h.Backend.SaveCount);
        Assert.Equal("260", label.Text);
        Assert.True(h.Headless.Log.Contains("MoneyCounter 100"));
    }

    [Fact]
    public void Two_counters_on_different_labels_each_credit_their_own_amount()
    {
        using var h = StartWith(100);
        var a = CoinLabel(h, 100);
        var b = CoinLabel(h, 100);

        h.State.StartRoutine(h.State.moneyCounter(50, a));
        h.State.StartRoutine(h.State.moneyCounter(-20, b));
        h.Headless.Run(1.5f);

        // The wallet goes 100, 150, 130. Both labels finish on 130 because the last text is the
        // wallet as it stands then; their own counts would end on 150 and 80.
        Assert.Equal(130, GlobalVariables.coins);
        Assert.Equal(130, h.Backend.Saved["coins"].IntValue);
        Assert.Equal(("130", "130"), (a.Text, b.Text));
    }

    [Fact]
    public void A_label_without_a_number_ends_the_count_after_the_coins_are_saved()
    {
        using var h = StartWith(10);
        var label = h.Host.Require("GlobalVariables").CreateChild("CoinsText").AddComponent<Label>();
        label.Text = "coins";

        h.State.StartRoutine(h.State.moneyCounter(100, label));
        h.Headless.Run(1f);

        Assert.Equal(110, h.Backend.Saved["coins"].IntValue);
        Assert.Equal("coins", label.Text);
        Assert.Equal(1, h.Headless.Log.ErrorCount);
    }

    /// <summary>
    /// The seeded stars record is a sound one, so loading it logs no error and the error count in a
    /// test belongs to the counter.
    /// </summary>
    private static GameStateHarness StartWith(int wallet) => new(GameStateHarness.Seeded(
        ("coins", PreferenceValue.Of(wallet)), ("AllLevels", PreferenceValue.Of(Records.Initial))));

    private static Label CoinLabel(GameStateHarness h, int shown)
    {
        var label = h.Host.Require("GlobalVariables").CreateChild("CoinsText").AddComponent<Label>();
        label.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return label;
    }

    /// <summary>
    /// Compares the label's version once per frame, so several changes within one frame would be
    /// recorded as one, with the last text. The longest count here has 15 gaps of about five
    /// frames, some 1.25 seconds, which fits in the 2 seconds recorded.
    /// </summary>
    private static List<(string Text, double Time)> RecordLabel(HeadlessHost headless, Label label, float seconds)
    {
        var start = headless.Host.Time.Time;
        var seen = new List<(string Text, double Time)> { (label.Text, 0) };
        var version = label.Version;
        var frames = (int)(seconds / HeadlessHost.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            headless.Step();
            if (label.Version != version)
            {
                version = label.Version;
                seen.Add((label.Text, headless.Host.Time.Time - start));
            }
        }
        return seen;
    }
}
