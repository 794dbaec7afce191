namespace Mulbrecook.Platform;

/// <summary>The store's in-app review flow: request review information, then launch the flow with it.</summary>
public interface IReviewService
{
    /// <summary>Asks for review information; completion gets the information or an error text.</summary>
    void RequestReviewInfo(Action<object?, string?> completed);

    /// <summary>Shows the review sheet; completion is called when it is closed.</summary>
    void LaunchReviewFlow(object reviewInfo, Action completed);
}
