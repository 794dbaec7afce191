namespace Mulbrecook.Gameplay;

/// <summary>
/// The level's way to the advert controller's availability check, which shows or hides the
/// video offers and sets <see cref="LevelGenerator.videoChampAvailable"/>. The advert controller
/// installs its check here; until it does, no offer changes.
/// </summary>
internal static class VideoOffers
{
    /// <summary>Refreshes the video offers of the loaded scene.</summary>
    public static Action RefreshVideoAvailability = static () => { };
}
