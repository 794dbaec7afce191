/*
 * Drives a GamepadPump frame by frame against a scripted pad and a headless engine host, then
 * reads the result back through the host's input. The tests change the state of FakePads, call
 * Frame, and assert what the game would see in that frame. Within Frame the pump must run before
 * the step, because the step is what makes the pumped state visible to the queries.
 */
using Mulbrecook.Desktop.Input;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Input;

namespace Mulbrecook.Desktop.Tests.Input;

public class GamepadPumpTests
{
    [Fact]
    public void A_pad_plugged_in_mid_game_is_read_and_one_pulled_out_mid_press_presses_nothing()
    {
        using var h = new HeadlessHost();
        var pads = new FakePads();
        var log = new List<string>();
        var pump = new GamepadPump(h.Host.Input, pads, log.Add);
        Frame(h, pump);
        Assert.False(h.Host.Input.PadConnected);
        Assert.Empty(log);

        pads.Plugged[2] = true;
        Frame(h, pump);
        Assert.True(h.Host.Input.PadConnected);
        Assert.Equal(["gamepad: pad 2 connected"], log);

        // FakePads keeps one button set for all four slots, so the press counts for whichever pad
        // the pump has taken up, here pad 2.
        pads.Down.Add(PadButton.A);
        Frame(h, pump);
        Assert.True(h.Host.Input.GetPad(PadButton.A));
        pads.Down.Remove(PadButton.A);
        Frame(h, pump);
        Assert.True(h.Host.Input.GetPadUp(PadButton.A));
        Assert.False(h.Host.Input.GetPad(PadButton.A));

        pads.Down.Add(PadButton.B);
        Frame(h, pump);
        Assert.True(h.Host.Input.GetPad(PadButton.B));
        // B stays in Down after the unplugging, so only the lost availability can end the press.
        // The asserts below demand that it ends without a release, which a game could otherwise
        // take for a finished press.
        pads.Plugged[2] = false;
        Frame(h, pump);
        Assert.False(h.Host.Input.GetPad(PadButton.B));
        Assert.False(h.Host.Input.GetPadUp(PadButton.B));
        Assert.False(h.Host.Input.GetKeyUp(Key.Escape));
        Assert.False(h.Host.Input.PadConnected);
        Assert.Equal(["gamepad: pad 2 connected", "gamepad: disconnected"], log);

        // Another pad, later, is taken up in its turn.
        pads.Plugged[0] = true;
        Frame(h, pump);
        Assert.Equal("gamepad: pad 0 connected", log[^1]);
    }

    /// <summary>
    /// Each row gives the stick at 0.6 along one axis, which the steps rescale to test one
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, 0f, PadButton.Left)]
    [InlineData(0.6f, 0f, PadButton.Right)]
    [InlineData(0f, -0.6f, PadButton.Up)]
    [InlineData(0f, 0.6f, PadButton.Down)]
    public void The_stick_presses_past_half_way_and_lets_go_under_a_third(float x, float y, PadButton direction)
    {
        using var h = new HeadlessHost();
        var pads = new FakePads();
        pads.Plugged[0] = true;
        var pump = new GamepadPump(h.Host.Input, pads, _ => { });
        // The order matters, since 0.45 and 0.4 lie between the two thresholds: 0.45 from rest
        // does not press, 0.4 after a full push keeps the press, 0.3 ends it, and 0.45 must not
        // bring it back.
        var steps = new (float Part, bool Held)[] { (0.45f, false), (1f, true), (0.4f, true), (0.3f, false), (0.45f, false) };
        foreach (var (part, held) in steps)
        {
            // Dividing by 0.6 turns the row into a unit direction: -0.6 with part 0.45 gives
            // -0.45.
            pads.Stick = (x * part / 0.6f, y * part / 0.6f);
            Frame(h, pump);
            Assert.Equal(held, h.Host.Input.GetPad(direction));
        }
    }

    private static void Frame(HeadlessHost h, GamepadPump pump)
    {
        pump.Pump();
        h.Step();
    }

    private sealed class FakePads : IPadReader
    {
        public bool[] Plugged { get; } = new bool[4];

        public HashSet<PadButton> Down { get; } = [];

        public (float X, float Y) Stick { get; set; }

        public bool IsAvailable(int pad) => Plugged[pad];

        public bool IsDown(int pad, PadButton button) => Down.Contains(button);

        public (float X, float Y) LeftStick(int pad) => Stick;
    }
}
