using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>Cards lit with the hit border to point something out, and put back as they were.</summary>
internal sealed class CardMarks
{
    private readonly List<Card> _cards = [];

    public void Mark(IEnumerable<Card> cards)
    {
        foreach (var card in cards)
        {
            _cards.Add(card);
            card.SetHitButton(true);
        }
    }

    public void Clear()
    {
        foreach (var card in _cards)
        {
            // A meld's border may have become the hit controller's own since.
            if (card.GameObject.IsAlive && card.MeldGroup is not { ExistHit: true })
            {
                card.SetHitButton(false);
            }
        }

        _cards.Clear();
    }
}
