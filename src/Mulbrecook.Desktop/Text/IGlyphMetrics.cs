namespace Mulbrecook.Desktop.Text;

/// <summary>How wide characters are, for laying text out before any glyph is drawn.</summary>
public interface IGlyphMetrics
{
    /// <summary>The pen advance of a character in a face, as a fraction of the font size.</summary>
    float Advance(char c, FontStyle style);
}
