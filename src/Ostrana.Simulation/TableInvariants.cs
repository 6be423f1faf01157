/*
 * Accounts for a dealt table by marking each card found in the hands, deck, pile and melds, and
 * throws InvariantViolation at the first broken rule. Check starts the marks from the round's
 * deck, Count marks one list, and CheckMeld adds the meld's own rules through IsValid. The held
 * card and the total come after the lists, since both depend on what the lists left unmarked.
 */
using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>What must hold on the table after every action: every card once, every meld valid, the scoreboard in step.</summary>
public static class TableInvariants
{
    // Checks run after every action of thousands of games: the marks are reused per thread.
    [ThreadStatic] private static DeckMarks? _marks;

    /// <summary>Throws <see cref="InvariantViolation"/> naming the first broken rule.</summary>
    /// <param name="held">The card the pointer holds, which may be out of every list while it is dragged.</param>
    public static void Check(References refs, Card? held = null)
    {
        ArgumentNullException.ThrowIfNull(refs);
        var main = refs.MainCont ?? throw new InvariantViolation("the table has no main controller");
        // An unfinished deal is passed unexamined, so a normal return does not prove that the
        // table was checked.
        if (main.DealtCardCount < MainController.DEALT_CARDS)
        {
            return;
        }

        if (main.Deck.Length != CardIdentity.DECK_SIZE)
        {
            throw new InvariantViolation($"the round was dealt {main.Deck.Length} cards instead of 54");
        }

        // A thread-static field starts as null on each new thread, so the marks are created on
        // first use instead of in an initializer.
        var seen = _marks ??= new DeckMarks();
        // Begin must precede the counting, or marks from the last check would make these cards
        // look like duplicates.
        seen.Begin(main.Deck);
        Count(seen, main.Hand, "the hand", "MyCard");
        Count(seen, main.Bot, "the bot's hand", "OpponentCard");
        Count(seen, main.DrawDeck, "the deck", "DeckCard");
        Count(seen, main.ThrownCards, "the pile", "ThrownCard");
        if (refs.HitCont is { } hits)
        {
            foreach (var meld in hits.AllMelds)
            {
                CheckMeld(seen, meld);
            }
        }

        // The held card is tried only when the lists fall short. With 53 cards listed and the held
        // one in no list, TryMark returns true and completes the 54, provided the tag is MyCard.
        // If it was already listed, TryMark returns false and the total stays short.
        if (seen.Count != CardIdentity.DECK_SIZE && held is not null && seen.TryMark(held) == true && held.GameObject.Tag != "MyCard")
        {
            throw new InvariantViolation($"{held.GameObject.Name} is held by the pointer but tagged {held.GameObject.Tag}");
        }

        // Duplicates and foreign cards have thrown by now, so a short total means cards that lie
        // in no list.
        if (seen.Count != CardIdentity.DECK_SIZE)
        {
            throw new InvariantViolation($"{seen.Count} cards are accounted for instead of 54; missing: {string.Join(", ", Missing(main.Deck, seen).Select(Where))}");
        }

        var score = SessionDataContainer.Inst?.ScoreData;
        if (score is not null && score.UserRoundPoints.Count != score.BotRoundPoints.Count)
        {
            throw new InvariantViolation($"the scoreboard's lists differ in length ({score.UserRoundPoints.Count} and {score.BotRoundPoints.Count})");
        }
    }

    private static void CheckMeld(DeckMarks seen, MeldGroup meld)
    {
        if (meld.GameObject.IsDestroyed)
        {
            throw new InvariantViolation("a destroyed meld is on the table");
        }

        var cards = meld.MeldData.MeldedCards;
        Count(seen, cards, "a meld", "MeldedCard");
        if (!IsValid(meld.MeldData))
        {
            throw new InvariantViolation($"an invalid {(meld.MeldData.TypeOfMeld == MeldType.SameSuit ? "run" : "set")} lies on the table: {Describe(cards)}");
        }

        // The link must hold both ways: the meld lists the card and the card names that same meld.
        foreach (var card in cards)
        {
            if (card.MeldGroup != meld)
            {
                throw new InvariantViolation($"{card.GameObject.Name} lies in a meld that it does not name as its own");
            }
        }
    }

    /// <summary>
    /// TryMark answers true for a first sighting, false for a card already marked and null for one
    /// outside the round's deck. The tag is compared last, so a duplicate is reported as such even
    /// when its tag is wrong too.
    /// </summary>
    private static void Count(DeckMarks seen, List<Card> cards, string place, string tag)
    {
        foreach (var card in cards)
        {
            var gameObject = card.GameObject;
            if (gameObject.IsDestroyed)
            {
                throw new InvariantViolation($"a destroyed card is in {place}");
            }

            switch (seen.TryMark(card))
            {
                case null:
                    throw new InvariantViolation($"{gameObject.Name} in {place} is not one of the round's 54 cards");
                case false:
                    throw new InvariantViolation($"{gameObject.Name} is in two places (again in {place})");
            }

            if (gameObject.Tag != tag)
            {
                throw new InvariantViolation($"{gameObject.Name} is in {place} but tagged {gameObject.Tag}");
            }
        }
    }

    /// <summary>A run of one suit in rank order (the ace low or high) or a set of one rank in different suits; jokers count by their identity.</summary>
    public static bool IsValid(MeldClass meld)
    {
        ArgumentNullException.ThrowIfNull(meld);
        var cards = meld.MeldedCards;
        if (cards.Count < 3)
        {
            return false;
        }

        // A joker must already carry the symbol of the card it stands for; one that still reads
        // Joker makes the meld invalid.
        foreach (var card in cards)
        {
            if (card.Symbol == Symbols.Joker)
            {
                return false;
            }
        }

        if (meld.TypeOfMeld == MeldType.SameSymbol)
        {
            if (cards.Count > 4)
            {
                return false;
            }

            var suits = 0;
            foreach (var card in cards)
            {
                // Each suit owns one bit. Suits with values 0 and 2 give the mask 1 | 4 = 5, so
                // another card of suit 2 finds bit 4 taken and the set fails.
                var bit = 1 << (int)card.Suit;
                if (card.Symbol != cards[0].Symbol || (suits & bit) != 0)
                {
                    return false;
                }

                suits |= bit;
            }

            return true;
        }

        // A type other than SameSymbol is judged as a run; a suit has 13 ranks, so a longer one
        // would repeat a rank.
        if (cards.Count > 13)
        {
            return false;
        }

        foreach (var card in cards)
        {
            if (card.Suit != cards[0].Suit)
            {
                return false;
            }
        }

        return MeldController.IsValidRankMeldGroup(cards);
    }

    private static string Where(Card card) =>
        $"{card.GameObject.Name} tagged {card.GameObject.Tag} under {card.Transform.Parent?.GameObject.Name ?? "nothing"}";

    public static string Describe(IEnumerable<Card> cards) => string.Join(' ', cards.Select(c => $"{c.GameObject.Name}({c.CardID})"));

    /// <summary>
    /// The filter is lazy and reads the marks while enumerated, so it must be consumed before the
    /// next Begin, as Check does when building its message.
    /// </summary>
    private static IEnumerable<Card> Missing(Card[] deck, DeckMarks seen) => deck.Where(c => !seen.IsMarked(c));
}
