/*
 * Checks which move the hint suggests, how it words and marks it, and that the table accepts the
 * move for the same points. Each test sets up hand, melds or pile on a ScriptedTable, presses the
 * hint button or the H key, and reads Shown and Message from the HintController. The main test
 * then plays the suggestion itself and compares the score.
 */
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Tests.Turn;

public class HintTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case gets its own table
    /// and Dispose ends it.
    /// </summary>
    private readonly ScriptedTable _t = new();

    public void Dispose() => _t.Dispose();

    private HintController Hints => _t.Host.Engine.World.FindObjectOfType<HintController>()!;

    private void PressHint() => _t.Tap(_t.Host.Engine.World.Find("HintButton")!);

    /// <summary>
    /// Turns the suit pictures in a message back into letters, so that expected texts can be
    /// written as "7H".
    /// </summary>
    private static string Plain(string message) =>
        message.Replace("<sprite=1>", "C", StringComparison.Ordinal).Replace("<sprite=2>", "H", StringComparison.Ordinal)
            .Replace("<sprite=3>", "S", StringComparison.Ordinal).Replace("<sprite=4>", "D", StringComparison.Ordinal);

    // The hand is set after the draw, so it is exactly what the hint sees; cards by id, "-" for no move at all.
    [Theory]
    [InlineData("7H 8H 9H 2C 5S", "", "7H 8H 9H", 24)]
    [InlineData("5C 5H 5S 7D 8D 9D", "", "7D 8D 9D", 24)]
    [InlineData("5C 5H 5S 5D 2D 3D 4D", "", "5C 5H 5S 5D", 20)]
    [InlineData("QC KC AC 2D", "", "AC QC KC", 35)]
    [InlineData("AC 2C 3C 9H", "", "AC 2C 3C", 6)]
    [InlineData("4S 5S 6S 7S 9S", "", "4S 5S 6S 7S", 22)]
    [InlineData("2C 9H KD 5S", "", "-", 0)]
    [InlineData("9C 10H JK", "", "-", 0)]
    [InlineData("7D 2C 9H", "4D 5D 6D", "7D", 7)]
    [InlineData("KS 2C 9H 3D 4D 6D", "KC KH KD", "KS", 10)]
    [InlineData("KS 2C 3D 4D 5D 6D", "KC KH KD", "3D 4D 5D 6D", 18)]
    [InlineData("AD 2C 9H", "2D 3D 4D", "AD", 1)]
    public void The_hint_is_the_move_worth_most_and_the_table_takes_it(string hand, string meld, string expected, int points)
    {
        _t.Draw();
        if (meld.Length > 0)
        {
            // Ids run through thirteen ranks per suit, so KC KH KD leave one remainder by 13 and
            // make a set, while 4D 5D 6D leave three and make a run.
            var type = CardNotation.Ids(meld).Select(id => id % 13).Distinct().Count() == 1 ? MeldType.SameSymbol : MeldType.SameSuit;
            _t.PlaceMeld(_t.UserArea, meld, type);
            _t.Hits.HasMelded = true;
        }

        _t.SetHand(hand);
        PressHint();

        var hint = Hints.Shown;
        if (expected == "-")
        {
            Assert.Null(hint);
            Assert.Equal(HintController.NOTHING, Hints.Message);
            Assert.DoesNotContain(_t.Main.Hand, c => c.HitBorder.ActiveSelf);
            return;
        }

        Assert.NotNull(hint);
        // Sorting by id puts the ace first, which is why the run Q K A is expected as "AC QC KC".
        Assert.Equal(expected, ScriptedTable.Names(hint.Cards.OrderBy(c => c.CardID)));
        // An ace counts 15 above the king, so QC KC AC gives 35, but 1 below the two, so AC 2C 3C
        // gives 6.
        Assert.Equal(points, hint.Points);
        // Looks at the whole hand, so a border on a card outside the hint fails as well.
        Assert.All(_t.Main.Hand, c => Assert.Equal(hint.Cards.Contains(c), c.HitBorder.ActiveSelf));

        // The game itself agrees: the selection shows the meld button, or the meld its hit button, and scores the points.
        var before = _t.RoundPoints;
        // A hit is played by tapping the button on the target meld, a new meld by the table's own
        // meld button.
        if (hint.IsHit)
        {
            _t.Select(expected);
            Assert.True(hint.Target!.HitButton.ActiveSelf);
            _t.Host.TapWorld(hint.Target.HitButton.Transform.Position);
            _t.Settle();
        }
        else
        {
            _t.Select(expected);
            Assert.True(_t.MeldButtonShown);
            _t.PressMeldButton();
        }

        Assert.Equal(before + points, _t.RoundPoints);
    }

    [Fact]
    public void The_message_names_the_cards_and_whose_meld_and_goes_with_the_marks()
    {
        (SessionDataContainer.Inst!.CurrentBotInfo ??= new BotInfo()).BotName = "Mira";
        // The meld lies in the bot's area, so the message has to use the bot's name, and the
        // meld's cards are marked along with JC.
        _t.PlaceMeld(_t.BotArea, "8C 9C 10C", MeldType.SameSuit);
        _t.Hits.HasMelded = true;
        _t.SetHand("JC 2D 5H");

        PressHint();
        // No card has been drawn yet, which is why the message begins with "After your draw".
        Assert.Equal("After your draw: add JC to Mira's run (10 points)", Plain(Hints.Message));
        Assert.True(_t.Held("JC").HitBorder.ActiveSelf);
        Assert.All(_t.BotArea.UserMeldGroups[0].MeldData.MeldedCards, c => Assert.True(c.HitBorder.ActiveSelf));

        // Goes just past the display time, when message and marks must disappear together.
        _t.Host.AdvanceSeconds(HintController.SHOW_SECONDS + 0.1f);
        Assert.False(Hints._messageBox!.ActiveSelf);
        Assert.False(_t.Held("JC").HitBorder.ActiveSelf);
        Assert.All(_t.BotArea.UserMeldGroups[0].MeldData.MeldedCards, c => Assert.False(c.HitBorder.ActiveSelf));
    }

    [Fact]
    public void The_h_key_hints_and_outside_the_turn_it_asks_to_wait()
    {
        _t.SetHand("7H 8H 9H 2C");
        _t.Host.Engine.Input.KeyPressed(Engine.Input.Key.H);
        _t.Host.Step(2);
        Assert.Equal("After your draw: lay 7H 8H 9H (24 points)", Plain(Hints.Message));

        _t.Main.Turn = false;
        PressHint();
        Assert.Equal(HintController.NOT_YOUR_TURN, Hints.Message);
        // Asking outside the turn must also take away the hint and the marks from the first
        // request.
        Assert.Null(Hints.Shown);
        Assert.DoesNotContain(_t.Main.Hand, c => c.HitBorder.ActiveSelf);
    }

    /// <summary>
    /// The taken card lies below the top of the pile, and the hint must include it. In the first
    /// case the hand already holds three threes, yet the run with the taken 9H is expected.
    /// </summary>
    [Theory]
    [InlineData("7H 8H 3D 3C 3S", "2S 9H 4D KC", "9H", "7H 8H 9H")]
    [InlineData("7H 8H 3D 5C", "2S 9H 4D 3H", "9H", "7H 8H 9H")]
    [InlineData("9C 9D 2S", "9S 2C", "9S", "9C 9S 9D")]
    public void After_a_deep_take_the_hint_uses_the_taken_card(string hand, string pile, string take, string expected)
    {
        _t.SetHand(hand);
        _t.SetPile(pile);
        _t.Tap(_t.Main.ThrownCards.Single(c => c.CardID == CardNotation.Id(take)));
        _t.Settle();

        PressHint();

        Assert.Equal(expected, ScriptedTable.Names(Hints.Shown!.Cards.OrderBy(c => c.CardID)));
        // The take stands in for the draw, so the message starts directly with the move.
        Assert.StartsWith("Lay ", Hints.Message, StringComparison.Ordinal);
    }
}
