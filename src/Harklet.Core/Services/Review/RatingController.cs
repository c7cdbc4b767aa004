/*
 * Runs a store's review flow once the date kept in the secure preferences has come.
 * ShowRatingPopup checks that date, moves it on and starts a routine, which requests the flow and
 * launches it only if the request succeeded, waiting for each task without blocking the frame.
 */
namespace Harklet.Core;

/// <summary>Asks for a store review, at most once in seven days.</summary>
public sealed class RatingController : Singleton<RatingController>
{
    private const int DaysBetweenPrompts = 7;

    public IReviewManager? _reviewManager;

    public bool shouldShowRatingPopup() => Time.UtcNow >= DeviceDate.Read(Preferences.Secure.GetString(SPPKeys.ratingNotifyDate));

    public void ShowRatingPopup()
    {
        if (!shouldShowRatingPopup())
            return;

        // Stored before the routine starts, so a flow that fails counts as well: asked on the 1st,
        // the next prompt is due on the 8th.
        Preferences.Secure.SetString(SPPKeys.ratingNotifyDate, DeviceDate.Write(Time.UtcNow.AddDays(DaysBetweenPrompts), "d"));
        StartRoutine(initGooglePlayReview());
    }

    public IEnumerator<Wait> initGooglePlayReview()
    {
        // With no manager set, NoStore answers StoreNotFound, so the launch is skipped and the
        // code is only logged.
        _reviewManager ??= new NoStore();
        var step = _reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => step.IsCompleted);

        if (step.Result == ReviewErrorCode.NoError)
        {
            step = _reviewManager.LaunchReviewFlow();
            yield return Wait.Until(() => step.IsCompleted);
        }

        // Since step is reused, this reports the launch if there was one, else the request.
        if (step.Result != ReviewErrorCode.NoError)
            Log.Info($"ERROR: {step.Result}");
    }

    /// <summary>The review flow of a desktop, which has no store.</summary>
    private sealed class NoStore : IReviewManager
    {
        public Task<ReviewErrorCode> RequestReviewFlow() => Task.FromResult(ReviewErrorCode.StoreNotFound);

        public Task<ReviewErrorCode> LaunchReviewFlow() => RequestReviewFlow();
    }
}
