/*
 * Sets up a game host that shows the test card without a window, and runs script text against it.
 * The constructor builds the host on in-memory preferences, a manual clock, a fixed seed and
 * silent audio, loads the scene, then puts a driver and a script runner over it. Run parses and
 * executes on that same host, so successive scripts see each other's effects until Dispose.
 */
using Mulbrecook.Desktop.Fixtures;
using Mulbrecook.Desktop.Hosting;
using Mulbrecook.Desktop.Scripting;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Logging;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Timing;

namespace Mulbrecook.Desktop.Tests.Scripting;

/// <summary>A headless host showing the test card, with a script runner over it.</summary>
internal sealed class TestCardRun : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    public TestCardRun()
    {
        // The card's state is static and outlives any one host, so it is cleared before the scene
        // loads.
        TestCardState.Reset();
        Clock = new ManualClock(Start);
        Host = new GameHost(new HostOptions
        {
            Preferences = new MemoryPreferenceBackend(),
            Clock = Clock,
            Random = new SeededRandom(3),
            Audio = new SilentAudioBackend(),
            Log = new DebugLog(),
        });
        TestCardScene.Register(Host);
        Host.Scenes.LoadNow(TestCardScene.Name);
        Driver = new HeadlessDriver(Host);
        Runner = new ScriptRunner(Driver, new StaticMembers([typeof(TestCardScene).Assembly]));
    }

    public GameHost Host { get; }

    public ManualClock Clock { get; }

    public HeadlessDriver Driver { get; }

    public ScriptRunner Runner { get; }

    public ScriptError? Run(string script)
    {
        var (commands, error) = ScriptParser.Parse(script);
        // A parse error fails the test here, so a returned ScriptError comes from running the
        // commands.
        Assert.Null(error);
        return Runner.Run(commands!);
    }

    public void Dispose()
    {
        Host.Dispose();
        TestCardState.Reset();
    }
}
