using System.Collections;
using System.Globalization;
using Ostrana.Engine.Timing;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Services.Local;

namespace Ostrana.Game.Services;

/// <summary>
/// Puts the game's own ads on screen, over everything: a theme from the shop. An interstitial can be
/// closed after a short wait; a rewarded one earns its reward once watched to the end, and closing it
/// sooner forfeits the reward.
/// </summary>
public sealed class HouseAdOverlay : SingletonMono<HouseAdOverlay>, IAdPresenter
{
    public const float CLOSE_DELAY = 3f;
    public const float REWARDED_LENGTH = 5f;

    internal GameObject? _root;
    internal Image? _background;
    internal Image? _cardBack;
    internal Text? _caption;
    internal Text? _countdown;
    internal Image? _progress;
    internal GameObject? _progressTrack;
    internal GameObject? _closeButton;

    private static readonly string[] _countdownTexts = ["", "Close in 1", "Close in 2", "Close in 3"];

    private HouseAd? _showing;
    private Action? _earned;
    private Action? _closed;
    private float _elapsed;
    private bool _rewardGiven;

    /// <summary>The ad on screen, or null.</summary>
    public HouseAd? Showing => _showing;

    /// <summary>Whether the player can close the ad now.</summary>
    public bool CanClose => _closeButton?.ActiveSelf == true;

    protected override void InitOnAwake()
    {
        if (GameServices.Current.Ads is HouseAdService service)
        {
            service.Presenter = this;
        }
    }

    public bool Present(HouseAd ad, Action earned, Action closed)
    {
        ArgumentNullException.ThrowIfNull(ad);
        if (_showing is not null || _root is null)
        {
            return false;
        }

        _showing = ad;
        _earned = earned;
        _closed = closed;
        _elapsed = 0;
        _rewardGiven = false;
        var rewarded = ad.Format == AdFormat.Rewarded;
        _background?.Sprite = SpriteCatalog.TableBackground(ad.Theme);
        _cardBack?.Sprite = SpriteCatalog.CardBack(ad.Theme);
        _caption?.Value = rewarded ? "Watch to the end for your reward" : "New tables and card backs in the Shop";
        _progressTrack?.SetActive(rewarded);
        _progress?.FillAmount = 0;
        _countdown?.GameObject.SetActive(!rewarded);
        _closeButton?.SetActive(rewarded);
        _root.SetActive(true);
        StartRoutine(Play());
        return true;
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        if (_showing is null)
        {
            return;
        }

        _showing = null;
        _root?.SetActive(false);
        var closed = _closed;
        _earned = null;
        _closed = null;
        closed?.Invoke();
    }

    // Runs every frame while the ad is up, so the countdown and the progress move with nothing else going on.
    private IEnumerator Play()
    {
        while (_showing is { } ad)
        {
            _elapsed += Time.UnscaledDeltaTime;
            if (ad.Format == AdFormat.Rewarded)
            {
                _progress?.FillAmount = Math.Min(1f, _elapsed / REWARDED_LENGTH);
                if (!_rewardGiven && _elapsed >= REWARDED_LENGTH)
                {
                    _rewardGiven = true;
                    _caption?.Value = "Reward earned!";
                    _earned?.Invoke();
                }
            }
            else
            {
                var left = (int)MathF.Ceiling(CLOSE_DELAY - _elapsed);
                _countdown?.GameObject.SetActive(left > 0);
                _closeButton?.SetActive(left <= 0);
                if (left > 0)
                {
                    _countdown?.Value = left < _countdownTexts.Length ? _countdownTexts[left] : "Close in " + left.ToString(CultureInfo.InvariantCulture);
                }
            }

            Host.VisualsChanged = true;
            yield return null;
        }
    }
}
