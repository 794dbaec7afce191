using Mulbrecook.Engine.Hosting;

namespace Mulbrecook.Desktop.Bench;

/// <summary>
/// Brings a host with the game installed into one of the scenes that the frame benchmarks measure,
/// by playing the real game there through its own controls and operations, then holds it so that
/// every measured frame shows the same busy picture:
/// <list type="bullet">
/// <item>"gameplay": campaign level 55 of world 1 with four tips on the counter, the tray filled
/// but for one item, the customer mad with his smoke, and the clock in its last ten seconds
/// (see <see cref="GameplayBenchState"/> for how it is held there);</item>
/// <item>"main-menu": the main menu once its opening animations have played;</item>
/// <item>"level-chooser": the level chooser of world 1, opened from the main menu through the world chooser.</item>
/// </list>
/// Preparing plays a level or taps menus on the host's own save; a bench runs on a save of its own.
/// </summary>
public static class BenchStates
{
    /// <summary>The busy level scene.</summary>
    public const string Gameplay = "gameplay";

    /// <summary>The main menu.</summary>
    public const string MainMenu = "main-menu";

    /// <summary>The opened level chooser.</summary>
    public const string LevelChooser = "level-chooser";

    /// <summary>The names <see cref="Prepare"/> knows, in the order they are listed.</summary>
    public static IReadOnlyList<string> Names { get; } = [Gameplay, MainMenu, LevelChooser];

    /// <summary>True for a name <see cref="Prepare"/> knows.</summary>
    public static bool IsKnown(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>
    /// Drives <paramref name="host"/> (the game installed, no scene loaded yet or any scene) into the
    /// named state, stepping it in 1/60 s frames with nothing drawn; throws when the state cannot be reached.
    /// </summary>
    public static void Prepare(GameHost host, string name)
    {
        switch (name)
        {
            case Gameplay:
                GameplayBenchState.Prepare(host);
                break;
            case MainMenu:
                MenuBenchStates.PrepareMainMenu(host);
                break;
            case LevelChooser:
                MenuBenchStates.PrepareLevelChooser(host);
                break;
            default:
                throw new ArgumentException($"no bench state '{name}' (states: {string.Join(", ", Names)})", nameof(name));
        }
    }
}
