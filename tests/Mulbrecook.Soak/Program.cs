/*
 * Turns the command line into a call to SoakRunner and its outcome into the exit code. Options may
 * come in any order, and a repeated one overrides the earlier value. Any unknown option, or a
 * missing or unusable value, prints the usage and stops before a soak starts.
 */
using System.Globalization;
using Mulbrecook.Soak;

namespace Mulbrecook.SoakEntry;

/// <summary>Runs the soak: <c>--seed N</c> (default 1), <c>--hours H</c> of game time per mode (default 1), <c>--mode NAME</c> for one mode only.</summary>
public static class Program
{
    /// <summary>Exit code 0 when no invariant failed, 1 when one did, 2 for a bad command line.</summary>
    public static int Main(string[] args)
    {
        var seed = 1;
        var hours = 1.0;
        SoakMode? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // A failed guard falls to the default case; a successful one skips the value just
                // read.
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
                case "--hours" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out hours) && hours > 0:
                    i++;
                    break;
                case "--mode" when TryMode(value, out var mode):
                    only = mode;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine("usage: Mulbrecook.Soak [--seed N] [--hours H] [--mode campaign|time-attack|championship|menus]");
                    return 2;
            }
        }
        var output = Console.Out;
        // A full run adds each mode's index to the seed, a single mode uses it unchanged:
        // championship from a full run with seed 1 is replayed with seed 3.
        if (only is { } chosen)
        {
            return SoakRunner.RunMode(output, chosen, seed, hours).Failures == 0 ? 0 : 1;
        }
        return SoakRunner.Run(output, seed, hours);
    }

    private static bool TryMode(string? name, out SoakMode mode)
    {
        foreach (var m in SoakRunner.Modes)
        {
            if (SoakRunner.Name(m) == name)
            {
                mode = m;
                return true;
            }
        }
        mode = default;
        return false;
    }
}
