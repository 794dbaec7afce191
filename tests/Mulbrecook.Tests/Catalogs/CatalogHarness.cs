using Mulbrecook.Engine.Hosting;
using Mulbrecook.Gameplay;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Catalogs;

/// <summary>
/// A headless host for reading the catalogs. The catalogs are process-wide and never cleared by
/// the game, so the harness empties them for its test and puts back what other tests had read.
/// </summary>
internal sealed class CatalogHarness : IDisposable
{
    private readonly List<LevelStruct> _levelsBefore = [.. LevelsParser.ListOfLevels];
    private readonly List<CharacterParser.CharacterStruct> _charactersBefore = [.. CharacterParser.ListOfCharacters];

    public CatalogHarness()
    {
        LevelsParser.ListOfLevels.Clear();
        CharacterParser.ListOfCharacters.Clear();
        Headless = new HeadlessHost();
        ClassWideHost.Attach(Headless.Host);
        Host.Scenes.Register("Catalogs", s =>
        {
            s.CreateRoot("Levels").AddComponent<LevelsParser>();
            s.CreateRoot("Characters").AddComponent<CharacterParser>();
        });
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    /// <summary>Loads the scene (the level reader reads at once) and steps a frame (the customer reader reads when it starts).</summary>
    public void Read()
    {
        Headless.Load("Catalogs");
        Headless.Step();
    }

    public void Dispose()
    {
        Headless.Dispose();
        LevelsParser.ListOfLevels.Clear();
        LevelsParser.ListOfLevels.AddRange(_levelsBefore);
        CharacterParser.ListOfCharacters.Clear();
        CharacterParser.ListOfCharacters.AddRange(_charactersBefore);
    }
}
