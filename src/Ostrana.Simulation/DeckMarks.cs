using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>
/// Which of a round's 54 cards have been counted in this pass, without hashing: a card is found by its
/// object id (unique in the host, and the deck's ids lie close together) and confirmed by reference.
/// </summary>
internal sealed class DeckMarks
{
    private Card[]? _deck;
    private int _firstId;
    private int[] _slotById = [];
    private readonly int[] _marks = new int[CardIdentity.DECK_SIZE];
    private int _pass;

    /// <summary>Cards marked in this pass.</summary>
    public int Count { get; private set; }

    /// <summary>Starts a pass over <paramref name="deck"/>, with nothing marked.</summary>
    public void Begin(Card[] deck)
    {
        if (_deck != deck)
        {
            Index(deck);
        }

        Count = 0;
        if (++_pass == int.MaxValue)
        {
            Array.Clear(_marks);
            _pass = 1;
        }
    }

    /// <summary>Marks a card in one look-up: null when it is not one of the deck's, false when it was marked already in this pass.</summary>
    public bool? TryMark(Card card)
    {
        var slot = SlotOf(card);
        if (slot < 0)
        {
            return null;
        }

        if (_marks[slot] == _pass)
        {
            return false;
        }

        _marks[slot] = _pass;
        Count++;
        return true;
    }

    public bool IsMarked(Card card) => SlotOf(card) is var slot && slot >= 0 && _marks[slot] == _pass;

    private int SlotOf(Card card)
    {
        var at = card.GameObject.Id - _firstId;
        if ((uint)at >= (uint)_slotById.Length)
        {
            return -1;
        }

        var slot = _slotById[at] - 1;
        return slot >= 0 && ReferenceEquals(_deck![slot], card) ? slot : -1;
    }

    private void Index(Card[] deck)
    {
        _deck = deck;
        var first = int.MaxValue;
        var last = int.MinValue;
        foreach (var card in deck)
        {
            first = Math.Min(first, card.GameObject.Id);
            last = Math.Max(last, card.GameObject.Id);
        }

        _firstId = first;
        var span = deck.Length == 0 ? 0 : last - first + 1;
        if (_slotById.Length < span)
        {
            _slotById = new int[span];
        }
        else
        {
            Array.Clear(_slotById);
        }

        for (var i = 0; i < deck.Length; i++)
        {
            _slotById[deck[i].GameObject.Id - first] = i + 1;
        }
    }
}
