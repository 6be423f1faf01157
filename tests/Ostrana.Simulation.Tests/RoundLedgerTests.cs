/*
 * Changes the score, the melds or the hands of a dealt table directly and checks whether the
 * ledger accepts the result. Each test calls Observe once before any change, so that the ledger
 * has a starting state, and then calls Observe again or CheckEnd to have the change judged.
 */
using Ostrana.Game.Melds;
using Ostrana.Simulation.Tests.Support;

namespace Ostrana.Simulation.Tests;

/// <summary>The scoreboard against the book of melds and hits: a point no meld explains, or booked to the wrong side, is caught.</summary>
public sealed class RoundLedgerTests : IDisposable
{
    private readonly DealtTable _table = new();
    private readonly RoundLedger _ledger = new();

    public void Dispose() => _table.Dispose();

    [Fact]
    public void Points_that_nothing_melded_are_caught()
    {
        _ledger.Observe(_table.Refs);
        _table.Score.Update(false, 10);

        Assert.Throws<InvariantViolation>(() => _ledger.Observe(_table.Refs));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_card_melded_from_the_hand_counts_for_the_player_only(bool creditedToBot, bool holds)
    {
        _ledger.Observe(_table.Refs);
        var card = _table.Main.Hand[0];
        // The card leaves the hand before it joins the meld, so it is never in two places when the
        // ledger looks.
        _table.Main.Hand.Remove(card);
        var meld = MeldGroupPrefab.Create().Instantiate(Vector3.Zero).GetComponent<MeldGroup>()!;
        meld.MeldData.MeldedCards.Add(card);
        _table.Refs.HitCont!.AllMelds.Add(meld);
        _table.Score.Update(creditedToBot, card.Point);

        var error = Record.Exception(() => _ledger.Observe(_table.Refs));

        Assert.Equal(holds, error is null);
        // The meld is booked to the player in both cases, even when Observe throws over the
        // wrongly credited score.
        Assert.Equal(card.Point, _ledger.UserMelded);
    }

    [Fact]
    public void The_round_end_must_take_off_what_is_left_in_the_hands()
    {
        _ledger.Observe(_table.Refs);
        var hand = _table.Main.Hand.Sum(c => c.Point);
        var bot = _table.Main.Bot.Sum(c => c.Point);
        _table.Main.End();

        _ledger.CheckEnd(_table.Refs, null);
        // The finished round's points are the last entry but one after End, hence the index from
        // the end.
        Assert.Equal(-hand, _table.Score.UserRoundPoints[^2]);
        Assert.Equal(-bot, _table.Score.BotRoundPoints[^2]);

        // A single point too many is enough for the ledger to refuse the round.
        _table.Score.UserRoundPoints[^2] += 1;
        Assert.Throws<InvariantViolation>(() => _ledger.CheckEnd(_table.Refs, null));
    }
}
