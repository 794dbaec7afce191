using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Ui;

/// <summary>A text in the object's rectangle, with rich-text markup parsed into styled runs when the text changes.</summary>
public sealed class Label : Component, ISortable
{
    private string _text = string.Empty;
    private string _plain = string.Empty;
    private TextRun[] _runs = [];

    /// <summary>The text as set, markup included.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(_text, value, StringComparison.Ordinal))
            {
                return;
            }
            _text = value;
            (_plain, _runs) = RichText.Parse(value);
            Version++;
        }
    }

    /// <summary>The text without markup.</summary>
    public string PlainText => _plain;

    /// <summary>The styled runs of <see cref="PlainText"/>.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>Increases each time the text changes, so drawing can cache its layout.</summary>
    public int Version { get; private set; }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 40;

    /// <summary>Text colour (runs may override it).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Bold for the whole label.</summary>
    public bool Bold { get; set; }

    /// <summary>Italic for the whole label.</summary>
    public bool Italic { get; set; }

    /// <summary>Placement in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Outline colour; transparent draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineWidth { get; set; } = 3;

    /// <summary>Break lines at spaces to fit the width.</summary>
    public bool WordWrap { get; set; }

    /// <summary>Shrink the font (down to half) until the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <inheritdoc/>
    public string? SortingLayerName { get; set; }

    /// <inheritdoc/>
    public int SortingOrder { get; set; }
}
