/*
 * Starts the ads service with retries and loads the interstitial and rewarded ads. InitializeAds
 * and CheckInitialize call each other until the service reports or the attempts run out. The
 * report only sets a flag, which Update turns into OnInitialized, and that requests both formats.
 * Each request replaces the previous ad, and closing an ad requests the next one.
 */
using Ostrana.Game.Progress;

namespace Ostrana.Game.Services;

/// <summary>Starting the service and loading the two formats.</summary>
public sealed partial class AdController
{
    private const string NON_PERSONALISED = "npa";

    internal void InitializeAds()
    {
        // The count is tested before it is raised, so 0 to 5 pass and a series makes six attempts.
        if (_isInitialized || _initializeCount > MAX_INITIALIZE_ATTEMPTS || _service is null)
        {
            return;
        }

        _initializeCount++;
        _initializeInFlight = true;
        Guard(() => _service.Initialize(() => _initializeReported = true));
        Invoke(CheckInitialize, CHECK_INITIALIZE_DELAY);
        AwaitReports();
    }

    internal void CheckInitialize()
    {
        if (!_isInitialized)
        {
            // After the last attempt of a series nothing more is awaited.
            _initializeInFlight = _initializeCount <= MAX_INITIALIZE_ATTEMPTS;
            InitializeAds();
        }
    }

    // The service's report, taken on the main thread.
    private void OnInitialized()
    {
        if (_isInitialized)
        {
            return;
        }

        RequestRewardBasedVideo();
        RequestInterstitial();
        _isInitialized = true;
        _initializeInFlight = false;
        // Clears the count of the finished series.
        _initializeCount = 0;
    }

    internal void RequestInterstitial()
    {
        var unit = _useTestAds ? TEST_INTERSTITIAL_UNIT : _interstitialID;
        _interstitial?.Destroy();
        _interstitial = null;
        if (_service is null)
        {
            return;
        }

        var ad = _service.Create(AdFormat.Interstitial, unit);
        ad.FailedToLoad += () => _interRequestWaiting = false;
        ad.Loaded += () => _interRequestWaiting = false;
        ad.Closed += () =>
        {
            _interstitialShowing = false;
            _interstitialWatched = true;
            RequestInterstitial();
        };
        ad.FailedToShow += () => _interstitialShowing = false;
        _interstitial = ad;
        // Set before Load, because a report arriving during the call clears it; set afterwards, it
        // would stay true with nothing pending.
        _interRequestWaiting = true;
        Guard(() => ad.Load(NewRequest()));
        AwaitReports();
    }

    internal void RequestRewardBasedVideo()
    {
        var unit = _useTestAds ? TEST_REWARDED_UNIT : _rewardedID;
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        if (_service is null)
        {
            return;
        }

        var ad = _service.Create(AdFormat.Rewarded, unit);
        ad.Loaded += () =>
        {
            _rewardedRequestWaiting = false;
            // Update picks this up and raises EnableButtons on the main thread.
            _makeButtonInteractableFlag = true;
        };
        ad.FailedToLoad += () => _rewardedRequestWaiting = false;
        ad.Closed += () =>
        {
            _rewardedShowing = false;
            _videoClosed = true;
            RequestRewardBasedVideo();
        };
        ad.FailedToShow += () => _rewardedShowing = false;
        // Update handles this flag before _videoClosed, so when both are set in one frame the
        // reward is paid before the closed action.
        ad.EarnedReward += () => _videoWatched = true;
        _rewardedAd = ad;
        _rewardedRequestWaiting = true;
        Guard(() => ad.Load(NewRequest()));
        AwaitReports();
    }

    private static AdRequest NewRequest()
    {
        var request = new AdRequest();
        // Only an explicit true allows personalised ads; a missing DataManager counts as no.
        if (DataManager.Inst?.PlayerData.ShowPersonalizedAds != true)
        {
            request.AddExtra(NON_PERSONALISED, "1");
        }

        return request;
    }

    // An ads service that fails loses the ad, never the game.
    private static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception)
        {
        }
    }
}
