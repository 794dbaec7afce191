using System.Collections;
using System.Globalization;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.State;

public sealed partial class GlobalVariables
{
    private const float CoinStepSeconds = 0.07f;

    /// <summary>
    /// A routine that credits <paramref name="kolicina"/> coins (negative to spend) and saves the
    /// wallet at its first step, then counts <paramref name="moneyText"/> towards the new value in
    /// steps 0.07 s apart and ends showing the wallet total. Start it on the caller's own component.
    /// </summary>
    public IEnumerator moneyCounter(int kolicina, Label moneyText)
    {
        var host = CurrentHost;
        host.Log.Write("MoneyCounter " + kolicina.ToString(CultureInfo.InvariantCulture));
        coins = AddToWallet(coins, kolicina);
        host.Prefs.SetInt("coins", coins);
        host.Prefs.Flush();

        if (!int.TryParse(moneyText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var current))
        {
            host.Log.Error($"MoneyCounter: the coin label '{moneyText.Owner.PathName}' shows '{moneyText.Text}', not a number");
            yield break;
        }
        var suma = AddToWallet(current, kolicina);
        var korak = CoinStep(kolicina);
        while (!HasReached(current, suma, korak))
        {
            current += korak;
            moneyText.Text = current.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(CoinStepSeconds);
        }
        moneyText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The wallet after adding <paramref name="amount"/> (negative to spend), held at the bounds of a whole number instead of wrapping round.</summary>
    public static int AddToWallet(int wallet, int amount) => (int)Math.Clamp((long)wallet + amount, int.MinValue, int.MaxValue);

    // Ten steps for every amount of ten or more either way; single coins below that.
    private static int CoinStep(int kolicina) =>
        kolicina >= 10 || kolicina <= -10 ? kolicina / 10 : kolicina < 0 ? -1 : 1;

    private static bool HasReached(int current, int suma, int korak) =>
        korak > 0 ? current >= suma : current <= suma;
}
