/*
 * Plays the player's seat with the bot's choices and checks what comes of it. One test runs the
 * same 24 games twice, with the pointer and with the keys, and compares the outcomes pair by pair.
 * The other two lay out a dealt table card by card and hand it to PlayOneTurn, which lets the seat
 * act and the engine step in turn until the player's turn is over. They then read the melds, the
 * thrown cards and the hand, so the cards must be set before the seat first acts.
 */
using Ostrana.Game.Tests.Support;
using Ostrana.Simulation.Tests.Support;

namespace Ostrana.Simulation.Tests;

public class BotSeatTests
{
    [Fact]
    public void Whole_games_with_the_bots_choices_in_the_players_chair_break_no_rule_and_play_the_same_by_keys()
    {
        // The choices do not depend on the hands that carry them out: the keys must play the very same games.
        var settings = new GameSettings { UserSkill = 85, BotSkill = 65 };
        var pointer = Simulator.Run(new SimulationOptions { Games = 24, Jobs = 8, Seed = 4, KeepOutcomes = true, Settings = settings });
        var keys = Simulator.Run(new SimulationOptions { Games = 24, Jobs = 8, Seed = 4, KeepOutcomes = true, Settings = settings with { Keyboard = true } });

        Assert.True(pointer.Failure is null && keys.Failure is null, $"{pointer.Failure}{keys.Failure}");
        Assert.Equal(24, keys.Outcomes.Count);
        Assert.All(pointer.Outcomes.Zip(keys.Outcomes), pair => Assert.True(pair.First.SamePlay(pair.Second), $"pointer: {pair.First}\nkeys:    {pair.Second}"));
        // Each side has to win at least once, so the match is not shown on one-sided games alone.
        Assert.True(pointer.UserWins > 0 && pointer.BotWins > 0, pointer.Summary());
    }

    [Fact]
    public void The_seat_lays_the_bots_melds_in_the_bots_order_and_discards_what_the_bot_would()
    {
        using var table = new DealtTable();
        table.SetHand("4C 5C 6C 7D 8D 9D 2S 5H KH JS QH 3D 10C");
        table.SetPile("9S");
        table.SetDeckTop("2H");

        var seat = PlayOneTurn(table);

        Assert.Equal(["7D 8D 9D", "4C 5C 6C"], UserMelds(table));
        // At skill 100 the last card nothing keeps, in the bot's order by id; the automatic player would give up a high card.
        Assert.Equal("3D", CardNotation.Name(table.Main.ThrownCards[^1].CardID));
        Assert.Equal("discard", seat.Last.Verb);
    }

    [Fact]
    public void A_deep_pile_card_the_bot_wants_is_taken_with_the_cards_above_and_melded_at_once()
    {
        using var table = new DealtTable();
        // The nine of hearts completes 7H 8H but lies under 2C, so taking it brings 2C into the
        // hand as well.
        table.SetHand("7H 8H AC 4C 10C 2S 5S QS 3D 6D JD KD 9C");
        table.SetPile("9H 2C");

        PlayOneTurn(table);

        Assert.Equal(["7H 8H 9H"], UserMelds(table));
        Assert.Contains(table.Main.Hand, c => CardNotation.Name(c.CardID) == "2C");
    }

    private static BotSeat PlayOneTurn(DealtTable table)
    {
        var seat = new BotSeat(new SeatHands(table.Touch, null), new Random(1), skill: 100);
        Assert.True(table.Main.Turn);
        // The limit of 200 passes turns a seat that gets stuck into a failed assertion below
        // instead of an endless loop.
        for (var i = 0; i < 200 && table.Main.Turn; i++)
        {
            // The seat acts only when no tween has an end to come and no input is queued, so it
            // chooses from a settled table. The clock steps on every pass either way.
            if (table.Host.Engine.NextDueTime(tweenEndsOnly: true) is null && !table.Host.Engine.Input.HasQueuedEvents)
            {
                seat.TryAct(new TableScene(table.Host.Engine), 1);
            }

            table.Host.StepToNextDue();
        }

        Assert.False(table.Main.Turn);
        return seat;
    }

    /// <summary>
    /// Keeps the order of AllMelds, which the test of the laying order relies on.
    /// </summary>
    private static List<string> UserMelds(DealtTable table) =>
        [.. table.Refs.HitCont!.AllMelds.Where(m => m.MeldArea != table.Refs.BotMeldField).Select(m => string.Join(' ', m.MeldData.MeldedCards.Select(c => CardNotation.Name(c.CardID))))];
}
