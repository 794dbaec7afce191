using Mulbrecook.Display;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// "Canvas/DebugHolder": controls for trying the wallet, the video reward and the championship
/// speed-up without adverts, and a frame-rate display. The manager hides it when the scene starts
/// (it is the scene's only entry of disabled objects); a script can show it.
/// </summary>
internal static class DebugControlsBuilder
{
    public static SceneObject Build(SceneObject canvas, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var debug = UiFactory.Rect(canvas, "DebugHolder", -700, -250, 440, 440);
        MenuKit.Button(debug, "ButtonAddCoins", ui.ButtonBlue, 0, 150, 400, 100, "+1000 COINS").Bind(manager, "AddCoinsTest");
        MenuKit.Button(debug, "ButtonTestVideo", ui.ButtonBlue, 0, 30, 400, 100, "VIDEO REWARD").Bind(manager, "TestVideoReward");
        MenuKit.Button(debug, "ButtonTestTimer", ui.ButtonBlue, 0, -90, 400, 100, "SPEED UP CHEF").Bind(manager, "testTimer");
        var fps = UiFactory.Text(debug, "FPSText", string.Empty, 0, -190, 400, 60, 36);
        fps.Alignment = TextAlignment.Left;
        var counter = fps.Owner.AddComponent<FPS_Counter>();
        counter.FPS_Text = fps;
        return debug;
    }
}
