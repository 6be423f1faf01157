/*
 * Checks how the player's hand is laid out, framed in colour and sorted. Each test takes a dealt
 * table from DealtTable, gives the hand chosen cards through SetHand, calls the HandController and
 * reads the result from the cards and from the slots in CardPos. DealtTable passes its host to the
 * caller, who must dispose of it.
 */
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Tests.Turn;

public class HandControllerTests
{
    private static (GameTestHost Game, HandController Hand, MainController Main) DealtTable()
    {
        var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        return (game, References.Inst!.HandCont!, game.Main);
    }

    /// <summary>Makes the hand hold exactly these cards, in this order.</summary>
    private static void SetHand(MainController main, string cards)
    {
        // Draws extra cards from the end of the deck or drops the surplus, then gives the
        // remaining objects new identities. The rest of the deck is not adjusted, so a card named
        // here may exist there too.
        var ids = CardNotation.Ids(cards);
        while (main.Hand.Count < ids.Length)
        {
            main.Hand.Add(main.DrawDeck[^1]);
            main.DrawDeck.RemoveAt(main.DrawDeck.Count - 1);
        }

        main.Hand.RemoveRange(ids.Length, main.Hand.Count - ids.Length);
        for (var i = 0; i < ids.Length; i++)
        {
            main.Hand[i].SetIdentity(ids[i]);
        }
    }

    private static string Names(IEnumerable<Card> cards) => string.Join(' ', cards.Select(c => CardNotation.Name(c.CardID)));

    [Fact]
    public void Sorting_while_a_drawn_card_turns_over_leaves_every_card_face_on()
    {
        var (game, hand, main) = DealtTable();
        using var _ = game;
        References.Inst!.MoveCont!.DrawCard();
        // Half way through the turn the card is edge-on.
        game.Host.AdvanceSeconds(0.1f);

        hand.OnSortButtonClicked();
        game.Host.AdvanceSeconds(1f);

        // Sorting in the middle of the turn must not freeze a card at a slant; all three angles
        // have to end at about zero.
        Assert.All(main.Hand, c => Assert.True(c.Transform.LocalEulerAngles.Length() < 1e-3f, $"{CardNotation.Name(c.CardID)} rests at {c.Transform.LocalEulerAngles}"));
    }

    /// <summary>
    /// A slot lies (slot - (count - 1) / 2) spacings from the centre. With 14 cards the centre
    /// falls between slots 6 and 7, half a spacing from each; with 15 it is slot 7. Up to fourteen
    /// cards the spacing stays 29.693333 / 14, and beyond that the same width is divided by the
    /// count.
    /// </summary>
    [Theory]
    [InlineData(13, 2.1209524f, 6, 0f)]
    [InlineData(14, 2.1209524f, 6, -1.0604762f)]
    [InlineData(14, 2.1209524f, 7, 1.0604762f)]
    [InlineData(15, 29.693333f / 15, 7, 0f)]
    [InlineData(20, 29.693333f / 20, 10, 29.693333f / 40)]
    public void Slots_centre_the_row_and_squeeze_past_fourteen(int count, float spacing, int slot, float offset)
    {
        var (game, hand, main) = DealtTable();
        using var _ = game;
        SetHand(main, string.Join(' ', Enumerable.Range(0, count).Select(i => CardNotation.Name(i % 52))));

        hand.ArrangeHand(-1);
        game.Host.AdvanceSeconds(0.2f);

        var centre = main.HandObject.Transform.Position.X;
        Assert.Equal(count, main.CardPos.Count);
        Assert.Equal(centre + offset, main.CardPos[slot].X, 3);
        Assert.Equal(spacing, main.CardPos[1].X - main.CardPos[0].X, 3);
        Assert.All(main.Hand, (c, i) =>
        {
            Assert.Equal(i, c.HandIndex);
            Assert.Equal(i, c.SortingOrder);
            Assert.True(Vector3.Distance(main.CardPos[i], c.Transform.Position) < 1e-3f);
        });
    }

