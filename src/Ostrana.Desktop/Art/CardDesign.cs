using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// The colours and drawing style of one card design. A classic design shades, outlines and trims
/// with gold; otherwise shapes are flat.
/// </summary>
internal sealed record CardDesign(
    bool Classic,
    SKColor FaceTop,
    SKColor FaceBottom,
    SKColor Border,
    SKColor Clubs,
    SKColor Hearts,
    SKColor Spades,
    SKColor Diamonds,
    SKColor Gold,
    SKColor Outline)
{
    public SKColor SuitColor(ArtSuit suit) => suit switch
    {
        ArtSuit.Clubs => Clubs,
        ArtSuit.Hearts => Hearts,
        ArtSuit.Spades => Spades,
        _ => Diamonds,
    };

    /// <summary>A second colour for clothing, so the four suits' court cards differ beyond the suit colour.</summary>
    public SKColor AccentColor(ArtSuit suit) => suit switch
    {
        ArtSuit.Clubs => Classic ? new SKColor(0xFF2F5C9E) : new SKColor(0xFFF2B63D),
        ArtSuit.Hearts => Classic ? new SKColor(0xFF2F5C9E) : new SKColor(0xFFF2B63D),
        ArtSuit.Spades => Classic ? new SKColor(0xFFA3182A) : new SKColor(0xFF5BC0BE),
        _ => Classic ? new SKColor(0xFF2E6B3F) : new SKColor(0xFFF2B63D),
    };
}
