using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Bench;

/// <summary>Steps a host in fixed frames and taps its buttons, as a player would, while a bench state is prepared.</summary>
internal static class BenchDriving
{
    /// <summary>The fixed step, seconds.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>Lets <paramref name="seconds"/> of game time pass.</summary>
    public static void Run(GameHost host, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            host.Step(Frame);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; throws, naming <paramref name="what"/>, after <paramref name="timeoutSeconds"/>.</summary>
    public static void RunUntil(GameHost host, Func<bool> condition, float timeoutSeconds, string what)
    {
        var frames = (int)(timeoutSeconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }
            host.Step(Frame);
        }
        if (!condition())
        {
            throw new InvalidOperationException($"bench state: {what} did not happen within {timeoutSeconds:0.#} s of game time (scene {host.Scenes.ActiveSceneName})");
        }
    }

    /// <summary>Clicks the live, tappable button at <paramref name="path"/>; false when there is none.</summary>
    public static bool TryTap(GameHost host, string path) =>
        host.Find(path)?.GetComponent<Button>() is { } button && host.ClickButton(button);

    /// <summary>Clicks the live, tappable button at <paramref name="path"/>, or throws.</summary>
    public static void Tap(GameHost host, string path)
    {
        if (!TryTap(host, path))
        {
            throw new InvalidOperationException($"bench state: no tappable button '{path}' in scene {host.Scenes.ActiveSceneName}");
        }
    }
}
