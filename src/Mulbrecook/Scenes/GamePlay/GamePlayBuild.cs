using Mulbrecook.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// What the level scene's area builders share while the scene is being built: the main holders
/// and the controllers the controls are bound to.
/// </summary>
internal sealed class GamePlayBuild
{
    public GamePlayBuild(SceneObject room, SceneObject popUps, LevelGenerator level, MenuManager menus)
    {
        Room = room;
        PopUps = popUps;
        Level = level;
        Menus = menus;
    }

    /// <summary>"Canvas/MainMenu/AnimationHolder": the counter, stretched over the canvas.</summary>
    public SceneObject Room { get; }

    /// <summary>"Canvas/PopUps".</summary>
    public SceneObject PopUps { get; }

    /// <summary>"Canvas/MainMenu/AnimationHolder/RestorantHolder", set by the counter's builder.</summary>
    public SceneObject Restaurant { get; set; } = null!;

    /// <summary>The level controller on "LevelGenerator".</summary>
    public LevelGenerator Level { get; }

    /// <summary>The menu manager on "Canvas".</summary>
    public MenuManager Menus { get; }

    /// <summary>The level clock on "LevelTimer", set by the clock's builder.</summary>
    public LevelTimer Timer { get; set; } = null!;

    /// <summary>The shared art.</summary>
    public static GameArt Art => GameArt.Shared;

    /// <summary>The gameplay mode the scene is built for.</summary>
    public int Mode { get; init; }
}
