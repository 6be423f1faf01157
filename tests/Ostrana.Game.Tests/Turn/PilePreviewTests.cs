/*
 * Points at discard pile cards on a scripted table and checks the preview: which cards would come
 * along, whether the take is allowed, the meld it would make and the message shown. PointAt moves
 * the pointer and steps the host, after which the controller's Shown holds the result, or null
 * when there is nothing to preview. The shared take cases are also used by the pile-taking tests,
 * so the preview and the pile's marks are held to the same answers.
 */
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Tests.Turn;

public class PilePreviewTests : IDisposable
{
    private readonly ScriptedTable _t = new();

    public void Dispose() => _t.Dispose();

    private PilePreviewController Preview => _t.Host.Engine.World.FindObjectOfType<PilePreviewController>()!;

    /// <summary>
    /// Returns null when no preview is shown. The host must step after the pointer moves, since the
    /// preview is worked out during a frame.
    /// </summary>
    private PilePreview? PointAt(Card card)
    {
        _t.Host.PointerMove(_t.Host.WorldToScreen(card.Transform.Position));
        _t.Host.Step(2);
        return Preview.Shown;
    }

    // The top card has no preview.
    [Theory]
    [MemberData(nameof(PileTakeCases.All), MemberType = typeof(PileTakeCases))]
    public void Pointing_at_a_deep_card_shows_what_comes_with_it_and_the_meld_it_would_make(string hand, string pile, string marks)
    {
        _t.SetHand(hand);
        _t.SetPile(pile);
        var takeable = marks.Split(' ');
        var cards = _t.Main.ThrownCards.ToList();
        // Keep the lowest takeable card whose preview names a meld, to try that meld for real
        // after the loop.
        Card? toTake = null;
        MeldHint? expected = null;
        for (var i = 0; i < cards.Count; i++)
        {
            var preview = PointAt(cards[i]);
            if (i == cards.Count - 1)
            {
                Assert.Null(preview);
                continue;
            }

            Assert.NotNull(preview);
            // The pile is listed bottom first, so a card brings itself and each later one: in "5C
            // 6C 2H", pointing at 5C brings all three.
            Assert.Equal(cards.Skip(i), preview.Coming);
            Assert.Equal(takeable[i] == "T", preview.Takeable);
            // Borders mark the same cards as Coming and must be cleared from the cards below it.
            Assert.All(cards, (c, j) => Assert.Equal(j >= i, c.HitBorder.ActiveSelf));
            if (!preview.Takeable)
            {
                Assert.Null(preview.Meld);
                Assert.StartsWith("Cannot take: ", preview.Message, StringComparison.Ordinal);
                continue;
            }

            if (preview.Meld is { } meld)
            {
                Assert.Contains(cards[i], meld.Cards);
                // The suggested meld may use only cards the player would hold after the take.
                Assert.All(meld.Cards, c => Assert.True(_t.Main.Hand.Contains(c) || preview.Coming.Contains(c)));
                toTake ??= cards[i];
                expected ??= meld;
            }
        }

        // The meld is one the table accepts once the card is taken.
        if (toTake is not null && expected is { IsHit: false })
        {
            // Leaves the pile first, so the tap is made with no preview standing.
            _t.Host.PointerMove(new Vector2(5, 5));
            _t.Tap(toTake);
            _t.Settle();
            // A deep take already selects the pressed card, so only the meld's other cards are
            // tapped.
            foreach (var card in expected.Cards.Where(c => c != toTake))
            {
                _t.Tap(card);
            }

            Assert.True(_t.MeldButtonShown, ScriptedTable.Names(expected.Cards));
        }
    }

    [Fact]
    public void The_preview_names_the_cards_and_says_why_a_card_cannot_be_taken()
    {
        _t.SetHand("7H 8H 3D");
        _t.SetPile("9H 4C 2S 5D");

        var deep = PointAt(_t.Main.ThrownCards[0])!;
        // Three cards lie above 9H, and the meld counts 7 + 8 + 9 = 24 points.
        Assert.Equal("Takes 9<sprite=2> and the 3 cards above it, to lay 7<sprite=2> 8<sprite=2> 9<sprite=2> (24 points).", deep.Message);
        Assert.True(_t.Host.Engine.World.Find("PileMessage")!.ActiveSelf);
        Assert.True(_t.Held("7H").HitBorder.ActiveSelf && _t.Held("8H").HitBorder.ActiveSelf && !_t.Held("3D").HitBorder.ActiveSelf);

        var marked = PointAt(_t.Main.ThrownCards[1])!;
        Assert.Equal("Cannot take: 4<sprite=1> makes no meld with your hand and the cards above it.", marked.Message);

        // Once the player has drawn, that reason replaces the preview of a card that was takeable
        // before.
        _t.Draw();
        Assert.Equal("Cannot take: you have drawn this turn.", PointAt(_t.Main.ThrownCards[0])!.Message);

        _t.Host.PointerMove(new Vector2(5, 5));
        _t.Host.Step(2);
        Assert.Null(Preview.Shown);
        // Leaving the pile must clear the borders in the hand as well as those in the pile.
        Assert.DoesNotContain(_t.Main.ThrownCards.Concat(_t.Main.Hand), c => c.HitBorder.ActiveSelf);
    }

    // The bot's turn passes while the pointer rests on the pile: what was said must not outlive it.
    [Fact]
    public void The_preview_under_a_still_pointer_follows_the_turn()
    {
        _t.SetHand("7H 8H 3D");
        _t.SetPile("9H 4C 2S 5D");
        Assert.True(PointAt(_t.Main.ThrownCards[0])!.Takeable);

        // The turn is switched with the pointer left still, so one step must be enough to refresh
        // the preview.
        _t.Main.Turn = false;
        _t.Host.Step();
        Assert.Equal("Cannot take: it is not your turn.", Preview.Shown!.Message);

        _t.Main.Turn = true;
        _t.Host.Step();
        Assert.True(Preview.Shown!.Takeable);
        Assert.True(_t.Held("7H").HitBorder.ActiveSelf);
    }

    // The pile's own cards are tried first; whatever lies over them still wins the pick.
    [Fact]
    public void A_pile_card_under_something_else_or_off_the_pointer_shows_nothing()
    {
        _t.SetHand("7H 8H 3D");
        _t.SetPile("9H 4C 2S 5D");
        var deep = _t.Main.ThrownCards[0];
        var cover = new GameObject("cover");
        cover.Transform.Position = deep.Transform.Position;
        var renderer = cover.AddComponent<SpriteRenderer>();
        // One layer above the cards, so the cover wins the pick at the same spot.
        renderer.SortingLayer = (int)SortingLayers.Card + 1;
        cover.AddComponent<BoxCollider2D>().Size = new(5, 5);
        Assert.Null(PointAt(deep));

        // With the cover inactive the same point must reach the card again, which shows that the
        // cover alone hid the preview.
        cover.SetActive(false);
        Assert.Same(deep, PointAt(deep)!.Card);

        _t.Host.PointerMove(_t.Host.WorldToScreen(deep.Transform.Position + new System.Numerics.Vector3(0, 50, 0)));
        _t.Host.Step(2);
        Assert.Null(Preview.Shown);
    }
}
