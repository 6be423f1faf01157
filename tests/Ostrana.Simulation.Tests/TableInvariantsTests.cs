/*
 * Tests TableInvariants directly, without the skipping that TableChecks adds. Most cases plant one
 * fault in a dealt table and expect Check to throw InvariantViolation with a telling piece of
 * text, while a dealt table left alone must pass. IsValid is tried separately on rows of card
 * identities. xUnit creates a new instance, and so a new table, for each case, which is why faults
 * are never undone.
 */
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Simulation.Tests.Support;

namespace Ostrana.Simulation.Tests;

/// <summary>The checker itself: it must see a card twice, a card gone, a wrong tag and a meld that is no run or set.</summary>
public sealed class TableInvariantsTests : IDisposable
{
    private readonly DealtTable _table = new();

    public void Dispose() => _table.Dispose();

    [Fact]
    public void A_dealt_table_passes() => TableInvariants.Check(_table.Refs);

    [Fact]
    public void A_card_in_two_places_is_caught()
    {
        // The card is not removed from the hand, so both lists now hold the same object.
        _table.Main.ThrownCards.Add(_table.Main.Hand[3]);

        var error = Assert.Throws<InvariantViolation>(() => TableInvariants.Check(_table.Refs));
        Assert.Contains("two places", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_lost_card_is_caught_and_named()
    {
        // One card fewer than 54 gives the 53 in the message, which must also name the missing
        // card.
        var lost = _table.Main.DrawDeck[^1];
        _table.Main.DrawDeck.Remove(lost);

        var error = Assert.Throws<InvariantViolation>(() => TableInvariants.Check(_table.Refs));
        Assert.Contains("53 cards", error.Message, StringComparison.Ordinal);
        Assert.Contains(lost.GameObject.Name, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_card_from_outside_the_round_is_caught_even_when_it_looks_like_one()
    {
        // The newcomer takes over the identity, tag and hand slot of the card it replaces, so
        // count, tags and identities all look right. What is left to tell it by is that the object
        // itself does not belong to the round.
        var stranger = _table.Refs.LoadGameCont!.CardPrefab.Instantiate(Vector3.Zero).GetComponent<Card>()!;
        var replaced = _table.Main.Hand[5];
        stranger.SetIdentity(replaced.CardID);
        stranger.GameObject.Tag = "MyCard";
        _table.Main.Hand[5] = stranger;

        var error = Assert.Throws<InvariantViolation>(() => TableInvariants.Check(_table.Refs));
        Assert.Contains("not one of the round's 54 cards", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_card_dragged_off_the_row_is_held_not_lost()
    {
        var held = _table.Main.Hand[0];
        _table.Main.Hand.Remove(held);

        // The same table fails when the card is unaccounted for and passes once it is handed in as
        // the held one.
        Assert.Throws<InvariantViolation>(() => TableInvariants.Check(_table.Refs));
        TableInvariants.Check(_table.Refs, held);
    }

    [Fact]
    public void A_card_whose_tag_disagrees_with_its_place_is_caught()
    {
        _table.Main.Hand[0].GameObject.Tag = "ThrownCard";

        var error = Assert.Throws<InvariantViolation>(() => TableInvariants.Check(_table.Refs));
        Assert.Contains("tagged ThrownCard", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_invalid_meld_on_the_table_is_caught()
    {
        var meld = MeldGroupPrefab.Create().Instantiate(Vector3.Zero).GetComponent<MeldGroup>()!;
        meld.MeldData.TypeOfMeld = MeldType.SameSuit;
        foreach (var id in new[] { 4, 5, 7 })
        {
            // Tag, meld link and list are all set properly and the three cards stay on the table,
            // so the gap between 5 and 7 is the fault left to find.
            var card = Take(id);
            card.GameObject.Tag = "MeldedCard";
            card.MeldGroup = meld;
            meld.MeldData.MeldedCards.Add(card);
        }

        _table.Refs.HitCont!.AllMelds.Add(meld);

        var error = Assert.Throws<InvariantViolation>(() => TableInvariants.Check(_table.Refs));
        Assert.Contains("invalid run", error.Message, StringComparison.Ordinal);
    }

    // Ids: suit × 13 + rank, the ace rank 0; 52 and 53 are the jokers.
    [Theory]
    [InlineData(MeldType.SameSuit, new[] { 0, 1, 2 }, true)]
    [InlineData(MeldType.SameSuit, new[] { 10, 11, 12, 0 }, true)]
    [InlineData(MeldType.SameSuit, new[] { 4, 5, 7 }, false)]
    [InlineData(MeldType.SameSuit, new[] { 4, 5, 19 }, false)]
    [InlineData(MeldType.SameSuit, new[] { 12, 0, 1 }, false)]
    [InlineData(MeldType.SameSuit, new[] { 4, 5, 52 }, false)]
    [InlineData(MeldType.SameSuit, new[] { 5, 6 }, false)]
    [InlineData(MeldType.SameSymbol, new[] { 8, 21, 34 }, true)]
    [InlineData(MeldType.SameSymbol, new[] { 8, 21, 34, 47 }, true)]
    [InlineData(MeldType.SameSymbol, new[] { 8, 21, 22 }, false)]
    [InlineData(MeldType.SameSymbol, new[] { 8, 21, 21 }, false)]
    public void Runs_and_sets_are_judged_by_the_identities_they_show(MeldType type, int[] ids, bool valid)
    {
        // Worked from the rows: 19 is 13 + 6, the right rank to follow 4 and 5 but in another
        // suit, and 22 is 13 + 9, one rank off from 8 and 21. The ace may close a run after 12,
        // but 12, 0, 1 may not wrap round it. Two cards are too few, 4, 5 and a joker make no run,
        // and 8, 21, 21 shows one card twice.
        var meld = new MeldClass { TypeOfMeld = type };
        var cards = _table.Main.Deck;
        for (var i = 0; i < ids.Length; i++)
        {
            // Identities are overwritten without a swap, and neither tags nor meld links are
            // touched: IsValid is given the meld alone, so the state of the rest of the table
            // plays no part.
            cards[i].SetIdentity(ids[i]);
            meld.MeldedCards.Add(cards[i]);
        }

        Assert.Equal(valid, TableInvariants.IsValid(meld));
    }

    // A card taken out of its list with the identity wanted; the list it came from no longer holds it.
    private Card Take(int id)
    {
        // Whatever card is last will do, since its identity is overwritten, and the top of the
        // deck at index 0 stays put. There is no swap, so another card of the round can still show
        // the same id.
        var card = _table.Main.DrawDeck[^1];
        _table.Main.DrawDeck.Remove(card);
        card.SetIdentity(id);
        return card;
    }
}
