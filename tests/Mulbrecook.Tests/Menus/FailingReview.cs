using Mulbrecook.Platform;

namespace Mulbrecook.Tests.Menus;

/// <summary>A review service that has no review sheet (as on the desktop), or one that has, recording launches.</summary>
internal sealed class FailingReview : IReviewService
{
    public FailingReview(bool available = false) => Available = available;

    public bool Available { get; }

    public int Requests { get; private set; }

    public int Launches { get; private set; }

    public void RequestReviewInfo(Action<object?, string?> completed)
    {
        Requests++;
        if (Available)
        {
            completed(new object(), null);
        }
        else
        {
            completed(null, "no review sheet here");
        }
    }

    public void LaunchReviewFlow(object reviewInfo, Action completed)
    {
        Launches++;
        completed();
    }
}
