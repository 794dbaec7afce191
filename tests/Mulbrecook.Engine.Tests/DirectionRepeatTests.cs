using System.Numerics;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Tests.Support;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Tests;

public sealed class DirectionRepeatTests
{
    private const int Rows = 12;

    // A column of buttons "B0" (top) to "B11", the focus's only way being up and down.
    private static HeadlessHost Column() => TestWorld.Start(s =>
    {
        var canvas = s.CreateCanvas();
        for (var i = 0; i < Rows; i++)
        {
            var o = canvas.CreateChild("B" + i);
            o.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 495 - (i * 90)), new Vector2(300, 70));
            o.AddComponent<Image>();
            o.AddComponent<Button>();
        }
    });

    private static string? Focused(HeadlessHost h) => h.Host.Focus.ActiveFocus(h.Host.DrawList)?.Owner.Name;

    // Steps frames and notes the game time (since the first frame) of every move of the ring.
    private static List<(double At, string Where)> Watch(HeadlessHost h, double from, float seconds)
    {
        var moves = new List<(double, string)>();
        var last = Focused(h);
        for (var f = 0; f < (int)MathF.Round(seconds * 60); f++)
        {
            h.Step();
            var now = Focused(h);
            if (now != last && now != null)
            {
                moves.Add((Math.Round(h.Host.Time.UnscaledTime - from, 3), now));
            }
            last = now;
        }
        return moves;
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void A_held_arrow_or_d_pad_moves_again_after_four_tenths_and_then_every_tenth_of_a_second(bool pad, float timeScale)
    {
        using var h = Column();
        h.Host.Time.TimeScale = timeScale;
        h.Step();
        if (pad)
        {
            h.Host.Input.QueuePadDown(PadButton.Down);
        }
        else
        {
            h.Host.Input.QueueKeyDown(Key.Down);
        }
        h.Step();
        var pressedAt = h.Host.Time.UnscaledTime;
        // The press shows the ring on the first button; holding walks it down.
        Assert.Equal("B0", Focused(h));

        var moves = Watch(h, pressedAt, 1.05f);
        Assert.Equal(
            [(0.4, "B1"), (0.5, "B2"), (0.6, "B3"), (0.7, "B4"), (0.8, "B5"), (0.9, "B6"), (1.0, "B7")],
            moves);
    }

    [Fact]
    public void Letting_go_another_direction_or_a_key_capture_ends_the_repeat()
    {
        using var h = Column();
        var input = h.Host.Input;
        h.Step();
        input.QueueKeyDown(Key.Down);
        h.Step();
        var t0 = h.Host.Time.UnscaledTime;
        Assert.Equal([(0.4, "B1"), (0.5, "B2")], Watch(h, t0, 0.55f));

        // Let go: the ring rests.
        input.QueueKeyUp(Key.Down);
        Assert.Empty(Watch(h, t0, 1f));

        // Down again, then Up pressed while Down is still held: only Up repeats from its own press.
        input.QueueKeyDown(Key.Down);
        h.Step();
        Assert.Equal("B3", Focused(h));
        Watch(h, t0, 0.2f);
        input.QueueKeyDown(Key.Up);
        h.Step();
        Assert.Equal("B2", Focused(h));
        var t1 = h.Host.Time.UnscaledTime;
        Assert.Equal([(0.4, "B1"), (0.5, "B0")], Watch(h, t1, 0.55f));
        input.QueueKeyUp(Key.Up);
        input.QueueKeyUp(Key.Down);
        h.Step();

        // A row waiting for its new key takes the held arrow for itself: the ring stays.
        input.QueueKeyDown(Key.Down);
        h.Step();
        Assert.Equal("B1", Focused(h));
        input.BeginKeyCapture();
        Assert.Empty(Watch(h, t1, 1f));
        input.EndKeyCapture();
        Assert.Empty(Watch(h, t1, 1f));

        // A pad pulled out while a direction is held repeats nothing more.
        input.QueuePadDown(PadButton.Down);
        h.Step();
        Assert.Equal("B2", Focused(h));
        var t2 = h.Host.Time.UnscaledTime;
        Assert.Equal([(0.4, "B3")], Watch(h, t2, 0.45f));
        input.QueuePadLost();
        Assert.Empty(Watch(h, t2, 1f));
    }
}
