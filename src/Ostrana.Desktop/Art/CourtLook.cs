using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>What varies between the twelve court pictures of a design: figure, suit and a few colours.</summary>
internal sealed record CourtLook(
    CardDesign Design,
    ArtSuit Suit,
    CourtRank Rank,
    SKColor Robe,
    SKColor Accent,
    SKColor Skin,
    SKColor Hair,
    SKColor Beard)
{
    public static CourtLook For(CardDesign design, ArtSuit suit, CourtRank rank)
    {
        var index = (int)suit;
        SKColor[] skins = [new(0xFFF1CBA6), new(0xFFF6D7BC), new(0xFFC98E62), new(0xFFE5B48A)];
        SKColor[] hairs = [new(0xFF4A2F1F), new(0xFF93401F), new(0xFF231C18), new(0xFFC8963E)];
        SKColor[] beards = [new(0xFF6B4A33), new(0xFF93401F), new(0xFFD9D5CE), new(0xFFC8963E)];
        var robe = design.SuitColor(suit);
        if (design.Classic && (suit is ArtSuit.Clubs or ArtSuit.Spades))
        {
            // Near-black robes turn the picture into a silhouette; a charcoal blue keeps the folds visible.
            robe = new SKColor(0xFF2C3346);
        }

        return new CourtLook(design, suit, rank, robe, design.AccentColor(suit), skins[index], hairs[index], beards[index]);
    }
}
