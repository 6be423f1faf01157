using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The two built-in designs: 0 classic, 1 modern flat with four suit colours.</summary>
internal static class CardDesigns
{
    public const int COUNT = 2;

    public static readonly CardDesign Classic = new(
        Classic: true,
        FaceTop: new SKColor(0xFFFFFDF6),
        FaceBottom: new SKColor(0xFFF3EDDC),
        Border: new SKColor(0xFFB9AE95),
        Clubs: new SKColor(0xFF1B1B22),
        Hearts: new SKColor(0xFFB0131E),
        Spades: new SKColor(0xFF1B1B22),
        Diamonds: new SKColor(0xFFB0131E),
        Gold: new SKColor(0xFFC9A24A),
        Outline: new SKColor(0xFF2A2018));

    public static readonly CardDesign Modern = new(
        Classic: false,
        FaceTop: new SKColor(0xFFFFFFFF),
        FaceBottom: new SKColor(0xFFF7F8FA),
        Border: new SKColor(0xFFC9CED6),
        Clubs: new SKColor(0xFF1E8E4A),
        Hearts: new SKColor(0xFFE0303A),
        Spades: new SKColor(0xFF22262E),
        Diamonds: new SKColor(0xFF1F6FD6),
        Gold: new SKColor(0xFFF2B63D),
        Outline: new SKColor(0xFF22262E));

    public static CardDesign Get(int design) => design == 0 ? Classic : Modern;
}
