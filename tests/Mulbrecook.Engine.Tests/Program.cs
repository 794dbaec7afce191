using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

/// <summary>
/// The test assembly doubles as a small program so that a test can run a save loop in another
/// process and kill it at an arbitrary moment, as a crash or a power cut would stop the game.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "save-loop")
        {
            SaveLoop(args[1]);
            return 0;
        }
        Console.Error.WriteLine("usage: save-loop DIR");
        return 2;
    }

    /// <summary>Flushes ever newer stores until killed; each store can be checked on its own (see <see cref="Generations"/>).</summary>
    private static void SaveLoop(string dir)
    {
        var store = new PreferenceStore(new FilePreferenceBackend(dir), Console.Error.WriteLine);
        var gen = store.GetInt("gen");
        var announced = false;
        while (true)
        {
            gen++;
            Generations.Fill(store, gen);
            store.Flush();
            if (!announced)
            {
                Console.Out.WriteLine("saving");
                Console.Out.Flush();
                announced = true;
            }
        }
    }
}
