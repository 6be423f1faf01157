/*
 * Ties each saved field to a text key, a getter and a setter, so a profile can be read and written
 * without reflection over its fields. Data describes the whole profile and nests Stats as one
 * record inside it. The setters store values as they come; bringing gold, level and experience
 * into range is left to ProfileRanges.Repair. A field added to either class also needs an entry
 * here, in the matching position, or this schema does not carry it.
 */
namespace Ostrana.Game.Progress;

/// <summary>
/// The saved fields of the player's records, in declaration order. Names here are the file's keys:
/// renaming a C# field must keep its old name here, or old saves lose that value.
/// </summary>
internal static class PlayerSaveSchema
{
    /// <summary>
    /// Must stay above Data: static initializers run in textual order, and Data's passes this field
    /// on, so the other way round it would receive null. The record name comes from nameof and
    /// follows a rename of the class, unlike the literal field keys.
    /// </summary>
    public static readonly SaveSchema<PlayerStats> Stats = new(
        nameof(PlayerStats),
        SaveFields.Int32<PlayerStats>("GamePlayed", s => s.GamePlayed, (s, v) => s.GamePlayed = v),
        SaveFields.Int32<PlayerStats>("GameWin", s => s.GameWin, (s, v) => s.GameWin = v),
        SaveFields.Int64<PlayerStats>("TotalGoldEarned", s => s.TotalGoldEarned, (s, v) => s.TotalGoldEarned = v));

    /// <summary>
    /// Each entry names its field three times, as key, in the getter and in the setter, and the
    /// compiler cannot notice a mismatch between two fields of the same type. The factory follows
    /// the field's C# type, so CurrentGold, a long, uses Int64 where Level uses Int32. The list
    /// setters replace the whole list, so a loaded one takes the place of the default [0] instead
    /// of being appended to it.
    /// </summary>
    public static readonly SaveSchema<PlayerSaveData> Data = new(
        nameof(PlayerSaveData),
        SaveFields.Int32<PlayerSaveData>("SaveDataVersion", d => d.SaveDataVersion, (d, v) => d.SaveDataVersion = v),
        SaveFields.Text<PlayerSaveData>("PlayerName", d => d.PlayerName, (d, v) => d.PlayerName = v),
        SaveFields.Int64<PlayerSaveData>("CurrentGold", d => d.CurrentGold, (d, v) => d.CurrentGold = v),
        SaveFields.Int32<PlayerSaveData>("AvatarIndex", d => d.AvatarIndex, (d, v) => d.AvatarIndex = v),
        SaveFields.Int32<PlayerSaveData>("Level", d => d.Level, (d, v) => d.Level = v),
        SaveFields.Int32<PlayerSaveData>("CurrentExperience", d => d.CurrentExperience, (d, v) => d.CurrentExperience = v),
        SaveFields.Int32<PlayerSaveData>("MaxExpThisLevel", d => d.MaxExpThisLevel, (d, v) => d.MaxExpThisLevel = v),
        SaveFields.Boolean<PlayerSaveData>("HasSaveToCloud", d => d.HasSaveToCloud, (d, v) => d.HasSaveToCloud = v),
        SaveFields.Boolean<PlayerSaveData>("RecoveredOldSave", d => d.RecoveredOldSave, (d, v) => d.RecoveredOldSave = v),
        SaveFields.Boolean<PlayerSaveData>("PurchasedNoAds", d => d.PurchasedNoAds, (d, v) => d.PurchasedNoAds = v),
        SaveFields.Boolean<PlayerSaveData>("RestoredPurchases", d => d.RestoredPurchases, (d, v) => d.RestoredPurchases = v),
        SaveFields.Int32<PlayerSaveData>("TargetScore", d => d.TargetScore, (d, v) => d.TargetScore = v),
        SaveFields.Record<PlayerSaveData, PlayerStats>("Stats", Stats, d => d.Stats, (d, v) => d.Stats = v),
        SaveFields.Boolean<PlayerSaveData>("Sounds", d => d.Sounds, (d, v) => d.Sounds = v),
        SaveFields.Boolean<PlayerSaveData>("SendNotification", d => d.SendNotification, (d, v) => d.SendNotification = v),
        SaveFields.Int32<PlayerSaveData>("TargetScoreIndex", d => d.TargetScoreIndex, (d, v) => d.TargetScoreIndex = v),
        SaveFields.Boolean<PlayerSaveData>("PrivacyPolicyDecided", d => d.PrivacyPolicyDecided, (d, v) => d.PrivacyPolicyDecided = v),
        SaveFields.Boolean<PlayerSaveData>("ShowPersonalizedAds", d => d.ShowPersonalizedAds, (d, v) => d.ShowPersonalizedAds = v),
        SaveFields.Boolean<PlayerSaveData>("HasSeenAppTracking", d => d.HasSeenAppTracking, (d, v) => d.HasSeenAppTracking = v),
        SaveFields.Boolean<PlayerSaveData>("ForcedToAcceptPolicy", d => d.ForcedToAcceptPolicy, (d, v) => d.ForcedToAcceptPolicy = v),
        SaveFields.Boolean<PlayerSaveData>("HasRated", d => d.HasRated, (d, v) => d.HasRated = v),
        SaveFields.Int32List<PlayerSaveData>("BackgroundConditions", d => d.BackgroundConditions, (d, v) => d.BackgroundConditions = v),
        SaveFields.Int32List<PlayerSaveData>("CardBackConditions", d => d.CardBackConditions, (d, v) => d.CardBackConditions = v),
        SaveFields.Int32List<PlayerSaveData>("CardFrontConditions", d => d.CardFrontConditions, (d, v) => d.CardFrontConditions = v),
        SaveFields.Int32<PlayerSaveData>("ActiveBackground", d => d.ActiveBackground, (d, v) => d.ActiveBackground = v),
        SaveFields.Int32<PlayerSaveData>("ActiveCardBack", d => d.ActiveCardBack, (d, v) => d.ActiveCardBack = v),
        SaveFields.Int32<PlayerSaveData>("ActiveCardFront", d => d.ActiveCardFront, (d, v) => d.ActiveCardFront = v));
}
