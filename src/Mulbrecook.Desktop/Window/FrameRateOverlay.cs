using System.Numerics;
using Mulbrecook.Desktop.Rendering;
using Mulbrecook.Engine;

namespace Mulbrecook.Desktop.Window;

/// <summary>A small frame-rate readout in the window's corner, shown and hidden with F3; its text is formatted into a reused buffer twice a second.</summary>
internal sealed class FrameRateOverlay
{
    private const float Interval = 0.5f;
    private readonly char[] _text = new char[32];
    private int _length;
    private float _elapsed;
    private int _frames;

    /// <summary>True while shown.</summary>
    public bool Visible { get; set; }

    /// <summary>Counts a frame of real time <paramref name="seconds"/>.</summary>
    public void Tick(float seconds)
    {
        _elapsed += seconds;
        _frames++;
        if (_elapsed < Interval)
        {
            return;
        }
        var fps = _frames / _elapsed;
        var ms = _elapsed * 1000f / _frames;
        _length = 0;
        Append(fps, "F1");
        Append(" fps  ");
        Append(ms, "F2");
        Append(" ms");
        _elapsed = 0;
        _frames = 0;
    }

    /// <summary>Draws the readout when shown.</summary>
    public void Draw(Renderer renderer)
    {
        if (Visible && _length > 0)
        {
            renderer.DrawOverlay(_text.AsSpan(0, _length), new Vector2(10, 8), 22, Color.Yellow);
        }
    }

    private void Append(float value, string format)
    {
        if (value.TryFormat(_text.AsSpan(_length), out var written, format, System.Globalization.CultureInfo.InvariantCulture))
        {
            _length += written;
        }
    }

    private void Append(string s)
    {
        var n = Math.Min(s.Length, _text.Length - _length);
        s.AsSpan(0, n).CopyTo(_text.AsSpan(_length));
        _length += n;
    }
}
