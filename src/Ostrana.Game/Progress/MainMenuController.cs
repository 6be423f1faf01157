using System.Globalization;
using Ostrana.Game.Bot;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Game.Progress;

/// <summary>
/// The main menu's way into a game: keeps the player able to play with a gift whenever the balance
/// drops below the minimum while the menu is up, and starts a game for a chosen stake.
/// </summary>
public sealed class MainMenuController : Component
{
    public const string GIFT_MESSAGE = "You don't have enough gold to play.\n<sprite=0> {0} has added to your account as a gift.";

    internal RoomController? _roomController;
    internal BotGenerator _botGenerator = null!;

    protected override void OnEnable() => DataManager.UserGoldChanged += CheckUserBalance;

    protected override void OnDisable()
    {
        if (DataManager.Inst is not null)
        {
            DataManager.UserGoldChanged -= CheckUserBalance;
        }
    }

    protected override void Start() => CheckUserBalance();

    /// <summary>Gives the gift when the balance is below the minimum; the gift's own gold change finds it enough.</summary>
    public void CheckUserBalance()
    {
        if (DataManager.Inst is not { } data || data.PlayerData.CurrentGold >= GameDynamics.USER_MIN_GOLD)
        {
            return;
        }

        data.IncreaseGold(GameDynamics.USER_MIN_GOLD);
        References.Inst?.InfoPopUp?.SetInfo(string.Format(CultureInfo.InvariantCulture, GIFT_MESSAGE, GameDynamics.USER_MIN_GOLD), true, true);
    }

    public void StartGame(int betAmount)
    {
        // Taking the stake must not bring a gift.
        DataManager.UserGoldChanged -= CheckUserBalance;
        GameStarter.Start(_botGenerator, betAmount);
    }

    public void OnPlayPressed() => _roomController?.FindOptimumRoom();
}
