using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Scenes.Main;

namespace Mulbrecook.Scenes.Settings;

/// <summary>
/// The rows the settings pages share: a caption (and, if given, a line that explains it) on the
/// left, and on the right the value between a "&lt;" and a "&gt;" button.
/// </summary>
internal static class SettingsRows
{
    /// <summary>Height of one row.</summary>
    public const float RowHeight = 104f;

    /// <summary>
    /// A row "NAME" with "Caption", "TextValue", "ButtonLess" and "ButtonMore"; the buttons call
    /// <paramref name="method"/>(<paramref name="row"/>, −1 or +1) on <paramref name="target"/>.
    /// Returns the value label.
    /// </summary>
    public static Label Choice(SceneObject page, string name, string caption, float y, MenuManager manager, Component target, string method, int row, string? explanation = null)
    {
        var o = UiFactory.Rect(page, name, 0, y, 1300, RowHeight);
        var title = MenuKit.Paragraph(o, "Caption", caption, -330, explanation == null ? 0 : 18, 620, 52, 38);
        title.Alignment = TextAlignment.Left;
        title.Bold = true;
        title.ShrinkToFit = true;
        if (explanation != null)
        {
            // Wider and taller than its text as made, so that larger text has room to grow; the
            // left edge and the middle line are the caption's.
            var line = MenuKit.Paragraph(o, "Explanation", explanation, -290, -28, 700, 50, 28);
            line.Alignment = TextAlignment.Left;
            line.ShrinkToFit = true;
        }
        SoundPageBuilder.StepButton(o, "ButtonLess", 120, "<").Bind(manager, nameof(MenuManager.PlayButtonSound)).Bind(target, method, row, -1);
        var value = UiFactory.Text(o, "TextValue", string.Empty, 340, 0, 300, 60, 38, UiFactory.TextDark, outline: false);
        value.ShrinkToFit = true;
        SoundPageBuilder.StepButton(o, "ButtonMore", 560, ">").Bind(manager, nameof(MenuManager.PlayButtonSound)).Bind(target, method, row, 1);
        return value;
    }
}
