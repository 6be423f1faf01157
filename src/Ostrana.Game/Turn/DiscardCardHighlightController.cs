using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>Marks which discard-pile cards may be taken: those that could form a meld with what the player would then hold.</summary>
public sealed class DiscardCardHighlightController : Component
{
    private const int JOKER_A = 52;
    private const int JOKER_B = 53;

    private List<Card> _hand = [];
    private List<Card> _thrown = [];
    private readonly List<int> _temp = [];

    protected override void Start()
    {
        var main = References.Inst!.MainCont!;
        _hand = main.Hand;
        _thrown = main.ThrownCards;
    }

    /// <summary>Marks every pile card by the test; the top card is always takeable.</summary>
    public void SetAllHighlights()
    {
        for (var i = 0; i < _thrown.Count; i++)
        {
            HighlightDecider(i);
        }

        if (_thrown.Count > 0)
        {
            _thrown[^1].SetDiscardHighlight(false);
        }
    }

    public void DisableCards()
    {
        foreach (var card in _thrown)
        {
            card.SetDiscardHighlight(true);
        }
    }

    /// <summary>Shows the marker on pile card <paramref name="index"/> unless it could form a meld with the hand and the cards above it.</summary>
    public void HighlightDecider(int index)
    {
        var card = _thrown[index];
        card.SetDiscardHighlight(!IsTakeable(card.CardID, index));
    }

    private bool IsTakeable(int id, int index)
    {
        _temp.Clear();
        foreach (var held in _hand)
        {
            _temp.Add(held.CardID);
        }

        for (var i = index + 1; i < _thrown.Count; i++)
        {
            _temp.Add(_thrown[i].CardID);
        }

        var r = id % 13;
        var jokers = 0;
        var sameRank = 0;
        foreach (var t in _temp)
        {
            if (t is JOKER_A or JOKER_B)
            {
                jokers++;
            }

            // Jokers count by their ids here: 52 as an ace, 53 as a two.
            if (t % 13 == r)
            {
                sameRank++;
            }
        }

        var isJoker = id is JOKER_A or JOKER_B;
        return jokers switch
        {
            >= 2 => true,
            1 => isJoker
                || (r >= 2 && Holds(id - 2))
                || (r >= 1 && Holds(id - 1))
                || (r <= 11 && Holds(id + 1))
                || (r <= 10 && Holds(id + 2))
                || (r == 0 && (Holds(id + 11) || Holds(id + 12)))
                || sameRank >= 1,
            _ => isJoker
                || (r >= 2 && Holds(id - 2) && Holds(id - 1))
                || (r >= 1 && r <= 11 && Holds(id - 1) && Holds(id + 1))
                || (r <= 10 && Holds(id + 1) && Holds(id + 2))
                || (r == 0 && Holds(id + 11) && Holds(id + 12))
                || sameRank >= 2,
        };
    }

    private bool Holds(int id) => _temp.Contains(id);
}
