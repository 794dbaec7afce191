using Mulbrecook.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Records;

namespace Mulbrecook.Scenes;

/// <summary>
/// "Canvas/AchievementToasts": the card that shows an achievement as it is earned, drawn over
/// everything else of the scene at a place (canvas units from the centre, y up) chosen per scene
/// where it covers no control.
/// </summary>
public static class AchievementToastBuilder
{
    /// <summary>The holder's name under "Canvas".</summary>
    public const string Name = "AchievementToasts";

    /// <summary>The card's size.</summary>
    public const float Width = 390;

    /// <summary>The card's height.</summary>
    public const float Height = 130;

    /// <summary>Adds the toast to a scene's canvas, last so it draws on top.</summary>
    public static AchievementToast Build(SceneObject canvas, float x, float y)
    {
        var holder = UiFactory.Stretch(canvas, Name);
        var card = UiFactory.Rect(holder, "Card", x, y, Width, Height);
        var image = UiFactory.AddPicture(card, GameArt.Shared.Records.ToastCard, blocksClicks: false);
        image.SortingLayerName = "Overlay";
        var fade = card.AddComponent<CanvasGroup>();
        fade.Interactable = false;
        var badge = UiFactory.Picture(card, "Badge", null, -122, -4, 100, 100);
        badge.BlocksClicks = false;
        UiFactory.Text(card, "Caption", "ACHIEVEMENT!", 58, 26, 250, 40, 26, new Engine.Color(1f, 0.86f, 0.35f));
        var title = UiFactory.Text(card, "Name", string.Empty, 58, -20, 250, 56, 30);
        card.SetActive(false);
        var toast = holder.AddComponent<AchievementToast>();
        toast.card = card;
        toast.fade = fade;
        toast.badge = badge;
        toast.title = title;
        return toast;
    }
}
