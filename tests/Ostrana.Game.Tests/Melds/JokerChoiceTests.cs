/*
 * Drives a scripted table through melds with jokers and checks which card each joker becomes, what
 * it scores and what stays blocked while a choice is open. Each test draws first, sets the hand,
 * then selects cards and presses the meld button, or calls MeldFromHand. When a joker could be
 * more than one card, a popup with options opens; Choose taps one, and LastMeld and
 * AssertStandsFor read the outcome. The last two tests meld without jokers, for the order and
 * points of the cards and for a meld that empties the hand.
 */
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using Ostrana.Game.Tests.Turn;

namespace Ostrana.Game.Tests.Melds;

public class JokerChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row plays on its
    /// own table, and Dispose tears it down afterwards.
    /// </summary>
    private readonly ScriptedTable _t = new();

    public void Dispose() => _t.Dispose();

    private static string Sorted(IEnumerable<int> ids) => ScriptedTable.Names(ids.Order());

    /// <summary>
    /// Read afresh from the popup on each use and sorted by card id, so tests do not depend on
    /// display order. Ids run from ace to king within a suit, clubs before hearts, spades and
    /// diamonds, which is why AC comes before JC.
    /// </summary>
    private string Options => Sorted(_t.Joker.Options.Select(o => o.CardID));

    /// <summary>
    /// Single throws when the card is not offered, or is offered twice, so a wrong choice fails
    /// here and not in a later assertion.
    /// </summary>
    private void Choose(string name)
    {
        _t.Tap(_t.Joker.Options.Single(o => o.CardID == CardNotation.Id(name)).GameObject);
        _t.Settle();
    }

    /// <summary>
    /// Null until the player has melded, so it may be dereferenced only once a meld is expected on
    /// the table.
    /// </summary>
    private MeldGroup? LastMeld => _t.UserArea.UserMeldGroups.LastOrDefault();

    /// <summary>
    /// Needs the card object taken before the meld: afterwards its CardID is that of the new card,
    /// so it can't be found as 52 or 53. Pass red as true for joker 52 and false for 53, since the
    /// sprite still depends on the joker's own colour. The text follows the rank, id % 13: 6C has
    /// id 5 and shows TextSymbols[5].
    /// </summary>
    private void AssertStandsFor(Card joker, string name, bool red)
    {
        var id = CardNotation.Id(name);
        Assert.Equal(id, joker.CardID);
        Assert.Equal(CardIdentity.SymbolOf(id), joker.Symbol);
        Assert.Equal(CardIdentity.SuitOf(id), joker.Suit);
        Assert.Same(red ? _t.Meld._transformedJokerRed : _t.Meld._transformedJokerBlack, joker._cardFace.Sprite);
        Assert.True(joker.JokerMark.ActiveSelf);
        Assert.True(joker._cardVisuals._cardFacePanel.ActiveSelf);
        Assert.False(joker._cardVisuals._jokerPanel.ActiveSelf);
        Assert.Equal(Card.TextSymbols[id % 13], joker._cardVisuals._cardValueText.Text);
    }

    /// <summary>
    /// Options are written in id order, melds in the order they are laid. Beside QC KC the ace goes
    /// after the king, beside 2C 3C before the two, and two eights leave just the two missing
    /// suits.
    /// </summary>
    [Theory]
    [InlineData("5C 6C JK", "4C 7C", "7C", "5C 6C 7C")]
    [InlineData("5C 6C JK", "4C 7C", "4C", "4C 5C 6C")]
    [InlineData("QC KC JK", "AC JC", "AC", "QC KC AC")]
    [InlineData("2C 3C JK", "AC 4C", "AC", "AC 2C 3C")]
    [InlineData("8C 8H JK", "8S 8D", "8D", "8C 8H 8D")]
    public void A_joker_with_two_candidates_asks_and_becomes_the_chosen_card(string selection, string options, string choice, string meld)
    {
        _t.Draw();
        _t.SetHand(selection + " 9H KD");
        var joker = _t.Held(52);
        _t.Select(selection);
        _t.PressMeldButton();

        Assert.True(_t.Joker.IsOpen);
        Assert.True(_t.Main.OpenPopUp);
        Assert.Equal(MeldController.CHOOSE_ONE, _t.Joker.Prompt);
        Assert.Equal(options, Options);
        Assert.Equal(selection.Replace(" JK", string.Empty, StringComparison.Ordinal), ScriptedTable.Names(_t.Joker.Shown.Select(s => s.CardID)));
        Assert.All(_t.Joker.Shown, s => Assert.False(s.IsChoice));
        Assert.All(_t.Joker.Options, o =>
        {
            Assert.True(o.IsChoice);
            Assert.Equal($"{o.Suit}_{o.Symbol}", o.GameObject.Name);
            Assert.Equal(Card.TextSymbols[o.CardID % 13], o._cardVisuals._cardValueText.Value);
        });
        Assert.Empty(_t.UserArea.UserMeldGroups);

        // The cards already in the meld are displayed but are no choices, so a tap on one must
        // leave the popup open.
        _t.Tap(_t.Joker.Shown[0].GameObject);
        Assert.True(_t.Joker.IsOpen);

        // Read just before the choice, so the difference is the meld alone, with the joker counted
        // as the card it became.
        var before = _t.RoundPoints;
        Choose(choice);

        Assert.False(_t.Joker.IsOpen);
        Assert.False(_t.Main.OpenPopUp);
        Assert.Equal(meld, ScriptedTable.Names(LastMeld!.MeldData.MeldedCards));
        Assert.Contains(joker, LastMeld.MeldData.MeldedCards);
        Assert.Equal(before + LastMeld.MeldData.MeldedCards.Sum(c => c.Point), _t.RoundPoints);
        Assert.Equal("9H KD", ScriptedTable.Names(_t.Main.Hand));
        AssertStandsFor(joker, choice, red: true);
    }

    /// <summary>
    /// The same choice of AC gives 15 points after the king and 1 before the two, so the points
    /// depend on the finished run and not on the card id alone.
    /// </summary>
    [Theory]
    [InlineData("QC KC JK", "AC", 15)]
    [InlineData("2C 3C JK", "AC", 1)]
    [InlineData("5C 6C JK", "7C", 7)]
    public void A_joker_counts_the_points_of_the_card_it_became(string selection, string choice, int points)
    {
        _t.Draw();
        _t.SetHand(selection + " 9H");
        var joker = _t.Held(52);
        _t.Select(selection);
        _t.PressMeldButton();
        Choose(choice);

        Assert.Equal(points, joker.Point);
    }

    [Fact]
    public void A_joker_with_one_candidate_becomes_it_at_once()
    {
        _t.Draw();
        _t.SetHand("5C 7C JK 9H");
        var joker = _t.Held(52);
        _t.MeldFromHand("5C 7C JK");

        Assert.False(_t.Joker.IsOpen);
        Assert.Equal("5C 6C 7C", ScriptedTable.Names(LastMeld!.MeldData.MeldedCards));
        AssertStandsFor(joker, "6C", red: true);
        Assert.Equal(6, joker.Point);
    }

    /// <summary>
    /// 5C and 8C need both jokers, as 6C and 7C. Once 6C is taken only 7C is left, so the other
    /// joker takes it without a second question. The first choice goes to joker 53 and the
    /// remaining card to 52, hence 6 points for black and 7 for red.
    /// </summary>
    [Fact]
    public void Two_jokers_ask_once_when_the_first_choice_leaves_one_candidate()
    {
        _t.Draw();
        _t.SetHand("5C 8C JK JK 9H");
        var (red, black) = (_t.Held(52), _t.Held(53));
        _t.Select("5C 8C JK JK");
        _t.PressMeldButton();

        Assert.Equal(MeldController.CHOOSE_FIRST, _t.Joker.Prompt);
        Assert.Equal("6C 7C", Options);

        Choose("6C");
        _t.Settle();

        Assert.False(_t.Joker.IsOpen);
        Assert.False(_t.Main.OpenPopUp);
        Assert.Equal("5C 6C 7C 8C", ScriptedTable.Names(LastMeld!.MeldData.MeldedCards));
        AssertStandsFor(black, "6C", red: false);
        AssertStandsFor(red, "7C", red: true);
        Assert.Equal([6, 7], new[] { black.Point, red.Point });
    }

    /// <summary>
    /// With one real card both kinds of meld are still open: 4C and 6C for a run, the three other
    /// fives for a set. Choosing 5H rules out the run, so the second question offers just 5S and
    /// 5D.
    /// </summary>
    [Fact]
    public void Two_jokers_with_one_card_offer_run_and_set_cards_then_ask_again_without_a_close_button()
    {
        _t.Draw();
        _t.SetHand("5C JK JK 9H");
        _t.Select("5C JK JK");
        _t.PressMeldButton();

        Assert.Equal(MeldController.CHOOSE_FIRST, _t.Joker.Prompt);
        Assert.Equal("4C 6C 5H 5S 5D", Options);
        Assert.True(_t.Joker.IsCloseButtonShown);

        Choose("5H");

        Assert.True(_t.Joker.IsOpen);
        Assert.True(_t.Main.OpenPopUp);
        Assert.Equal(MeldController.CHOOSE_SECOND, _t.Joker.Prompt);
        Assert.Equal("5S 5D", Options);
        Assert.Equal("5C 5H", ScriptedTable.Names(_t.Joker.Shown.Select(s => s.CardID)));
        Assert.False(_t.Joker.IsCloseButtonShown);
        // Nothing is laid down between the two questions; the meld appears once both jokers have a
        // card.
        Assert.Empty(_t.UserArea.UserMeldGroups);

        Choose("5D");

        Assert.False(_t.Joker.IsOpen);
        Assert.False(_t.Main.OpenPopUp);
        Assert.Equal(MeldType.SameSymbol, LastMeld!.MeldData.TypeOfMeld);
        Assert.Equal("5C 5H 5D", ScriptedTable.Names(LastMeld.MeldData.MeldedCards));
        Assert.Equal("9H", ScriptedTable.Names(_t.Main.Hand));
    }

    [Fact]
    public void While_the_choice_closes_to_ask_again_the_table_and_the_meld_button_stay_blocked()
    {
        _t.Draw();
        _t.SetHand("5C JK JK 9H");
        _t.Select("5C JK JK");
        _t.PressMeldButton();
        // Taps the option directly because the Settle in Choose would run past the gap between the
        // two popups. After 0.2 seconds the first has closed and the second has not opened, yet
        // OpenPopUp must still hold.
        _t.Tap(_t.Joker.Options.Single(o => o.CardID == CardNotation.Id("5H")).GameObject);
        _t.Host.AdvanceSeconds(0.2f);
        Assert.False(_t.Joker.IsOpen);

        Assert.True(_t.Main.OpenPopUp);
        Assert.False(_t.MeldButtonShown);
        _t.Tap(_t.Held("5C"));
        _t.Settle();

        Assert.True(_t.Joker.IsOpen);
        Assert.Equal("5S 5D", Options);
        // Still three selected cards, so the tap on 5C during the gap did not reach the selection.
        Assert.Equal(3, _t.Move.ClickedCards.Count);
        Assert.True(_t.MeldButtonShown);
    }

    [Fact]
    public void The_close_button_closes_the_choice_and_leaves_the_selection_as_it_was()
    {
        _t.Draw();
        _t.SetHand("5C 6C JK 9H");
        _t.Select("5C 6C JK");
        // Copied with ToList so that later changes to the selection can't alter the expected
        // value. Both sides are sorted by id below because checking a meld may reorder the
        // selected cards.
        var selection = _t.Move.ClickedCards.ToList();
        _t.PressMeldButton();

        _t.Tap(_t.Joker._closeButton);
        _t.Settle();

        Assert.False(_t.Joker.IsOpen);
        Assert.False(_t.Main.OpenPopUp);
        Assert.Equal(selection.OrderBy(c => c.CardID), _t.Move.ClickedCards.OrderBy(c => c.CardID));
        Assert.Equal(52, _t.Held(52).CardID);
        Assert.Equal(4, _t.Main.Hand.Count);
        Assert.Empty(_t.UserArea.UserMeldGroups);

        _t.PressMeldButton();
        Assert.True(_t.Joker.IsOpen);
        Assert.Equal(MeldController.CHOOSE_ONE, _t.Joker.Prompt);
    }

    [Fact]
    public void The_open_choice_blocks_the_table()
    {
        _t.Draw();
        _t.SetHand("5C 6C JK 9H KD");
        _t.Select("5C 6C JK");
        _t.PressMeldButton();
        var nine = _t.Held("9H");

        _t.Tap(nine);
        // After the tap, tries to drag the card five units up. It must end within 0.001 of its
        // hand slot, which CardPos holds by HandIndex.
        _t.Host.DragWorld(nine.Transform.Position, nine.Transform.Position + new Vector3(0, 5, 0), steps: 8);
        _t.Settle();

        Assert.True(_t.Main.OpenPopUp);
        Assert.Equal(3, _t.Move.ClickedCards.Count);
        Assert.DoesNotContain(nine, _t.Move.ClickedCards);
        Assert.Contains(nine, _t.Main.Hand);
        Assert.True(Vector3.Distance(_t.Main.CardPos[nine.HandIndex], nine.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// KC AC QC has ids 12, 0 and 11 but is laid as QC KC AC, with the ace last and worth 15. In a
    /// set the cards go by suit and an ace is worth 15 too.
    /// </summary>
    [Theory]
    [InlineData("AC 2C 3C", "AC 2C 3C", "1 2 3")]
    [InlineData("QC KC AC", "QC KC AC", "10 10 15")]
    [InlineData("KC AC QC", "QC KC AC", "10 10 15")]
    [InlineData("AS AC AH", "AC AH AS", "15 15 15")]
    public void A_meld_is_laid_in_order_and_its_points_count_at_once(string selection, string meld, string points)
    {
        _t.Draw();
        _t.SetHand(selection + " 9H");
        var before = _t.RoundPoints;
        var group = _t.MeldFromHand(selection);

        var cards = group.MeldData.MeldedCards;
        Assert.Equal(meld, ScriptedTable.Names(cards));
        Assert.Equal(points, string.Join(' ', cards.Select(c => c.Point)));
        Assert.Equal(before + cards.Sum(c => c.Point), _t.RoundPoints);
        Assert.True(_t.Hits.HasMelded);
        Assert.Equal(["9H"], _t.Main.Hand.Select(c => CardNotation.Name(c.CardID)));
        Assert.Single(_t.Main.CardPos);
        Assert.Empty(_t.Move.ClickedCards);
        Assert.False(_t.MeldButtonShown);
        Assert.Contains(group, _t.Hits.AllMelds);
        Assert.Contains("Meld", _t.PlayedSounds);
        Assert.All(cards, (c, i) =>
        {
            Assert.Equal("MeldedCard", c.GameObject.Tag);
            Assert.Same(group, c.MeldGroup);
            Assert.Equal(Constants.SINGLE_ROW_MELDED_CARD_SCALE, c.Transform.LocalScale.X, 4);
            // The middle card of three, i = 1, lies on MELD_START_X, with its neighbours one unit
            // to either side.
            Assert.Equal(Constants.MELD_START_X - 1 + i, c.Transform.Position.X, 3);
            Assert.True(c.ColliderEnabled);
        });
    }

    [Fact]
    public void Melding_the_last_cards_ends_the_round_without_a_discard()
    {
        _t.Draw();
        _t.SetHand("5C 6C 7C");
        var pile = _t.Main.ThrownCards.Count;
        var ended = false;
        // Subscribed before the meld, since melding the last cards is what raises the event.
        _t.Main.RoundEnded += () => ended = true;

        _t.MeldFromHand("5C 6C 7C");
        _t.Settle(0.4f);

        Assert.True(ended);
        Assert.Empty(_t.Main.Hand);
        Assert.Equal(pile, _t.Main.ThrownCards.Count);
        Assert.False(_t.Refs.BotCont!.IsPlaying);
    }
}
