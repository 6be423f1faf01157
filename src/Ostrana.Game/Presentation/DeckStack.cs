using Ostrana.Engine.Rendering;

namespace Ostrana.Game.Presentation;

/// <summary>
/// The edges of the cards under the deck's top card, drawn as one picture: the stack thins as the
/// deck empties, while only the top cards are real objects.
/// </summary>
public sealed class DeckStack : Component
{
    public const int MAX_LAYERS = 6;

    /// <summary>Cards a drawn layer of edge stands for.</summary>
    public const int CARDS_PER_LAYER = 4;

    // Shown again at every draw: one picture for each height, made once.
    private static readonly Sprite[] _sprites = [.. Enumerable.Range(0, MAX_LAYERS + 1).Select(SpriteCatalog.DeckStack)];

    internal SpriteRenderer _renderer = null!;

    public int Layers { get; private set; }

    /// <summary>Shows the stack for <paramref name="cardsInDeck"/> cards; the top card is drawn by itself.</summary>
    public void Show(int cardsInDeck)
    {
        var under = Math.Max(0, cardsInDeck - 1);
        Layers = Math.Min(MAX_LAYERS, (under + CARDS_PER_LAYER - 1) / CARDS_PER_LAYER);
        _renderer.Sprite = Layers == 0 ? null : _sprites[Layers];
    }
}
