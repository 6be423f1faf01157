using Ostrana.Engine.Tweens;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// The bot's hand row: its slots, re-ordering and re-laying.
public sealed partial class BotController
{
    private const float RELAYOUT_TIME = 0.1f;

    /// <summary>Slot <paramref name="i"/> of a bot hand of <paramref name="n"/> cards, centred on the opponent's row.</summary>
    public static Vector3 Slot(int i, int n) => new(
        Constants.OPPONENT_CARD_X + ((i - ((n - 1) / 2)) * Constants.CARD_SPACE),
        Constants.OPPONENT_CARD_Y,
        Constants.FIRST_CARD_Z - i);

    // A card the planner's search moved to place p goes straight onto that slot.
    private void PlaceInHand(Card card, int p)
    {
        Settle(card);
        if (p < _botCardPos.Count)
        {
            card.Transform.Position = _botCardPos[p];
        }

        card.HandIndex = p;
        card.SetSortingOrder(p);
    }

    /// <summary>Re-computes every slot for the current count and moves card i to slot i.</summary>
    private void RelayoutHand(float time) => RelayoutHand(time, guarded: false);

    private void RelayoutHand(float time, bool guarded)
    {
        var n = _botCardPos.Count;
        for (var j = 0; j < n; j++)
        {
            try
            {
                RelayoutSlot(j, n, time);
            }
            catch (Exception ex) when (guarded)
            {
                BotCrashLog.Report(StageText("After removing cards\n", "j", j, n, ex), ex);
            }
        }
    }

    private void RelayoutSlot(int j, int n, float time)
    {
        _botCardPos[j] = Slot(j, n);
        var card = _botCards[j];
        card.HandIndex = j;
        card.SetSortingOrder(j);
        card.Transform.TweenMove(_botCardPos[j], time);
    }

    /// <summary>
    /// Ends a card's running moves and turns at once. The drawn card's flight ends in the very frame
    /// the bot goes on after its pause, and must not carry a card that has left the hand back to its slot.
    /// </summary>
    private static void Settle(Card card) => card.StopTweens(complete: true);
}
