using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Tests;

/// <summary>A player's click: the pointer pressed and released at the centre of a button, through the input queue and the hit test.</summary>
internal static class PlayerTap
{
    /// <summary>Clicks the button at <paramref name="path"/>; fails when the press lands on anything else.</summary>
    public static void Tap(HeadlessHost headless, string path) => Tap(headless, headless.Host.Require(path), path);

    /// <summary>Clicks the button of <paramref name="target"/>; fails when the press lands on anything else.</summary>
    public static void Tap(HeadlessHost headless, Engine.SceneGraph.SceneObject target, string? path = null)
    {
        path ??= target.Name;
        var button = target.GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' has no button");
        Assert.True(headless.ClickAtCentre(target), $"the press at the centre of '{path}' did not land on its button (clickable: {button.CanBeClicked})");
    }

    /// <summary>True when the button at <paramref name="path"/> is live and takes clicks now.</summary>
    public static bool CanPress(HeadlessHost headless, string path) =>
        headless.Host.Find(path)?.GetComponent<Button>()?.CanBeClicked == true;
}
