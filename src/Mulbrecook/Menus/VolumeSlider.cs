using System.Globalization;
using System.Numerics;
using Mulbrecook.Audio;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Menus;

/// <summary>
/// A volume slider of the settings pop-up: a track with a knob, dragged with the pointer or moved
/// in tenths by its − and + buttons. The value (0 to 1) is saved under its preference key and
/// applied to the sound device at once; a drag is saved when it ends.
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    /// <summary>The preference key ("MusicVolume" or "EffectsVolume").</summary>
    public string key = "MusicVolume";

    /// <summary>The track: its button takes the press that starts a drag.</summary>
    public Button? track;

    /// <summary>The knob, moved along the track.</summary>
    public Button? knob;

    /// <summary>The filled part of the track.</summary>
    public Image? fill;

    /// <summary>Shows the value in percent.</summary>
    public Label? valueLabel;

    /// <summary>Step of the − and + buttons.</summary>
    public float step = 0.1f;

    private float _value = 1f;
    private bool _dragging;
    private int _shownPercent = -1;

    /// <summary>The value, 0 to 1.</summary>
    public float Value => _value;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        var prefs = Host!.Prefs;
        _value = prefs.HasKey(key) ? Math.Clamp(prefs.GetFloat(key, 1f), 0f, 1f) : 1f;
        _dragging = false;
        ShowValue();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var input = Host!.Input;
        var pressed = (track?.IsPressed ?? false) || (knob?.IsPressed ?? false);
        if (pressed && input.Pointer is { } p)
        {
            _dragging = true;
            Apply(ValueAt(p), save: false);
        }
        else if (_dragging && !input.PointerHeld)
        {
            _dragging = false;
            Save();
        }
    }

    /// <summary>Turns the volume down a step.</summary>
    public void StepDown() => SetValue(MathF.Round((_value - step) * 10f) / 10f);

    /// <summary>Turns the volume up a step.</summary>
    public void StepUp() => SetValue(MathF.Round((_value + step) * 10f) / 10f);

    /// <summary>Sets the volume (clamped to 0..1), applies and saves it.</summary>
    public void SetValue(float value) => Apply(value, save: true);

    private void Apply(float value, bool save)
    {
        var v = Math.Clamp(value, 0f, 1f);
        if (v != _value)
        {
            _value = v;
            Host!.Prefs.SetFloat(key, _value);
            SoundManager.Instance?.ApplyVolumes();
            ShowValue();
        }
        if (save)
        {
            Save();
        }
    }

    private void Save()
    {
        var prefs = Host!.Prefs;
        prefs.SetFloat(key, _value);
        SoundManager.Instance?.ApplyVolumes();
        prefs.Flush();
    }

    // The pointer's place along the track, from its left end (0) to its right end (1).
    private float ValueAt(Vector2 pointer)
    {
        if (track == null)
        {
            return _value;
        }
        var t = track.Owner.Transform;
        if (!Matrix3x2.Invert(t.WorldMatrix, out var inverse))
        {
            return _value;
        }
        var local = Vector2.Transform(pointer, inverse);
        var (min, size) = t.LocalRect;
        return size.X <= 0 ? _value : (local.X - min.X) / size.X;
    }

    private void ShowValue()
    {
        if (track != null && knob != null)
        {
            var width = track.Owner.Transform.Size.X;
            var kt = knob.Owner.Transform;
            kt.AnchoredPosition = new Vector2((_value - 0.5f) * width, kt.AnchoredPosition.Y);
        }
        if (fill != null)
        {
            fill.FillAmount = _value;
        }
        var percent = (int)MathF.Round(_value * 100f);
        if (valueLabel != null && percent != _shownPercent)
        {
            _shownPercent = percent;
            valueLabel.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
