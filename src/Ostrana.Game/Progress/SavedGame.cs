using System.Text.Json.Serialization;
using Ostrana.Game.Table;

namespace Ostrana.Game.Progress;

/// <summary>
/// A game in play as it is kept for resuming: what the game is (opponent, stake, deal, the rounds finished)
/// and the player's moves in the round under way, which the round's seed turns back into the very table.
/// </summary>
public sealed class SavedGame
{
    public const int VERSION = 1;

    public int Version { get; set; } = VERSION;

    // The profile as the game found it: a game finished since, or another profile, no longer matches.
    public int GamesPlayed { get; set; }
    public int GamesWon { get; set; }
    public int Level { get; set; }
    public int Experience { get; set; }

    public string BotName { get; set; } = string.Empty;
    public int BotLevel { get; set; }

    /// <summary>The opponent's picture in the player's avatar list (the male pack, then the female).</summary>
    public int BotAvatar { get; set; }
    public long BotGold { get; set; }
    public int Skill { get; set; }
    public int Stake { get; set; }
    public int Deal { get; set; }
    public int Seed { get; set; }
    public bool ShowRoundEndAds { get; set; }
    public int RoundEndAdsPercentage { get; set; }

    /// <summary>The scoreboard as the round under way began: the finished rounds, then the open round's 0.</summary>
    public List<int> UserRoundPoints { get; set; } = [];
    public List<int> BotRoundPoints { get; set; } = [];
    public int UserTotalPoint { get; set; }
    public int BotTotalPoint { get; set; }

    /// <summary>The player's moves in the round under way, in order.</summary>
    public List<TableMove> Moves { get; set; } = [];

    [JsonIgnore]
    public int RoundNumber => UserRoundPoints.Count;

    /// <summary>The slot the card of the last move came from, so a card moved back leaves no move.</summary>
    [JsonIgnore]
    internal int LastMoveFrom { get; set; }

    /// <summary>Whether this game belongs to <paramref name="profile"/> as it stands: no game has ended since it was kept.</summary>
    public bool Matches(PlayerSaveData profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        return GamesPlayed == profile.Stats.GamePlayed && GamesWon == profile.Stats.GameWin
            && Level == profile.Level && Experience == profile.CurrentExperience;
    }
}
