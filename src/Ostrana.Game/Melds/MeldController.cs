using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>
/// Decides whether the player's selection is a meld: a run (one suit, consecutive ranks) or a set
/// (one rank, different suits), with jokers standing in for missing cards. For a group with jokers
/// it also works out the ids the next joker to be fixed could become. The rules are split by kind
/// over the MeldController.*.cs files.
/// </summary>
/// <remarks>
/// The checks run on every change of the selection, so they reorder the caller's list in place and
/// refill one candidate list instead of allocating. Every rule expects at least three cards, the
/// smallest meld; callers check only selections of that size.
/// </remarks>
public sealed partial class MeldController : Component
{
    internal List<Card> _clickedCards = [];
    internal GameObject? _meldButton;
    private bool _sameSuitMeldGroup;
    private bool _sameSymbolMeldGroup;
    private readonly List<int> _possibleJokerIds = [];

    /// <summary>Whether the last checked selection is a run.</summary>
    public bool SameSuitMeldGroup => _sameSuitMeldGroup;

    /// <summary>Whether the last checked selection is a set.</summary>
    public bool SameSymbolMeldGroup => _sameSymbolMeldGroup;

    /// <summary>
    /// The ids the next joker of the last checked selection could become: run candidates first, then
    /// set candidates. The next check refills this same list, so copy it to keep it.
    /// </summary>
    public IReadOnlyList<int> PossibleJokerIds => _possibleJokerIds;

    /// <summary>Checks the selection as a run and as a set; shows the meld button when either holds.</summary>
    /// <remarks>Leaves the selection in ascending id order.</remarks>
    public void CheckMeld()
    {
        _possibleJokerIds.Clear();
        _sameSuitMeldGroup = false;
        _sameSymbolMeldGroup = false;
        _sameSuitMeldGroup = CheckByRank(_clickedCards);
        _sameSymbolMeldGroup = CheckBySymbol(_clickedCards);
        SetMeldButton(_sameSuitMeldGroup || _sameSymbolMeldGroup);
    }

    public void SetMeldButton(bool cond) => _meldButton?.SetActive(cond);

    /// <summary>Reorders the cards in place by ascending id, so the jokers come last, 52 before 53.</summary>
    public static void SortCards(List<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        // Ids are unique, so swapping the i-th smallest into position i in turn is a plain selection sort.
        for (var i = 0; i < cards.Count - 1; i++)
        {
            var smallest = i;
            for (var j = i + 1; j < cards.Count; j++)
            {
                if (cards[j].CardID < cards[smallest].CardID)
                {
                    smallest = j;
                }
            }

            (cards[i], cards[smallest]) = (cards[smallest], cards[i]);
        }
    }

    /// <summary>The number of jokers that have not been given an identity yet.</summary>
    public static int GetJokerCount(IReadOnlyList<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var count = 0;
        for (var i = 0; i < cards.Count; i++)
        {
            if (IsJoker(cards[i]))
            {
                count++;
            }
        }

        return count;
    }

    // A joker that stands for a card has that card's symbol, so it counts as a real card here.
    private static bool IsJoker(Card card) => card.Symbol == Symbols.Joker;

    /// <returns>Whether the id was new.</returns>
    private static bool AddOnce(List<int> ids, int id)
    {
        if (ids.Contains(id))
        {
            return false;
        }

        ids.Add(id);
        return true;
    }
}