    /// <summary>
    /// A digit is the frame's index in the palette and "-" means no frame. In the first case the
    /// run takes 7C, which leaves two sevens, too few for a set. An ace may follow a king but does
    /// not link it to a two, and jokers never complete a group here.
    /// </summary>
    [Theory]
    [InlineData("5C 6C 7C 7H 7S", "0 0 0 - -")]
    [InlineData("QS KS AS", "0 0 0")]
    [InlineData("KS AS 2S", "- - -")]
    [InlineData("7C 7H 7S 7D", "0 0 0 0")]
    [InlineData("3D 4D 5D 9H 9C 9S", "0 0 0 1 1 1")]
    [InlineData("5C JK 6C 7C", "- - - -")]
    [InlineData("9H JK 9C 9S", "- - - -")]
    [InlineData("JK JK 4C", "- - -")]
    [InlineData("AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC", "0 0 0 0 0 0 0 0 0 0 0 0 0")]
    public void Colour_frames_mark_runs_and_sets_of_three_or_more(string cards, string expected)
    {
        var (game, hand, main) = DealtTable();
        using var _ = game;
        SetHand(main, cards);

        hand.ArrangeColorFrames();

        var colours = hand.colorFrameColors;
        // A colour outside the palette gives -1, which matches no expected value.
        var actual = string.Join(' ', main.Hand.Select(c => c.ColorFrame.ActiveSelf ? Array.IndexOf(colours, c._colorFrame.Color).ToString(System.Globalization.CultureInfo.InvariantCulture) : "-"));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Groups_beyond_the_palette_still_get_a_colour()
    {
        var (game, hand, main) = DealtTable();
        using var _ = game;
        // With two colours left, the third group starts the palette again: index 2 becomes 0.
        hand.colorFrameColors = hand.colorFrameColors[..2];
        SetHand(main, "AC 2C 3C 5H 6H 7H 9S 10S JS");

        hand.ArrangeColorFrames();

        Assert.Equal(3, hand.GroupCount);
        Assert.All(main.Hand, c => Assert.True(c.ColorFrame.ActiveSelf));
        Assert.Equal(hand.colorFrameColors[0], main.Hand[8]._colorFrame.Color);
    }

    /// <summary>
    /// OrderByRank keeps each suit together, in the order clubs, hearts, spades, diamonds, with the
    /// ace low. OrderBySuit goes by card value and uses that suit order for ties. The joker comes
    /// last in both.
    /// </summary>
    [Theory]
    [InlineData("5H JK 5C AH", "5C AH 5H JK", "AH 5C 5H JK")]
    [InlineData("KS 2H AD", "2H KS AD", "AD 2H KS")]
    public void The_two_sort_orders(string cards, string byRank, string bySuit)
    {
        var (game, hand, main) = DealtTable();
        using var _ = game;
        SetHand(main, cards);
        var list = main.Hand.ToList();

        hand.OrderByRank(list);
        Assert.Equal(byRank, Names(list));
        hand.OrderBySuit(list);
        Assert.Equal(bySuit, Names(list));
        Assert.All(list, (c, i) => Assert.Equal(i, c.HandIndex));
    }

    [Fact]
    public void The_sort_button_alternates_rank_and_suit_order_and_places_cards_at_once()
    {
        var (game, hand, main) = DealtTable();
        using var _ = game;
        SetHand(main, "KS 2H AD 5C 5H JK 7D 7S 2C 3C 4C QH 9D");

        hand.OnSortButtonClicked();
        // The first press groups the suits and the second orders by value, so the button remembers
        // which order comes next.
        Assert.Equal("2C 3C 4C 5C 2H 5H QH 7S KS AD 7D 9D JK", Names(main.Hand));
        // No step runs between the press and this check, so the cards must already be in their
        // slots.
        Assert.All(main.Hand, (c, i) => Assert.True(Vector3.Distance(main.CardPos[i], c.Transform.Position) < 1e-3f));
        // Only 2C 3C 4C 5C forms a group in this order.
        Assert.Equal(1, hand.GroupCount);
        Assert.Contains("Card_Sort", game.Audio.Played);

        hand.OnSortButtonClicked();
        Assert.Equal("AD 2C 2H 3C 4C 5C 5H 7S 7D 9D QH KS JK", Names(main.Hand));
    }
}
