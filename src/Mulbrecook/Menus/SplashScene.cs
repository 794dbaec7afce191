using System.Collections;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Menus;

/// <summary>
/// The splash: counts the app start, loads "MainScene" in the background and lets the progress bar
/// follow the load once it is past half way. The scene switches by itself when the load is done.
/// </summary>
public sealed class SplashScene : Behaviour
{
    /// <summary>The app-start count of this launch.</summary>
    public int appStartedNumber;

    /// <summary>The background load, once started.</summary>
    public SceneLoadOperation? progress;

    /// <summary>The bar whose fill shows the load.</summary>
    public Image? progressBar;

    /// <summary>The scene the splash loads.</summary>
    public string sceneToLoad = "MainScene";

    /// <inheritdoc/>
    protected override void OnStarted()
    {
        var host = Host!;
        sceneToLoad = "MainScene";
        progressBar = host.Require("ProgressBar").RequireComponent<Image>();
        var prefs = host.Prefs;
        appStartedNumber = prefs.HasKey("appStartedNumber") ? prefs.GetInt("appStartedNumber") + 1 : 1;
        // Not flushed here: the next save of the store carries it.
        prefs.SetInt("appStartedNumber", appStartedNumber);
        StartRoutine(LoadMainScene());
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (progress != null && progressBar != null && progress.Progress > 0.49f)
        {
            progressBar.FillAmount = Math.Clamp(progress.Progress, 0f, 1f);
        }
    }

    private IEnumerator LoadMainScene()
    {
        progress = Host!.Scenes.LoadSceneAsync(sceneToLoad);
        while (!progress.IsDone)
        {
            yield return null;
        }
    }
}
