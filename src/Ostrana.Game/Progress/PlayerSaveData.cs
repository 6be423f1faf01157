namespace Ostrana.Game.Progress;

/// <summary>
/// The player's profile as saved in r028.dat. Fields, not properties: the save format and its callers
/// read and write them by name, in this declaration order, and a missing field keeps its default here.
/// </summary>
public sealed class PlayerSaveData
{
    public int SaveDataVersion = 1;
    public string PlayerName = "Player2804";
    public long CurrentGold = 500;
    public int AvatarIndex;
    public int Level = 1;
    public int CurrentExperience;
    public int MaxExpThisLevel = 50;
    public bool HasSaveToCloud;
    public bool RecoveredOldSave;
    public bool PurchasedNoAds;
    public bool RestoredPurchases;
    public int TargetScore = 500;
    public PlayerStats Stats = new();
    public bool Sounds = true;
    public bool SendNotification = true;
    public int TargetScoreIndex = 4;
    public bool PrivacyPolicyDecided;
    public bool ShowPersonalizedAds;
    public bool HasSeenAppTracking;
    public bool ForcedToAcceptPolicy;
    public bool HasRated;
    public List<int> BackgroundConditions = [0];
    public List<int> CardBackConditions = [0];
    public List<int> CardFrontConditions = [0];
    public int ActiveBackground;
    public int ActiveCardBack;
    public int ActiveCardFront;
}
