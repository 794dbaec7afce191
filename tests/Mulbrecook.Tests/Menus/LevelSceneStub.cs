using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;
using Mulbrecook.Scenes;

namespace Mulbrecook.Tests.Menus;

/// <summary>
/// A stand-in for the level scene: its "Canvas" with a menu manager and the pop-ups the back key
/// opens and closes there, and the two level controllers as recorders of what they are asked.
/// </summary>
internal static class LevelSceneStub
{
    public static void Register(GameHost host) => host.Scenes.Register("GamePlay", Build);

    private static void Build(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        var canvas = UiFactory.Canvas(scene);
        canvas.AddComponent<MenuManager>();
        UiFactory.Stretch(canvas, "Menus");
        var popUps = UiFactory.Stretch(canvas, "PopUps");
        UiFactory.Panel(popUps, "PopUpPause");
        UiFactory.Panel(popUps, "ShopHolder");
        UiFactory.PopUp(popUps, "PopUpMessage", "", 900, 600);
        var loading = UiFactory.Stretch(popUps, "LoadingHolder");
        UiFactory.Stretch(loading, "LoadingHolder").CreateChild("AnimationHolder").AddComponent<AnimEvents>();
        loading.SetActive(false);
        scene.CreateRoot("LevelTimer").AddComponent<RecordingLevel>();
        scene.CreateRoot("LevelGenerator").AddComponent<RecordingLevel>();
    }
}

/// <summary>Records the level operations the menus call by name.</summary>
internal sealed class RecordingLevel : Behaviour
{
    public List<string> Calls { get; } = [];

    public void PauseGame() => Calls.Add("PauseGame");

    public void SetGameActive() => Calls.Add("SetGameActive");

    public void StartLoadingSceneFromGameplay(string msg) => Calls.Add("leave " + msg);
}
