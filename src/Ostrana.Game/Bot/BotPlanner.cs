using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

/// <summary>
/// The bot's choices for one seat: what to take from the pile, which meld to lay, where to hit and
/// what to discard, judged from that seat's hand, the pile and every meld on the table. It moves no
/// card; whoever owns the seat carries the choices out. The bot plays through it on its own row, and
/// the simulator can sit it in the player's chair. Searches re-order <see cref="Hand"/>, which is
/// the seat's own order of its cards; <paramref name="place"/> hears where each card went.
/// </summary>
public sealed partial class BotPlanner(List<Card> hand, List<Card> pile, List<MeldGroup> allMelds, Random random, Action<Card, int>? place = null)
{
    private const int WHOLE_PILE_CHANCE = 50;
    private const int TOP_CARDS_EXAMINED = 3;

    private readonly List<int> _heldIds = [];
    private List<Card>? _rankMeld;
    private List<Card>? _suitMeld;
    private bool _takeThrown;

    /// <summary>The seat's cards in the planner's order; the bot's own hand list for the bot.</summary>
    public List<Card> Hand { get; } = hand;

    /// <summary>The seat's own generator; tests put a scripted one here.</summary>
    public Random Random { get; set; } = random;

    /// <summary>The share of turns, in percent, in which the discard is chosen by evaluating the hand.</summary>
    public int Probability { get; set; }

    /// <summary>Score of the best run found by the last run search; 0 when none.</summary>
    public int RankPoint { get; private set; }

    /// <summary>Score of the best set found by the last set search; 0 when none.</summary>
    public int SuitPoint { get; private set; }

    /// <summary>The run the last run search kept, or null.</summary>
    public List<Card>? RankMeld => _rankMeld;

    /// <summary>The lowest card chosen from the pile this turn, or null.</summary>
    public Card? TakenCard { get; private set; }

    /// <summary>
    /// In half the turns looks through the whole pile, otherwise at its top three cards, for the lowest
    /// one that would top, fill or start a run of its suit, complete a set, or is a joker. Taking it
    /// takes every card above it too. A seat bound by stricter rules passes over the cards that
    /// <paramref name="takeable"/> turns down.
    /// </summary>
    /// <returns>The pile index to take from, or -1 to draw from the deck.</returns>
    public int ChooseTake(Predicate<int>? takeable = null)
    {
        TakenCard = null;
        _takeThrown = false;
        var r = Random.Next(1, 101);
        var n = pile.Count;
        var start = r <= WHOLE_PILE_CHANCE || n <= TOP_CARDS_EXAMINED ? 0 : n - TOP_CARDS_EXAMINED;
        for (var i = start; i < n; i++)
        {
            if (Qualifies(i) && (takeable is null || takeable(i)))
            {
                _takeThrown = true;
                TakenCard = pile[i];
                return i;
            }
        }

        return -1;
    }

    // The cards above the pile card come along with it, so they count as held.
    private bool Qualifies(int index)
    {
        _heldIds.Clear();
        foreach (var card in Hand)
        {
            _heldIds.Add(card.CardID);
        }

        for (var i = index + 1; i < pile.Count; i++)
        {
            _heldIds.Add(pile[i].CardID);
        }

        var pileCard = pile[index];
        var id = pileCard.CardID;
        var k = id % 13;
        return (k >= 2 && Holds(id - 2) && Holds(id - 1))
            || (k != 0 && k != 12 && Holds(id - 1) && Holds(id + 1))
            || (k <= 10 && Holds(id + 1) && Holds(id + 2))
            || CardIdentity.IsJoker(id)
            || ExistSuitMeldByTake(pileCard.Symbol, index);
    }

    private bool Holds(int id) => _heldIds.Contains(id);

    /// <summary>Whether the hand's jokers and cards of <paramref name="symbol"/>, then the pile cards above <paramref name="index"/>, make two partners for a set.</summary>
    public bool ExistSuitMeldByTake(Symbols symbol, int index)
    {
        var needed = 2 - MeldController.GetJokerCount(Hand);
        for (var i = 0; i < Hand.Count && needed > 0; i++)
        {
            if (Hand[i].Symbol == symbol)
            {
                needed--;
            }
        }

        for (var i = index + 1; i < pile.Count && needed > 0; i++)
        {
            if (pile[i].Symbol == symbol)
            {
                needed--;
            }
        }

        return needed <= 0;
    }

    /// <summary>Puts the hand in the order of <paramref name="ids"/>, telling the seat where each card went.</summary>
    private void ReorderHand(List<int> ids)
    {
        for (var p = 0; p < ids.Count && p < Hand.Count; p++)
        {
            var at = IndexOfId(ids[p], p);
            if (at < 0)
            {
                continue;
            }

            place?.Invoke(Hand[at], p);
            (Hand[p], Hand[at]) = (Hand[at], Hand[p]);
        }
    }

    private int IndexOfId(int id, int from)
    {
        for (var i = from; i < Hand.Count; i++)
        {
            if (Hand[i].CardID == id)
            {
                return i;
            }
        }

        return -1;
    }
}
