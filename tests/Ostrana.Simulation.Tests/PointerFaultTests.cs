using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Ostrana.Simulation.Tests.Support;

namespace Ostrana.Simulation.Tests;

/// <summary>
/// Faults the fuzzer found in the table's pointer handling, each held to its fix: a card must never
/// leave every list, the cards must become pickable again, and the pile and scoring rules hold
/// whatever the pointer does meanwhile.
/// </summary>
public sealed class PointerFaultTests : IDisposable
{
    // Above the hand's row, short of the pile's drop zone (48 pixels to a table unit).
    private static readonly Vector2 _offTheRow = new(0, 170);

    private readonly DealtTable _table = new();

    public void Dispose() => _table.Dispose();

    [Fact]
    public void A_card_picked_while_it_glides_to_its_slot_and_let_go_off_the_row_comes_back_to_the_hand()
    {
        // The draw re-lays the row: every card glides half a slot for a tenth of a second.
        _table.Tap(_table.Main.DrawDeck[0]);
        var picked = _table.Main.Hand[0];
        var from = _table.PointOn(picked);
        _table.Host.PointerPress(from);
        _table.Host.Step();
        _table.Host.PointerMove(from - _offTheRow);
        _table.Host.Step(2);
        TableInvariants.Check(_table.Refs, _table.Move.HeldCard);
        _table.Host.PointerRelease(from - _offTheRow);
        _table.Settle();

        Assert.Contains(picked, _table.Main.Hand);
        Assert.Equal(14, _table.Main.Hand.Count);
        TableInvariants.Check(_table.Refs);
    }

    [Fact]
    public void The_cards_become_pickable_again_after_a_drop_even_if_the_hand_is_sorted_during_its_return()
    {
        _table.Draw();
        var card = _table.Main.Hand[2];
        var from = _table.PointOn(card);
        _table.Touch.Drag(from, from + new Vector2(300, 0), 4);
        _table.Tap("SortButton");
        _table.Settle();

        Assert.All(_table.Main.Hand, c => Assert.True(c.ColliderEnabled, $"{c.GameObject.Name} cannot be picked"));
        Assert.All(_table.Main.DrawDeck.Take(2), c => Assert.True(c.ColliderEnabled));
    }

    [Fact]
    public void The_pile_card_cannot_be_taken_while_it_is_still_being_dealt()
    {
        using var dealing = new DealtTable(deal: false);
        dealing.Host.Step();
        var pileCard = dealing.Main.Deck[2 * 13];
        for (var frame = 0; frame < 600 && !GameBoot.IsDealComplete(); frame++)
        {
            if (dealing.Touch.TryPointOn(DealtTable.Collider(pileCard), out var screen))
            {
                dealing.Host.TapScreen(screen);
            }
            else
            {
                dealing.Host.Step();
            }
        }

        Assert.True(GameBoot.IsDealComplete());
        Assert.Equal(MainController.DEALT_CARDS, dealing.Main.DealtCardCount);
        Assert.Equal([pileCard], dealing.Main.ThrownCards);
        Assert.Equal(13, dealing.Main.Hand.Count);
    }

    [Fact]
    public void A_card_held_off_the_row_when_the_round_is_scored_counts_against_the_hand()
    {
        var all = _table.Main.Hand.Sum(c => c.Point);
        var from = _table.PointOn(_table.Main.Hand[5]);
        _table.Host.PointerPress(from);
        _table.Host.Step();
        _table.Host.PointerMove(from - _offTheRow);
        _table.Host.Step(3);
        Assert.Equal(12, _table.Main.Hand.Count);

        _table.Main.End();
        _table.Host.PointerRelease(from - _offTheRow);
        _table.Settle();

        Assert.Equal(-all, _table.Score.UserRoundPoints[^2]);
        Assert.Equal(13, _table.Main.Hand.Count);
        TableInvariants.Check(_table.Refs);
    }
}
