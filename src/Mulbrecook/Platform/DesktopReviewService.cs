namespace Mulbrecook.Platform;

/// <summary>
/// The desktop has no in-app review sheet: every request completes with an error, so the caller
/// falls back to opening the store page with the link opener.
/// </summary>
public sealed class DesktopReviewService : IReviewService
{
    /// <inheritdoc/>
    public void RequestReviewInfo(Action<object?, string?> completed) => completed(null, "no in-app review service on this desktop");

    /// <inheritdoc/>
    public void LaunchReviewFlow(object reviewInfo, Action completed) => completed();
}
