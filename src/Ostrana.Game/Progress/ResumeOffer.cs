using System.Globalization;
using Ostrana.Game.Services;

namespace Ostrana.Game.Progress;

/// <summary>The main menu's question about a game left unfinished at the last quit: resume it, or give it up and its stake with it.</summary>
public sealed class ResumeOffer : Component
{
    public const string TITLE = "Unfinished Game";
    public const string RESUME = "Resume";
    public const string GIVE_UP = "Give Up";

    internal GeneralPopup _popUp = null!;

    protected override void Start()
    {
        if (DataManager.Inst?.PendingGame is not { } game)
        {
            return;
        }

        _popUp.SetTitle(TITLE);
        _popUp.SetInfoWithActions(Question(game), true, true, () => GameKeeper.GiveUp(game), () => GameKeeper.Resume(game), null, null);
    }

    /// <summary>What the question says: whose game, how far it went, and what giving it up costs.</summary>
    public static string Question(SavedGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return string.Format(
            CultureInfo.InvariantCulture,
            "Your game against {0} is unfinished\n(round {1}, {2} to {3}).\nResume it where you left off? Giving it up loses your stake of <sprite=0> {4}.",
            game.BotName,
            game.RoundNumber,
            game.UserTotalPoint,
            game.BotTotalPoint,
            StringHelper.FormatGold(game.Stake));
    }
}
