using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>Every meld on the table, and which of them can take the one selected card.</summary>
public sealed class HitController : Component
{
    private const int FULL_RUN = 13;

    public readonly List<MeldGroup> AllMelds = [];
    public MeldGroup? HitGroup;
    public bool HasMelded;

    /// <summary>Shows the hit button of every meld that accepts <paramref name="card"/>; only after the player's first meld.</summary>
    public void CheckHits(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!HasMelded)
        {
            return;
        }

        foreach (var group in AllMelds)
        {
            group.Last = true;
            if (group.MeldData.TypeOfMeld == MeldType.SameSuit)
            {
                CheckByRank(card, group);
            }
            else
            {
                CheckBySuit(card, group);
            }
        }
    }

    /// <summary>Hit test against a run: after its last card or before its first.</summary>
    public void CheckByRank(Card card, MeldGroup meldGroup)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(meldGroup);
        var end = RunEndFor(card, meldGroup);
        if (end != MeldEnd.None)
        {
            if (end == MeldEnd.Front)
            {
                meldGroup.Last = false;
            }

            SetHitButtons(meldGroup, true);
        }
        else if (card.Symbol != Symbols.Joker && card.Suit == meldGroup.MeldData.MeldedCards[0].Suit
            && meldGroup.MeldData.MeldedCards.Count < FULL_RUN)
        {
            meldGroup.Last = true;
        }
    }

    /// <summary>Hit test against a set: it grows from three cards to four and no further.</summary>
    public void CheckBySuit(Card card, MeldGroup meldGroup)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(meldGroup);
        if (SetTakes(card, meldGroup))
        {
            SetHitButtons(meldGroup, true);
        }
    }

    /// <summary>Whether <paramref name="meldGroup"/> would take <paramref name="card"/> as a hit; shows nothing.</summary>
    public static bool Accepts(Card card, MeldGroup meldGroup)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(meldGroup);
        return meldGroup.MeldData.TypeOfMeld == MeldType.SameSuit ? RunEndFor(card, meldGroup) != MeldEnd.None : SetTakes(card, meldGroup);
    }

    // Where a run would take the card; a joker goes wherever a card could still go.
    private static MeldEnd RunEndFor(Card card, MeldGroup meldGroup)
    {
        var cards = meldGroup.MeldData.MeldedCards;
        // A run of all thirteen ranks takes nothing more: an ace at its other end would be a second ace.
        if (cards.Count >= FULL_RUN)
        {
            return MeldEnd.None;
        }

        var first = cards[0];
        var last = cards[^1];
        if (card.Symbol == Symbols.Joker)
        {
            meldGroup.UpdatePossibleIds();
            return meldGroup.GetPossibilityCount() > 0 ? MeldEnd.Back : MeldEnd.None;
        }

        if (card.Suit != first.Suit)
        {
            return MeldEnd.None;
        }

        if (card.Symbol == Symbols.A)
        {
            return last.Symbol == Symbols.K ? MeldEnd.Back : first.Symbol == Symbols.N2 ? MeldEnd.Front : MeldEnd.None;
        }

        if (card.CardID == last.CardID + 1 && card.Symbol != Symbols.N2)
        {
            return MeldEnd.Back;
        }

        return card.CardID == first.CardID - 1 ? MeldEnd.Front : MeldEnd.None;
    }

    private static bool SetTakes(Card card, MeldGroup meldGroup)
    {
        var cards = meldGroup.MeldData.MeldedCards;
        if (cards.Count != 3)
        {
            return false;
        }

        if (card.Symbol == Symbols.Joker)
        {
            meldGroup.UpdatePossibleIds();
            return true;
        }

        foreach (var c in cards)
        {
            if (c.CardID == card.CardID)
            {
                return false;
            }
        }

        return cards[0].Symbol == card.Symbol;
    }

    /// <summary>Shows or hides a meld's hit button, placed below the middle of the meld, and its cards' hit markers.</summary>
    public void SetHitButtons(MeldGroup meldGroup, bool cond)
    {
        ArgumentNullException.ThrowIfNull(meldGroup);
        var cards = meldGroup.MeldData.MeldedCards;
        if (cards.Count > 0)
        {
            var middle = (cards[0].Transform.Position + cards[^1].Transform.Position) / 2f;
            meldGroup.HitButton.Transform.Position = middle with { Y = middle.Y + Constants.HIT_BUTTON_OFFSET };
        }

        meldGroup.ExistHit = cond;
        meldGroup.HitButton.SetActive(cond);
        foreach (var card in cards)
        {
            card.SetHitButton(cond);
        }
    }

    /// <summary>Hides every meld's hit button: the selection is no longer one card.</summary>
    public void HideAllHitButtons()
    {
        foreach (var group in AllMelds)
        {
            SetHitButtons(group, false);
        }
    }
}
