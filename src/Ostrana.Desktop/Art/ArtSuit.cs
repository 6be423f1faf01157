namespace Ostrana.Desktop.Art;

/// <summary>Suits in the order of the sprite names (suit_{d}_{s}).</summary>
internal enum ArtSuit
{
    Clubs = 0,
    Hearts = 1,
    Spades = 2,
    Diamonds = 3,
}
