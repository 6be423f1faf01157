using Ostrana.Game.Progress;

namespace Ostrana.Game.Services;

/// <summary>
/// Ties rewarded ads to buttons: enabled while an ad is loaded. Watching to the end pays gold; the
/// amounts are a small fraction of the lowest stake, so the ads help a player short of gold without
/// replacing play.
/// </summary>
public sealed class AdRewardController : Component
{
    public const long WATCH_EARN_REWARD = 50;
    public const long IN_GAME_REWARD = 25;

    public AdButton[] RewardedAdButtons = [];

    protected override bool IsReusable => true;

    protected override void Start()
    {
        AdController.EnableButtons += EnableButtons;
        AdController.DisableButtons += DisableButtons;
        if (AdController.Inst?.IsRewardedLoaded() == true)
        {
            EnableButtons();
        }
        else
        {
            DisableButtons();
        }
    }

    protected override void OnDisable()
    {
        AdController.EnableButtons -= EnableButtons;
        AdController.DisableButtons -= DisableButtons;
    }

    public void EnableButtons()
    {
        foreach (var button in RewardedAdButtons)
        {
            button.OnButtonInteractableChanged(true);
        }
    }

    public void DisableButtons()
    {
        foreach (var button in RewardedAdButtons)
        {
            button.OnButtonInteractableChanged(false);
        }
    }

    public void RewardedWatchEarn() => AdController.Inst?.ShowRewarded(WatchEarnReward, null);

    public void RewardedInGameBonus() => AdController.Inst?.ShowRewarded(InGameReward, null);

    private static void WatchEarnReward() => Pay(WATCH_EARN_REWARD);

    private static void InGameReward() => Pay(IN_GAME_REWARD);

    // Earned gold is kept at once, like gold paid out at a game's end.
    private static void Pay(long gold)
    {
        if (DataManager.Inst is { } data)
        {
            data.IncreaseGold(gold);
            data.Save();
        }
    }
}
