namespace Ostrana.Game.Progress;

/// <summary>The level rule.</summary>
public static class GameDynamics
{
    /// <summary>Gains at most one level when the experience of this level is complete.</summary>
    public static void CheckLevelUp()
    {
        if (DataManager.Inst?.PlayerData is not { } data || data.CurrentExperience < data.MaxExpThisLevel)
        {
            return;
        }

        data.CurrentExperience -= data.MaxExpThisLevel;
        data.Level += 1;
        data.MaxExpThisLevel = (50 * (data.Level / 10)) + 50;
    }
}
