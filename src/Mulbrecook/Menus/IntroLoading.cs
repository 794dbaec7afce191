using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Menus;

/// <summary>
/// Runs the intro: its title animation calls <see cref="LoadSpashScreen"/> when it ends, and any
/// key or click skips to the splash at once.
/// </summary>
public sealed class IntroLoading : Behaviour
{
    private bool _leaving;

    /// <summary>Loads the splash scene.</summary>
    public void LoadSpashScreen()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        Host!.Scenes.LoadScene("Splash");
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Host!.Input.ReleasedThisFrame.Count > 0)
        {
            LoadSpashScreen();
        }
    }
}
