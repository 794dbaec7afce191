using System.Collections;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Menus;

/// <summary>
/// A short line of text on a plate that fades in over everything, stays a moment and fades out:
/// the answer to a press that cannot do what it asks (a locked kitchen, a link nothing opens). It
/// takes no clicks, has no back-key state and never changes what is open.
/// </summary>
public sealed class Notice : Behaviour
{
    /// <summary>The label that shows the text.</summary>
    public Label? label;

    /// <summary>The group whose alpha fades the plate.</summary>
    public CanvasGroup? group;

    /// <summary>Seconds the text stays fully shown.</summary>
    public float holdSeconds = 2.4f;

    private const float FadeInSeconds = 0.15f;
    private const float FadeOutSeconds = 0.4f;

    /// <summary>The text shown last (empty before the first).</summary>
    public string Text => label?.Text ?? string.Empty;

    /// <summary>Shows the text, starting the time over when a notice is already up.</summary>
    public void Show(string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
        Owner.SetActive(true);
        StopRoutine(nameof(Showing));
        StartRoutine(Showing());
    }

    private IEnumerator Showing()
    {
        for (var t = 0f; t < FadeInSeconds; t += Host!.Time.DeltaTime)
        {
            SetAlpha(t / FadeInSeconds);
            yield return null;
        }
        SetAlpha(1f);
        yield return Wait.Seconds(holdSeconds);
        for (var t = 0f; t < FadeOutSeconds; t += Host!.Time.DeltaTime)
        {
            SetAlpha(1f - (t / FadeOutSeconds));
            yield return null;
        }
        Owner.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        if (group != null)
        {
            group.Alpha = alpha;
        }
    }
}
