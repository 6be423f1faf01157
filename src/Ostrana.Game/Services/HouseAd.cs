/*
 * Carries one ad from load to close, reporting each stage through events. Load records the request
 * and lets the service run the outcome later, perhaps on a pool thread; Show then hands the ad to
 * the service's presenter, which calls back for the reward and the close. Each successful load
 * allows one showing, and Destroy ends both.
 */
using Ostrana.Game.Services.Local;

namespace Ostrana.Game.Services;

/// <summary>One of the game's own ads: a theme from the shop, shown full-window by the service's presenter.</summary>
public sealed class HouseAd : IAd
{
    private readonly HouseAdService _service;
    /// <summary>
    /// Volatile because the load report may set it on a pool thread while Show reads it elsewhere.
    /// </summary>
    private volatile bool _loaded;
    private volatile bool _destroyed;

    internal HouseAd(HouseAdService service, AdFormat format, string unitId, int theme)
    {
        _service = service;
        Format = format;
        UnitId = unitId;
        Theme = theme;
    }

    public event Action? Loaded;
    public event Action? FailedToLoad;
    public event Action? Opened;
    public event Action? FailedToShow;
    public event Action? Closed;
    public event Action? EarnedReward;

    public AdFormat Format { get; }

    public string UnitId { get; }

    /// <summary>The shop theme it promotes.</summary>
    public int Theme { get; }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _service.Record(Format, request);
        _service.Later(() =>
        {
            // The ad may be destroyed during the delay, so this is checked when the report runs.
            if (_destroyed)
            {
                return;
            }

            if (_service.LoadsFail)
            {
                FailedToLoad?.Invoke();
                return;
            }

            _loaded = true;
            Loaded?.Invoke();
        });
    }

    public bool IsLoaded() => _loaded && !_destroyed;

    public void Show()
    {
        // The presenter is asked only when the ad is loaded; its refusal, as when another ad is
        // up, also counts as a failed show.
        if (!IsLoaded() || _service.Presenter is not { } presenter || !presenter.Present(this, () => EarnedReward?.Invoke(), OnClosed))
        {
            FailedToShow?.Invoke();
            return;
        }

        // An ad is seen once.
        _loaded = false;
        Opened?.Invoke();
    }

    public void Destroy()
    {
        _destroyed = true;
        Loaded = null;
        FailedToLoad = null;
        Opened = null;
        FailedToShow = null;
        Closed = null;
        EarnedReward = null;
    }

    private void OnClosed() => Closed?.Invoke();
}
