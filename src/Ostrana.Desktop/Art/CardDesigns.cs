/*
 * Holds the built-in card designs as shared CardDesign instances and maps a design number to one
 * of them through Get. The designs differ only in their colours and the Classic flag, which other
 * code reads to pick accents and extra trim.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The built-in designs: 0 classic, 1 plain, 2 four-colour, 3 large index.</summary>
internal static class CardDesigns
{
    /// <summary>
    /// Keep in step with Get: a new design needs its own number there, or it falls through to
    /// LargeIndex.
    /// </summary>
    public const int COUNT = 4;

    /// <summary>
    /// These two must stay above the designs. Static fields are initialised in textual order, so a
    /// design placed earlier would copy a default, fully transparent colour.
    /// </summary>
    private static readonly SKColor _white = new(0xFFFFFFFF);
    private static readonly SKColor _snow = new(0xFFF7F8FA);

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

    /// <summary>
    /// Clubs share an ink with spades, and hearts with diamonds, so only the shape separates the
    /// suits within a pair.
    /// </summary>
    public static readonly CardDesign Plain = new(
        Classic: false,
        FaceTop: _white,
        FaceBottom: _snow,
        Border: new SKColor(0xFFC9CED6),
        Clubs: new SKColor(0xFF15171C),
        Hearts: new SKColor(0xFFD0142C),
        Spades: new SKColor(0xFF15171C),
        Diamonds: new SKColor(0xFFD0142C),
        Gold: new SKColor(0xFFF2B63D),
        Outline: new SKColor(0xFF22262E));

    // Black spades, red hearts, blue diamonds, green clubs: each suit its own ink, and the suit
    // shapes stay distinct for players who cannot tell the colours apart.
    public static readonly CardDesign FourColour = new(
        Classic: false,
        FaceTop: _white,
        FaceBottom: _snow,
        Border: new SKColor(0xFFC9CED6),
        Clubs: new SKColor(0xFF1E8E4A),
        Hearts: new SKColor(0xFFE0303A),
        Spades: new SKColor(0xFF22262E),
        Diamonds: new SKColor(0xFF1F6FD6),
        Gold: new SKColor(0xFFF2B63D),
        Outline: new SKColor(0xFF22262E));

    public static readonly CardDesign LargeIndex = new(
        Classic: false,
        FaceTop: _white,
        FaceBottom: new SKColor(0xFFF4F1EA),
        Border: new SKColor(0xFFA9A69E),
        Clubs: new SKColor(0xFF0E0F13),
        Hearts: new SKColor(0xFFC80E26),
        Spades: new SKColor(0xFF0E0F13),
        Diamonds: new SKColor(0xFFC80E26),
        Gold: new SKColor(0xFFE0A82E),
        Outline: new SKColor(0xFF0E0F13));

    /// <summary>
    /// Number 3 and anything out of range, negative values included, give LargeIndex, so the lookup
    /// does not throw.
    /// </summary>
    public static CardDesign Get(int design) => design switch
    {
        0 => Classic,
        1 => Plain,
        2 => FourColour,
        _ => LargeIndex,
    };
}
