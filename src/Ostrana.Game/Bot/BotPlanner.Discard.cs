using System.Globalization;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// The discard: the one place where the skill shows.
public sealed partial class BotPlanner
{
    private const int TABLE_RUNS_CHANCE = 35;

    /// <summary>Why the last discard was chosen, from the seat's own evaluation.</summary>
    public DiscardReason LastDiscardReason { get; private set; }

    /// <summary>
    /// In a share of turns equal to the skill percentage the last card of the hand that nothing keeps,
    /// otherwise a random card that is not a joker. <paramref name="keep"/>, when given, is passed over
    /// while the hand holds another card: the player may not throw back the card just taken.
    /// </summary>
    /// <returns>The index in <see cref="Hand"/> of the card to discard.</returns>
    public int ChooseDiscard(Card? keep = null)
    {
        var r = Random.Next(1, 101);
        LastDiscardReason = DiscardReason.Random;
        if (r > Probability)
        {
            return RandomDiscardIndex(keep);
        }

        try
        {
            return EvaluatedDiscardIndex(r, keep);
        }
        catch (Exception ex)
        {
            LastDiscardReason = DiscardReason.Random;
            var index = RandomDiscardIndex(keep);
            BotCrashLog.Report(
                "throwCardDecider\n" + BotCrashLog.Line("ex", ex) + Value(r) + Value(Probability),
                ex);
            return index;
        }

        static string Value(int value) => value.ToString(CultureInfo.InvariantCulture) + "\n";
    }

    // Any card but a joker; a hand of jokers alone gives up its first one rather than searching forever.
    private int RandomDiscardIndex(Card? keep)
    {
        if (!Hand.Exists(c => c != keep && c.Symbol != Symbols.Joker))
        {
            return Math.Max(0, Hand.FindIndex(c => c != keep));
        }

        int index;
        do
        {
            index = Random.Next(0, Hand.Count);
        }
        while (Hand[index].Symbol == Symbols.Joker || Hand[index] == keep);

        return index;
    }

    // From the end of the hand, the first card that nothing keeps; else the first card that is not an ace.
    private int EvaluatedDiscardIndex(int r, Card? keep)
    {
        _heldIds.Clear();
        foreach (var card in Hand)
        {
            _heldIds.Add(card.CardID);
        }

        for (var i = Hand.Count - 1; i >= 0; i--)
        {
            if (Hand[i] != keep && !Keeps(i, r))
            {
                LastDiscardReason = DiscardReason.Unconnected;
                return i;
            }
        }

        LastDiscardReason = DiscardReason.AllConnected;
        for (var i = 0; i < Hand.Count; i++)
        {
            if (Hand[i].Symbol != Symbols.A && Hand[i] != keep)
            {
                return i;
            }
        }

        throw new InvalidOperationException("Every card in the hand is an ace.");
    }

    private bool Keeps(int i, int r)
    {
        var card = Hand[i];
        var id = card.CardID;
        var k = id % 13;
        return HasPartner(i)
            || (r <= TABLE_RUNS_CHANCE && k >= 2 && (TableRunHolds(id - 1) || TableRunHolds(id - 2)))
            || (k >= 2 && (Holds(id - 2) || Holds(id - 1)))
            || (k >= 1 && k <= 11 && (Holds(id - 1) || Holds(id + 1)))
            || (k <= 10 && (Holds(id + 1) || Holds(id + 2)))
            || (k == 0 && (Holds(id + 11) || Holds(id + 12)))
            || CardIdentity.IsJoker(id);
    }

    // Another card of the same symbol; two jokers are such a pair.
    private bool HasPartner(int i)
    {
        for (var j = 0; j < Hand.Count; j++)
        {
            if (j != i && Hand[j].Symbol == Hand[i].Symbol)
            {
                return true;
            }
        }

        return false;
    }

    private bool TableRunHolds(int id)
    {
        foreach (var meld in allMelds)
        {
            if (meld.MeldData.TypeOfMeld == MeldType.SameSuit && HoldsId(meld.MeldData.MeldedCards, id))
            {
                return true;
            }
        }

        return false;
    }
}
