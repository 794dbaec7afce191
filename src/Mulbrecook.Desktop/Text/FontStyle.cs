namespace Mulbrecook.Desktop.Text;

/// <summary>The four faces of the text font.</summary>
public enum FontStyle
{
    /// <summary>Upright, normal weight.</summary>
    Regular,

    /// <summary>Bold.</summary>
    Bold,

    /// <summary>Oblique.</summary>
    Italic,

    /// <summary>Bold oblique.</summary>
    BoldItalic,
}
