using System.Numerics;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Scenes.GamePlay;

public sealed partial class CounterEffects
{
    // A "+N" rising from where the points were earned.
    private sealed class Pop
    {
        public required Label Label { get; init; }

        public Vector2 From { get; set; }

        // Seconds since it started; below 0 when resting.
        public float Time { get; set; }
    }

    // A coin on its way to the wallet.
    private sealed class Coin
    {
        public required Image Image { get; init; }

        public Vector2 From { get; set; }

        public Vector2 To { get; set; }

        // Seconds since it left (below 0 while it waits its turn).
        public float Time { get; set; }

        // The payment it belongs to; 0 when resting. Only the latest payment's coins move the count.
        public int Batch { get; set; }
    }

    // A picture that fell off the tray at a wrong tap.
    private sealed class Ghost
    {
        public required Image Image { get; init; }

        public Vector2 From { get; set; }

        public float Time { get; set; }
    }

    // A figure counting up on an overlay over the rules' label, one step per landed coin.
    private sealed class CountUp
    {
        private readonly string[] _texts = new string[CoinsPerPayment + 1];
        private readonly int[] _values = new int[CoinsPerPayment + 1];
        private Label? _real;
        private Label? _overlay;
        private Color _realColor;
        private int _steps;
        private int _landed;

        public bool Connected => _real != null;

        public bool Running { get; private set; }

        public int Shown { get; private set; }

        public void Connect(Label real, Label overlay)
        {
            _real = real;
            _overlay = overlay;
            overlay.Owner.SetActive(false);
        }

        // Counts from what is shown now (or the value before the payment) to the new value.
        public void Start(int to, int gained, int steps, Func<int, string> text)
        {
            if (_real == null || _overlay == null)
            {
                return;
            }
            var from = Running ? Shown : to - gained;
            _steps = Math.Clamp(steps, 1, CoinsPerPayment);
            for (var k = 0; k <= _steps; k++)
            {
                _values[k] = from + (int)((long)(to - from) * k / _steps);
                _texts[k] = text(_values[k]);
            }
            if (!Running)
            {
                _realColor = _real.Color;
            }
            Running = true;
            _landed = 0;
            Shown = from;
            _overlay.Text = _texts[0];
            _overlay.Owner.SetActive(true);
            _real.Color = _realColor.WithAlpha(0);
        }

        public void Landed()
        {
            if (!Running)
            {
                return;
            }
            _landed++;
            Shown = _values[_landed];
            _overlay!.Text = _texts[_landed];
            if (_landed >= _steps)
            {
                Running = false;
                _overlay.Owner.SetActive(false);
                _real!.Color = _realColor;
            }
        }

        // Between counts the figure is the value itself.
        public void Follow(int actual)
        {
            if (!Running)
            {
                Shown = actual;
            }
        }
    }
}
