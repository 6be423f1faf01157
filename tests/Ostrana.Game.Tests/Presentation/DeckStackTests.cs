/*
 * Deals a table, sets the deck stack to a given card count, and checks the number of layers and
 * the sprite named after it, with no sprite at zero layers.
 */
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Presentation;

public class DeckStackTests
{
    [Theory]
    [InlineData(27, 6)]
    [InlineData(14, 4)]
    [InlineData(5, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void The_deck_shows_fewer_edges_as_it_empties_and_none_under_a_last_card(int cardsInDeck, int layers)
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        var stack = game.Main._deckStack!;
        Assert.Equal(6, stack.Layers);

        // The stack stands at six layers here, so the 27-card case must leave it unchanged.
        stack.Show(cardsInDeck);

        Assert.Equal(layers, stack.Layers);
        Assert.Equal(layers == 0 ? null : $"deck_stack_{layers}", stack._renderer.Sprite?.Name);
    }
}
