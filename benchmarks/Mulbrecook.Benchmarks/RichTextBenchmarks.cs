using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mulbrecook.Desktop.Text;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Benchmarks;

/// <summary>
/// A label whose text changes, as the goal display's does at every delivery: the markup parsed into
/// runs, and the runs laid out into glyphs (with fixed-width metrics, so no font is needed).
/// </summary>
[MemoryDiagnoser]
public class RichTextBenchmarks
{
    private const string Plain = "71/250";
    private const string Marked = "<color=green>250</color>/250";
    private const string Long = "<size=48><b>Well done!</b></size> You served <color=#ffcc00>12</color> burgers and earned <i>140 coins</i> in tips.";

    private readonly LabelLayout _layout = new();
    private readonly FixedMetrics _metrics = new();
    private Label? _label;
    private bool _flip;

    /// <summary>A label on a detached object.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var scene = new Scene("Bench", new Engine.Hosting.GameHost(new Engine.Hosting.HostOptions()));
        _label = scene.CreateRoot("Label").AddComponent<Label>();
        _label.FontSize = 50;
    }

    /// <summary>The goal display's markup parsed.</summary>
    [Benchmark]
    public (string, TextRun[]) ParseShort() => RichText.Parse(Marked);

    /// <summary>A result pop-up's sentence parsed.</summary>
    [Benchmark]
    public (string, TextRun[]) ParseLong() => RichText.Parse(Long);

    /// <summary>The label's text changed and laid out again, as the renderer would on the next frame.</summary>
    [Benchmark]
    public int ChangeAndLayOut()
    {
        _flip = !_flip;
        var label = _label!;
        label.Text = _flip ? Plain : Marked;
        TextLayoutEngine.Layout(label, new Vector2(230, 66), _metrics, _layout);
        return _layout.Count;
    }

    /// <summary>The long sentence set and laid out with word wrap in a pop-up's text box.</summary>
    [Benchmark]
    public int ChangeAndLayOutLong()
    {
        _flip = !_flip;
        var label = _label!;
        label.Text = _flip ? Long : Long + " ";
        TextLayoutEngine.Layout(label, new Vector2(700, 300), _metrics, _layout);
        return _layout.Count;
    }

    private sealed class FixedMetrics : IGlyphMetrics
    {
        public float Advance(char c, FontStyle style) => c == ' ' ? 0.3f : 0.6f;
    }
}
