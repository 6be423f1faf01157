using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>What must hold on the table after every action: every card once, every meld valid, the scoreboard in step.</summary>
public static class TableInvariants
{
    /// <summary>Throws <see cref="InvariantViolation"/> naming the first broken rule.</summary>
    public static void Check(References refs)
    {
        ArgumentNullException.ThrowIfNull(refs);
        var main = refs.MainCont ?? throw new InvariantViolation("the table has no main controller");
        if (main.DealtCardCount < MainController.DEALT_CARDS)
        {
            return;
        }

        var seen = new HashSet<Card>();
        Count(seen, main.Hand, "the hand");
        Count(seen, main.Bot, "the bot's hand");
        Count(seen, main.DrawDeck, "the deck");
        Count(seen, main.ThrownCards, "the pile");
        var melds = refs.HitCont?.AllMelds ?? [];
        foreach (var meld in melds)
        {
            Count(seen, meld.MeldData.MeldedCards, "a meld");
            if (!IsValid(meld.MeldData))
            {
                throw new InvariantViolation($"an invalid meld lies on the table: {Describe(meld.MeldData.MeldedCards)}");
            }
        }

        if (seen.Count != CardIdentity.DECK_SIZE)
        {
            throw new InvariantViolation($"{seen.Count} cards are accounted for instead of 54");
        }

        var score = SessionDataContainer.Inst?.ScoreData;
        if (score is not null && score.UserRoundPoints.Count != score.BotRoundPoints.Count)
        {
            throw new InvariantViolation("the scoreboard's lists differ in length");
        }
    }

    private static void Count(HashSet<Card> seen, List<Card> cards, string place)
    {
        foreach (var card in cards)
        {
            if (card.GameObject.IsDestroyed)
            {
                throw new InvariantViolation($"a destroyed card is in {place}");
            }

            if (!seen.Add(card))
            {
                throw new InvariantViolation($"{card.GameObject.Name} is in two places (again in {place})");
            }
        }
    }

    /// <summary>A run of one suit in rank order (the ace low or high) or a set of one rank in different suits; jokers count by their identity.</summary>
    public static bool IsValid(MeldClass meld)
    {
        ArgumentNullException.ThrowIfNull(meld);
        var cards = meld.MeldedCards;
        if (cards.Count < 3 || cards.Any(c => c.Symbol == Symbols.Joker))
        {
            return false;
        }

        if (meld.TypeOfMeld == MeldType.SameSymbol)
        {
            return cards.Count <= 4 && cards.All(c => c.Symbol == cards[0].Symbol) && cards.Select(c => c.Suit).Distinct().Count() == cards.Count;
        }

        return cards.Count <= 13 && cards.All(c => c.Suit == cards[0].Suit) && MeldController.IsValidRankMeldGroup(cards);
    }

    public static string Describe(IEnumerable<Card> cards) => string.Join(' ', cards.Select(c => c.GameObject.Name));
}
