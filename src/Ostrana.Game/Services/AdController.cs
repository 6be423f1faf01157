using System.Collections;
using System.Globalization;
using Ostrana.Engine.Routines;
using Ostrana.Engine.Timing;

namespace Ostrana.Game.Services;

/// <summary>
/// Owns the ads service: starts it, keeps one interstitial and one rewarded ad loaded, shows them on
/// request. The service's reports only set flags (they may come from its own thread); the per-frame
/// update turns them into actions on the main thread.
/// </summary>
public sealed partial class AdController : SingletonMono<AdController>
{
    public const string TEST_INTERSTITIAL_UNIT = "house-test-interstitial";
    public const string TEST_REWARDED_UNIT = "house-test-rewarded";

    private const int MAX_INITIALIZE_ATTEMPTS = 5;
    private const float CHECK_INITIALIZE_DELAY = 3f;

    /// <summary>Run after the current rewarded ad was watched to the end.</summary>
    public Action? RewardedWatched;

    /// <summary>Run after the current rewarded ad was closed.</summary>
    public Action? RewardedClosed;

    /// <summary>Run after the current interstitial, or at once when none is shown.</summary>
    public Action? InterWatched;

    private readonly List<string> _records = [];

    private bool _useTestAds = true;
    private volatile bool _videoWatched;
    private volatile bool _videoClosed;
    private volatile bool _interstitialWatched;
    private volatile bool _interRequestWaiting;
    private volatile bool _rewardedRequestWaiting;
    private volatile bool _makeButtonInteractableFlag;
    private volatile bool _initializeReported;
    private bool _initializeInFlight;

    // An ad on screen is not loaded any more, yet must not be replaced before it closes.
    private bool _interstitialShowing;
    private bool _rewardedShowing;
    private Routine? _awaiting;
    private bool _isInitialized;
    private bool _firstTime = true;
    private int _initializeCount;
    private IAd? _rewardedAd;
    private IAd? _interstitial;
    internal string _interstitialID = string.Empty;
    internal string _rewardedID = string.Empty;
    private IAdService? _service;
    internal Func<int, int, int> _randomRange = EngineRandom.Range;

    /// <summary>Raised when a rewarded ad is ready to show.</summary>
    public static event Action? EnableButtons
    {
        add => Events.EnableButtons += value;
        remove => Events.EnableButtons -= value;
    }

    /// <summary>Raised when the rewarded ad has been used up.</summary>
    public static event Action? DisableButtons
    {
        add => Events.DisableButtons += value;
        remove => Events.DisableButtons -= value;
    }

    /// <summary>Every interstitial asked for this run, oldest first, as "interstitial {chance}".</summary>
    public IReadOnlyList<string> Records => _records;

    public bool IsInitialized => _isInitialized;

    protected override void InitOnAwake()
    {
        _useTestAds = false;
        _service = GameServices.Current.Ads;
    }

    /// <summary>Starts the service, or after it started, makes sure both formats are loaded or loading.</summary>
    public void Init()
    {
        if (_firstTime)
        {
            InitializeAds();
            _firstTime = false;
            return;
        }

        _initializeCount = 0;
        if (!_isInitialized)
        {
            InitializeAds();
            return;
        }

        if (!_interRequestWaiting && !_interstitialShowing && (_interstitial is null || !_interstitial.IsLoaded()))
        {
            RequestInterstitial();
        }

        if (_rewardedRequestWaiting)
        {
            if (_rewardedAd is null)
            {
                return;
            }
        }
        else if (_rewardedShowing)
        {
            return;
        }
        else if (_rewardedAd is null || !_rewardedAd.IsLoaded())
        {
            RequestRewardBasedVideo();
            return;
        }

        if (_rewardedAd.IsLoaded())
        {
            Events.RaiseEnable();
        }
    }

    /// <summary>Shows the interstitial with a chance of <paramref name="adShowPossibility"/> in 100; <paramref name="callback"/> runs after it, or at once when none is shown.</summary>
    public void ShowInterstitial(int adShowPossibility, Action? callback)
    {
        _records.Add("interstitial " + adShowPossibility.ToString(CultureInfo.InvariantCulture));
        InterWatched = callback;
        if (_interstitial is null)
        {
            // Nothing is asked of the network before the player has answered the privacy question.
            if (_isInitialized)
            {
                RequestInterstitial();
            }

            InterWatched?.Invoke();
        }
        else if (_interstitial.IsLoaded() && _randomRange(0, 100) <= adShowPossibility)
        {
            _interstitialShowing = true;
            _interstitial.Show();
        }
        else
        {
            InterWatched?.Invoke();
        }
    }

    /// <summary>Shows the rewarded ad when one is loaded; the actions run after it was watched or closed.</summary>
    public void ShowRewarded(Action? completedCallback, Action? closedCallback)
    {
        if (_rewardedAd is null)
        {
            if (_isInitialized)
            {
                RequestRewardBasedVideo();
            }

            return;
        }

        if (_rewardedAd.IsLoaded())
        {
            RewardedWatched = completedCallback;
            RewardedClosed = closedCallback;
            _rewardedShowing = true;
            _rewardedAd.Show();
        }
    }

    public bool IsRewardedLoaded() => _rewardedAd is not null && _rewardedAd.IsLoaded();

    // The service's reports arrive between frames; while one is awaited the frames keep coming.
    private bool ReportPending => _initializeInFlight || _interRequestWaiting || _rewardedRequestWaiting
        || _initializeReported || _videoWatched || _videoClosed || _makeButtonInteractableFlag || _interstitialWatched;

    private void AwaitReports()
    {
        if (_awaiting is null || _awaiting.IsDone)
        {
            _awaiting = StartRoutine(Reports());
        }
    }

    private IEnumerator Reports()
    {
        while (ReportPending)
        {
            yield return null;
        }
    }

    protected override void Update()
    {
        if (_initializeReported)
        {
            _initializeReported = false;
            OnInitialized();
        }

        if (_videoWatched)
        {
            RewardedWatched?.Invoke();
            Events.RaiseDisable();
            _videoWatched = false;
        }

        if (_videoClosed)
        {
            _videoClosed = false;
            Events.RaiseDisable();
            RewardedClosed?.Invoke();
        }

        if (_makeButtonInteractableFlag)
        {
            _makeButtonInteractableFlag = false;
            Events.RaiseEnable();
        }

        if (_interstitialWatched)
        {
            _interstitialWatched = false;
            InterWatched?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        _rewardedAd?.Destroy();
        _interstitial?.Destroy();
        _interstitial = null;
    }
}
