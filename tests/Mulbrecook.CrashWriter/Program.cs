using System.Globalization;
using Mulbrecook.Engine.Storage;

namespace Mulbrecook.CrashWriter;

/// <summary>
/// Saves a rising counter into a preference file as fast as it can until it is killed: each round
/// writes "counter" and a "payload" that repeats it (so a torn file cannot pass for a sound one),
/// flushes, and only then prints the counter, one line at a time. Whatever the killer read last
/// is a value the store promised to keep.
/// </summary>
public static class Program
{
    /// <summary>Payload copies of the counter per save; enough to make a save take a few writes' time.</summary>
    public const int PayloadRepeats = 200;

    /// <summary>Args: the data folder, and optionally the number of rounds before stopping on its own.</summary>
    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2)
        {
            Console.Error.WriteLine("usage: Mulbrecook.CrashWriter DATA_DIR [ROUNDS]");
            return 2;
        }
        var rounds = args.Length == 2 ? long.Parse(args[1], CultureInfo.InvariantCulture) : long.MaxValue;
        var store = new PreferenceStore(new FilePreferenceBackend(args[0]), line => Console.Error.WriteLine(line));
        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        var counter = store.GetInt("counter");
        for (long round = 0; round < rounds; round++)
        {
            counter++;
            store.SetInt("counter", counter);
            store.SetString("payload", Payload(counter));
            if (!store.Flush())
            {
                return 1;
            }
            output.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
        }
        return 0;
    }

    /// <summary>The payload saved along with a counter value.</summary>
    public static string Payload(int counter)
    {
        var one = counter.ToString(CultureInfo.InvariantCulture);
        return string.Join(',', Enumerable.Repeat(one, PayloadRepeats));
    }
}
