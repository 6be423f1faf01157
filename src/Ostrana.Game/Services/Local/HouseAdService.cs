namespace Ostrana.Game.Services.Local;

/// <summary>
/// The ads service on this machine: the game's own promotions (the shop's themes). Initialising and
/// loading answer on a pool thread after <paramref name="delay"/>, as the network's do (at once when
/// it is zero); with <paramref name="loadsFail"/> every load fails, as with no network.
/// </summary>
public sealed class HouseAdService(TimeSpan delay, bool loadsFail = false) : IAdService
{
    /// <summary>About as long as a network load takes.</summary>
    public static readonly TimeSpan DEFAULT_DELAY = TimeSpan.FromSeconds(1);

    // The shop's themes after the free one, in turn.
    private const int FIRST_PROMOTED_THEME = 1;
    private const int PROMOTED_THEMES = 5;

    private readonly List<(AdFormat Format, AdRequest Request)> _requests = [];
    private int _nextTheme;

    /// <summary>Puts the ads on screen; until one is set, showing fails.</summary>
    public IAdPresenter? Presenter { get; set; }

    public bool LoadsFail { get; set; } = loadsFail;

    /// <summary>Every load asked for so far, oldest first.</summary>
    public IReadOnlyList<(AdFormat Format, AdRequest Request)> Requests
    {
        get
        {
            lock (_requests)
            {
                return [.. _requests];
            }
        }
    }

    public void Initialize(Action initialized) => Later(initialized);

    public IAd Create(AdFormat format, string unitId)
    {
        var theme = FIRST_PROMOTED_THEME + (_nextTheme++ % PROMOTED_THEMES);
        return new HouseAd(this, format, unitId, theme);
    }

    internal void Record(AdFormat format, AdRequest request)
    {
        lock (_requests)
        {
            _requests.Add((format, request));
        }
    }

    internal void Later(Action report)
    {
        if (delay <= TimeSpan.Zero)
        {
            report();
            return;
        }

        _ = Task.Delay(delay).ContinueWith(_ => report(), TaskScheduler.Default);
    }
}
