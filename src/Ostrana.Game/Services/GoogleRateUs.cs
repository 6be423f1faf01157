using System.Collections;
using Ostrana.Engine.Routines;

namespace Ostrana.Game.Services;

/// <summary>Runs the store's in-app review flow; what the player answers there is not observed.</summary>
public sealed class GoogleRateUs : SingletonInScene<GoogleRateUs>
{
    public void TryGoogleRateUs() => StartRoutine(Rate());

    public IEnumerator Rate()
    {
        TelemetryController.Instance?.SendCustomEvent("rate_us", "show", string.Empty, TelemetryController.NO_NUMBER, TelemetryController.NO_INTEGER);
        AnalyticsController.Instance?.SendDesignEvent("RateUs:Show", AnalyticsController.NO_VALUE);

        var review = GameServices.Current.Review;
        var request = Start(review.RequestReviewFlow);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is not null)
        {
            yield break;
        }

        var launch = Start(review.LaunchReviewFlow);
        yield return Wait.Until(() => launch.IsDone);
    }

    // A review service that throws ends the flow as its error would.
    private static ReviewOperation Start(Func<ReviewOperation> step)
    {
        try
        {
            return step();
        }
        catch (Exception e)
        {
            var failed = new ReviewOperation();
            failed.Complete(e.Message);
            return failed;
        }
    }
}
