/*
 * Tests that TableChecks.AfterStep returns true when it has checked the table, returns false when
 * nothing has changed since, and throws when a change breaks a rule. xUnit builds the class anew
 * for each case, so each starts from a fresh deal plus a valid run of 4, 5 and 6. A fault case
 * first gets one full check and one skipped check, and only then does Make plant the fault, so the
 * throw shows that the change itself was noticed.
 */
using Ostrana.Engine.Scenes;
using Ostrana.Game.Melds;
using Ostrana.Simulation.Tests.Support;

namespace Ostrana.Simulation.Tests;

/// <summary>Steps that change nothing are not checked again, and every kind of fault is still caught at the step it happens.</summary>
public sealed class TableChecksTests : IDisposable
{
    private readonly DealtTable _table = new();
    private readonly TableChecks _checks = new();
    private readonly MeldGroup _meld;

    public TableChecksTests()
    {
        // A run of three on the table, booked to the player, so faults in melds can be made too.
        _meld = MeldGroupPrefab.Create().Instantiate(Vector3.Zero).GetComponent<MeldGroup>()!;
        _meld.MeldData.TypeOfMeld = MeldType.SameSuit;
        foreach (var id in new[] { 4, 5, 6 })
        {
            var card = _table.Main.DrawDeck[^1];
            _table.Main.DrawDeck.Remove(card);
            // The identity is set outright, with no swap, so another card of the round can show
            // the same one. Point is read further down, once the new identity is in place.
            card.SetIdentity(id);
            card.GameObject.Tag = "MeldedCard";
            card.MeldGroup = _meld;
            _meld.MeldData.MeldedCards.Add(card);
            _table.Score.Update(false, card.Point);
        }

        _table.Refs.HitCont!.AllMelds.Add(_meld);
    }

    /// <summary>
    /// The first text picks a case in Make, which throws on one it does not know; the second must
    /// appear in the error message, letter case included.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "card in a second list", "two places" },
        { "list slot overwritten", "two places" },
        { "list replaced", "53 cards" },
        { "tag", "tagged ThrownCard" },
        { "card destroyed", "a destroyed card" },
        { "melded card's identity", "invalid run" },
        { "melded card's meld", "does not name as its own" },
        { "meld's kind", "invalid set" },
        { "scoreboard list grown alone", "differ in length" },
        { "round points overwritten", "the round's points are" },
    };

    public void Dispose() => _table.Dispose();

    [Fact]
    public void Steps_that_move_nothing_are_not_checked_again_and_a_move_is()
    {
        Assert.True(_checks.AfterStep(_table.Refs));
        Assert.False(_checks.AfterStep(_table.Refs));
        // Steps that pass on an idle table do not count as a change.
        for (var i = 0; i < 5; i++)
        {
            _table.Host.Step();
            Assert.False(_checks.AfterStep(_table.Refs));
        }

        _table.Draw();
        Assert.True(_checks.AfterStep(_table.Refs));
        Assert.False(_checks.AfterStep(_table.Refs));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_caught_at_the_step_it_happens(string fault, string named)
    {
        Assert.True(_checks.AfterStep(_table.Refs));
        Assert.False(_checks.AfterStep(_table.Refs));

        Make(fault);

        var error = Assert.Throws<InvariantViolation>(() => _checks.AfterStep(_table.Refs));
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    private void Make(string fault)
    {
        var main = _table.Main;
        var melded = _meld.MeldData.MeldedCards;
        switch (fault)
        {
            case "card in a second list":
                main.ThrownCards.Add(main.Hand[3]);
                break;
            case "list slot overwritten":
                // The number of entries stays the same: the card at 4 is now listed twice and the
                // one that was at 5 not at all, and the error is expected to name the duplicate.
                main.Hand[5] = main.Hand[4];
                break;
            case "list replaced":
                // A new list object, one card short, which leaves 54 - 1 = 53 cards on the table.
                main.DrawDeck = [.. main.DrawDeck.Skip(1)];
                break;
            case "tag":
                main.Hand[0].GameObject.Tag = "ThrownCard";
                break;
            case "card destroyed":
                GameObject.Destroy(main.Hand[2].GameObject);
                // The step lets the destruction take effect before the check looks.
                _table.Host.Step();
                break;
            case "melded card's identity":
                // The run now reads 4, 7, 6.
                melded[1].SetIdentity(7);
                break;
            case "melded card's meld":
                // The meld still lists the card; just the link back from card to meld is cut.
                melded[2].MeldGroup = null;
                break;
            case "meld's kind":
                // 4, 5 and 6 have three different ranks, so they cannot be a set.
                _meld.MeldData.TypeOfMeld = MeldType.SameSymbol;
                break;
            case "scoreboard list grown alone":
                // Adding zero leaves the sum as it was, so the length is what gives this fault
                // away.
                _table.Score.UserRoundPoints.Add(0);
                break;
            case "round points overwritten":
                // Here the length stays the same and just the last value changes.
                _table.Score.UserRoundPoints[^1] += 1;
                break;
            default:
                throw new ArgumentException(fault, nameof(fault));
        }
    }
}
