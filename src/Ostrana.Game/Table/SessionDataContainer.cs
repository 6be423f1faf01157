using Ostrana.Engine.Rendering;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;

namespace Ostrana.Game.Table;

/// <summary>The current game, kept across the table's reloads for the whole run.</summary>
public sealed class SessionDataContainer : SingletonMono<SessionDataContainer>
{
    public BotInfo? CurrentBotInfo;
    public Sprite? PlayerAvatar;
    public ScoreboardData ScoreData = new();
    public int CurrentBet;
    public bool HasWonPreviousGame;
    public bool HasSeenRateUsThisSession;
    public bool HasSeenRateUsRecently;
    public int DifficultyProbability;
    public int RoundEndAdsPercentage;
    public bool ShowRoundEndAds = true;

    /// <summary>The game's deal number; <see cref="Deals.NONE"/> for the fixed opening hands.</summary>
    public int DealNumber;

    /// <summary>The number the player asked the next game to deal, taken when it starts.</summary>
    public int? RequestedDeal;

    /// <summary>What every round of the game is seeded from: the deal number, or a number drawn for a game without one.</summary>
    public int GameSeed;

    /// <summary>The game in play as it is kept for resuming after a quit; null between games.</summary>
    public SavedGame? KeptGame;

    /// <summary>The moves the next table plays again before the player takes over; null for a fresh round.</summary>
    public IReadOnlyList<TableMove>? Replay;

    /// <summary>The run's seed has numbered a game, so later games draw their own numbers.</summary>
    public bool RunSeedDealt;

    /// <summary>Readies the container for a new game: round 1, the first round-end ad certain.</summary>
    public void ResetGameValues()
    {
        ShowRoundEndAds = true;
        RoundEndAdsPercentage = Constants.ROUND_END_FIRST_AD_PROB;
        ScoreData.Clear();
    }
}
