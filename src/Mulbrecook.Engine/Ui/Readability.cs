namespace Mulbrecook.Engine.Ui;

/// <summary>
/// How a host's interface is drawn for the player's eyes: the text size against the size each label
/// was made with, and a high-contrast look for buttons. One per host (see <see cref="Hosting.GameHost.Readability"/>);
/// the renderer and the text layout read it every frame, so a change shows at the next frame.
/// </summary>
public sealed class Readability
{
    /// <summary>How large every label's text is drawn against its <see cref="Label.FontSize"/> (1 as made).</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Buttons drawn with a solid dark outline, their labels on dark plates.</summary>
    public bool HighContrast { get; set; }
}
