namespace Ostrana.Game.Services;

/// <summary>
/// One interstitial or rewarded ad. Load reports <see cref="Loaded"/> or <see cref="FailedToLoad"/>,
/// perhaps off the main thread; a shown ad reports <see cref="Opened"/>, then <see cref="EarnedReward"/>
/// (rewarded, watched to the end) and <see cref="Closed"/>, or <see cref="FailedToShow"/>.
/// </summary>
public interface IAd
{
    event Action? Loaded;
    event Action? FailedToLoad;
    event Action? Opened;
    event Action? FailedToShow;
    event Action? Closed;
    event Action? EarnedReward;

    AdFormat Format { get; }

    void Load(AdRequest request);

    bool IsLoaded();

    void Show();

    void Destroy();
}
