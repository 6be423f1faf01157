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

    /// <summary>Puts the hand in the order of <paramref name="ids"/> at once, each card straight onto its slot.</summary>
    private void ReorderHand(List<int> ids)
    {
        for (var p = 0; p < ids.Count && p < _botCards.Count; p++)
        {
            var at = IndexOfId(ids[p], p);
            if (at < 0)
            {
                continue;
            }

            var card = _botCards[at];
            Settle(card);
            if (p < _botCardPos.Count)
            {
                card.Transform.Position = _botCardPos[p];
            }

            card.HandIndex = p;
            card.SetSortingOrder(p);
            (_botCards[p], _botCards[at]) = (_botCards[at], _botCards[p]);
        }
    }

    private int IndexOfId(int id, int from)
    {
        for (var i = from; i < _botCards.Count; i++)
        {
            if (_botCards[i].CardID == id)
            {
                return i;
            }
        }

        return -1;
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
    private static void Settle(Card card) => card.Transform.KillTweens(complete: true);
}
