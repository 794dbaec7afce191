using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.LevelFlow;
using Mulbrecook.Tests.Ads;
using Timer = Mulbrecook.LevelFlow.Timer;

namespace Mulbrecook.Tests.LevelFlow;

/// <summary>Reads the championship button of the fixture menu as a player sees it.</summary>
internal static class TimerTestKit
{
    // Found from the scene's root, so that it is found while its menu is hidden too.
    public static SceneObject ChefButton(AdsHarness h) =>
        h.Host.Scenes.ActiveScene!.Roots.Single(r => r.Name == "Canvas").Require(FixtureScenes.ChefButtonPath["Canvas/".Length..]);

    public static Timer Timer(AdsHarness h) => ChefButton(h).RequireComponent<Timer>();

    public static string Shown(AdsHarness h) => Timer(h).timerText!.Text;

    /// <summary>True when the lock overlay is up, the button ignores clicks and its picture is greyed.</summary>
    public static bool IsLocked(AdsHarness h)
    {
        var chef = ChefButton(h);
        var overlay = chef.Require("ChefBlue/Available").ActiveSelf;
        var clickable = chef.RequireComponent<Button>().Interactable;
        var white = chef.Require("ChefBlue").RequireComponent<Image>().Color == Color.White;
        Assert.True(overlay != clickable && overlay != white, $"half-locked look: overlay {overlay}, clickable {clickable}, white {white}");
        return overlay;
    }

    public static float SavedSeconds(AdsHarness h) => h.Backend.Saved["ChefTimer"].FloatValue;

    public static DateTime SavedMoment(AdsHarness h)
    {
        Assert.True(Mulbrecook.State.QuitTime.TryParse(h.Backend.Saved["VremeQuit"].TextValue, out var t));
        return t;
    }
}
