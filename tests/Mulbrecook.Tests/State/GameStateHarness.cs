/*
 * Boots a headless host for a test: the constructor clears class-wide state, picks the store,
 * registers and loads a "Boot" scene, then looks up the component that loaded. Passing one backend
 * to two harnesses in turn imitates two runs of the game. Disposing stops the host and clears the
 * class-wide state again.
 */
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.State;

namespace Mulbrecook.Tests.State;

/// <summary>A headless host whose first scene carries the game state, over a store a previous run may have left.</summary>
internal sealed class GameStateHarness : IDisposable
{
    public GameStateHarness(MemoryPreferenceBackend? backend = null, Action<Scene>? extra = null)
    {
        GlobalVariables.ResetForTests();
        Backend = backend ?? new MemoryPreferenceBackend();
        Headless = new HeadlessHost(preferences: Backend);
        ClassWideHost.Attach(Headless.Host);
        Host.Scenes.Register("Boot", scene =>
        {
            scene.CreateRoot("StateHolder").AddComponent<GlobalVariables>();
            extra?.Invoke(scene);
        });
        Headless.Load("Boot");
        // Loading has moved the component's object to the persistent scene, so it is looked up
        // there; Single throws unless exactly one root carries it.
        State = Host.PersistentScene.Roots.Single(r => r.GetComponent<GlobalVariables>() != null).RequireComponent<GlobalVariables>();
    }

    public MemoryPreferenceBackend Backend { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public PreferenceStore Prefs => Host.Prefs;

    public GlobalVariables State { get; }

    public string SavedRecord => Backend.Saved["AllLevels"].TextValue!;

    public static MemoryPreferenceBackend Seeded(params (string Key, PreferenceValue Value)[] values)
    {
        var backend = new MemoryPreferenceBackend();
        foreach (var (key, value) in values)
        {
            backend.Seed(key, value);
        }
        return backend;
    }

    public void Dispose()
    {
        Headless.Dispose();
        GlobalVariables.ResetForTests();
    }
}
