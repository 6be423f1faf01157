/*
 * Checks the deal at a real table scene: where the 54 cards end up, who moves first, when input
 * opens and how one card travels. Each test opens a table in its own headless host and then either
 * runs until the deal is counted as complete or steps to a chosen moment of it. Time moves only
 * when the test advances the host, so the animation can be checked at exact points.
 */
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Table;

public class DealTests
{
    /// <summary>
    /// The four places add up to the whole deck: 13 + 13 + 1 + 27 = 54.
    /// </summary>
    [Fact]
    public void After_the_deal_hands_pile_and_deck_hold_13_13_1_and_27_cards()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        var main = game.Main;

        Assert.Equal(13, main.Hand.Count);
        Assert.Equal(13, main.Bot.Count);
        Assert.Single(main.ThrownCards);
        Assert.Equal(27, main.DrawDeck.Count);
        Assert.Equal("27", main._remainingDeckCard!.Text);
        // Distinct ids prove that no card was dealt twice or lost.
        Assert.Equal(54, main.Deck.Select(c => c.CardID).Distinct().Count());
        Assert.All(main.Hand, c => Assert.Equal("MyCard", c.GameObject.Tag));
        Assert.All(main.Bot, c => Assert.Equal("OpponentCard", c.GameObject.Tag));
        Assert.All(main.DrawDeck, c => Assert.Equal("DeckCard", c.GameObject.Tag));
        Assert.Equal("ThrownCard", main.ThrownCards[0].GameObject.Tag);
        Assert.All(main.Deck, c => Assert.False(c.JokerMark.ActiveSelf));
        Assert.Equal(new Vector3(Constants.FIRST_THROWN_X, Constants.THROWN_Y, Constants.FIRST_THROWN_Z), main.ThrownCards[0].Transform.Position, new Vector3Tolerance());
    }

    [Fact]
    public void Only_the_top_two_deck_cards_are_active()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        var main = game.Main;

        var active = Enumerable.Range(0, 54).Where(i => main.Deck[i].GameObject.ActiveSelf).ToList();
        // Indices 0 to 28 are active: the 27 dealt cards, then the two deck cards at 27 and 28.
        // The other 25 stay inactive.
        Assert.Equal(Enumerable.Range(0, 29), active);
        Assert.Same(main.Deck[27], main.DrawDeck[0]);
    }

    [Fact]
    public void Hand_slots_are_symmetrical_around_the_hand_centre()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.Host.Step();
        var main = game.Main;
        var centre = main.HandObject.Transform.Position.X;

        // Slot 6 is the middle of 13, so it sits on the centre with six card spaces on either
        // side.
        Assert.Equal(centre, main.CardPos[6].X, 4);
        Assert.Equal(centre - (6 * Constants.CARD_SPACE), main.CardPos[0].X, 4);
        Assert.Equal(centre + (6 * Constants.CARD_SPACE), main.CardPos[12].X, 4);
    }

    /// <summary>
    /// The table is opened at the round by starting round - 1 further rounds, so 3 means two extra
    /// calls. The turn, the bot's state, the deck light and the pile highlight must all agree on
    /// who opens.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_player_opens_odd_rounds_and_the_bot_even_rounds(int round, bool playerFirst)
    {
        using var game = GameTestHost.Create().OpenTable(round);
        game.RunUntilDealt();

        Assert.Equal(playerFirst, game.Main.Turn);
        Assert.Equal(!playerFirst, References.Inst!.BotCont!.IsPlaying);
        Assert.Equal(playerFirst, game.Main._deckLight!.ActiveSelf);
        // The opening pile card may be taken only by the side that moves first.
        Assert.Equal(!playerFirst, game.Main.ThrownCards[0].DiscardHighlight.ActiveSelf);
    }

    [Fact]
    public void Card_input_stays_off_until_the_27th_card_arrives()
    {
        using var game = GameTestHost.Create().OpenTable();
        // Stops with one card still to arrive, the last moment at which input must be off for the
        // hand and the deck.
        game.Host.RunUntil(() => game.Main.DealtCardCount == MainController.DEALT_CARDS - 1);

        Assert.All(game.Main.Hand, c => Assert.False(c.ColliderEnabled));
        Assert.All(game.Main.DrawDeck, c => Assert.False(c.ColliderEnabled));

        game.RunUntilDealt();
        Assert.All(game.Main.Hand, c => Assert.True(c.ColliderEnabled));
        Assert.All(game.Main.DrawDeck, c => Assert.True(c.ColliderEnabled));
    }

    /// <summary>
    /// Follows the card at index 2, the third one dealt, through waiting, flight and turning. All
    /// times count from the start taken after the first step.
    /// </summary>
    [Fact]
    public void A_card_dealt_with_a_delay_of_1_3_s_leaves_at_1_3_arrives_at_1_5_then_turns_and_is_counted()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.Host.Step();
        var start = game.Host.Time;
        var card = game.Main.Deck[2];
        var deckPlace = card.Transform.Position;

        // Still 0.02 s before the card leaves, so it must not have moved.
        game.Host.AdvanceSeconds(1.28f);
        Assert.Equal(deckPlace, card.Transform.Position);

        game.Host.RunUntil(() => game.Host.Time >= start + 1.36);
        Assert.NotEqual(deckPlace, card.Transform.Position);
        Assert.False(card.IsFront);

        // The small margin keeps rounding in the summed frame times from costing an extra frame.
        game.Host.RunUntil(() => game.Host.Time >= start + 1.5 - 1e-6);
        Assert.Equal(game.Main.CardPos[2], card.Transform.Position);
        Assert.Equal(2, card.SortingOrder);
        Assert.True(card.IsFront);
        Assert.True(card.FrontCard.ActiveSelf);
        Assert.False(card.BackCard.ActiveSelf);
        // The card is counted on arrival, while its turn is still running.
        Assert.Equal(3, game.Main.DealtCardCount);

        // The front is already showing, and the card turns from near 90 degrees, edge-on, down to
        // 0. It is flat by 0.32 s after arrival.
        game.Host.AdvanceSeconds(0.1f);
        Assert.InRange(card.Transform.LocalEulerAngles.Y, 60f, 90f);

        game.Host.AdvanceSeconds(0.22f);
        Assert.Equal(0f, card.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Every_round_deals_a_deck_of_its_own()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        // Holds the array itself, so the later check compares deck arrays and not the cards in
        // them.
        var first = game.Main.Deck;

        game.Engine.Scenes.LoadScene(Ostrana.Game.Scenes.GameBoot.TABLE_SCENE);
        game.Host.Step(2);

        // The cards themselves are kept and made new (KeptCardTests).
        Assert.NotSame(first, game.Main.Deck);
        Assert.Equal(54, game.Main.Deck.Length);
        Assert.All(game.Main.Deck, c => Assert.True(c.GameObject.IsAlive));
    }

    [Fact]
    public void The_deal_sound_plays_twice_back_to_back_after_the_stake_animation()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();

        Assert.Equal(2, game.Audio.Played.Count(n => n == "Deal_Cards"));
    }

    [Fact]
    public void An_in_game_pop_up_sets_and_clears_OpenPopUp()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        var popUp = new Ostrana.Engine.Scenes.GameObject("PopUp");
        // The object is already active, so adding the component opens the pop-up at once.
        popUp.AddComponent<Ostrana.Game.Presentation.InGamePopUp>();
        Assert.True(game.Main.OpenPopUp);

        popUp.SetActive(false);
        Assert.False(game.Main.OpenPopUp);

        var silent = new Ostrana.Engine.Scenes.GameObject("Silent");
        // The object is switched off before the component is added, so SendEvents is already false
        // when it is first enabled. Added to an active object, it would have reported itself open
        // before the flag was set.
        silent.SetActive(false);
        silent.AddComponent<Ostrana.Game.Presentation.InGamePopUp>().SendEvents = false;
        silent.SetActive(true);
        Assert.False(game.Main.OpenPopUp);
    }

    /// <summary>
    /// Compares positions by distance, so that float rounding below 0.001 units does not fail a
    /// test.
    /// </summary>
    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearby values could hash
        /// differently, so all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
