/*
 * Describes each portrait as an immutable set of colours, a hair style, a mouth and a few
 * yes-or-no extras, and holds three fixed lists of them. AvatarHair takes its outline from Style
 * and its colour from Hair, which also colours the band left on a bald head. The lists are built
 * once, when the type is first used, and are shared by their readers; a variant is made by copying
 * a record with changed values. No look carries a name or number, so within a list only its
 * position identifies it.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>One avatar portrait's choices.</summary>
internal sealed record AvatarLook(
    SKColor Skin,
    SKColor Hair,
    HairStyle Style,
    SKColor Shirt,
    SKColor Backdrop,
    bool Beard,
    bool Glasses,
    Mouth Mouth,
    bool Earrings = false,
    bool Mustache = false)
{
    /// <summary>
    /// These twelve looks are a list of their own, not the other two joined: no record here equals
    /// one in Male or Female, so an edit here does not carry over. Colours are alpha, red, green,
    /// blue, and the leading FF keeps them opaque; with 00 there the colour would be invisible.
    /// Arguments go by position, and the two flags before the mouth are beard, then glasses, so
    /// swapping them still compiles: "false, true" in the tenth entry means glasses without a
    /// beard. In all three lists no look has both a beard and a moustache, as the beard's path
    /// already includes a strip above the mouth.
    /// </summary>
    public static readonly IReadOnlyList<AvatarLook> All =
    [
        new(new(0xFFF1C7A3), new(0xFF5A3A22), HairStyle.Short, new(0xFF3F7FD6), new(0xFFBFD9F5), false, false, Mouth.Smile),
        new(new(0xFFF7D9C0), new(0xFFE2B857), HairStyle.Long, new(0xFFF0705E), new(0xFFBDEBD8), false, false, Mouth.Grin),
        new(new(0xFF6E4429), new(0xFF1E1714), HairStyle.Curly, new(0xFFF2C14E), new(0xFFC9B6F0), false, false, Mouth.Grin),
        new(new(0xFFD9A273), new(0xFF1E1714), HairStyle.Bun, new(0xFF2AA198), new(0xFFF8D2B8), false, false, Mouth.Smile),
        new(new(0xFFC68A5A), new(0xFF3A2618), HairStyle.Bald, new(0xFF3E9A52), new(0xFFB6E0F2), true, false, Mouth.Smile),
        new(new(0xFFF7D9C0), new(0xFFB8481F), HairStyle.Bob, new(0xFF24356E), new(0xFFF6E39A), false, false, Mouth.Smile),
        new(new(0xFF9C6440), new(0xFF161210), HairStyle.Spiky, new(0xFFF08A2E), new(0xFF9FDCD6), false, false, Mouth.Grin),
        new(new(0xFFF1C7A3), new(0xFFC9C6C0), HairStyle.Short, new(0xFF8E2A3E), new(0xFFEAD9B8), true, true, Mouth.Smile),
        new(new(0xFFD9A273), new(0xFF8A3A1E), HairStyle.Ponytail, new(0xFF7C4DC4), new(0xFFF6C3D6), false, false, Mouth.Grin),
        new(new(0xFF6E4429), new(0xFF161210), HairStyle.Short, new(0xFFD8413F), new(0xFFC8EBC0), false, true, Mouth.Smile),
        new(new(0xFFC68A5A), new(0xFF2E1E14), HairStyle.Long, new(0xFF4CC9A0), new(0xFFD9D2F4), false, false, Mouth.Smile),
        new(new(0xFFF7D9C0), new(0xFFF0CF6A), HairStyle.Spiky, new(0xFF2B2F3A), new(0xFFFFC98E), false, true, Mouth.Grin),
    ];

    /// <summary>The male opponents' portraits.</summary>
    public static readonly IReadOnlyList<AvatarLook> Male =
    [
        new(new(0xFFF1C7A3), new(0xFF5A3A22), HairStyle.Short, new(0xFF2F6DB5), new(0xFFC7E0F7), false, false, Mouth.Smile),
        new(new(0xFFD9A273), new(0xFF1E1714), HairStyle.Spiky, new(0xFFE0782A), new(0xFFA8E2DA), false, false, Mouth.Grin),
        new(new(0xFF6E4429), new(0xFF161210), HairStyle.Bald, new(0xFF2F8A4A), new(0xFFF2E2B0), true, false, Mouth.Smile),
        new(new(0xFFF1C7A3), new(0xFFBDB9B2), HairStyle.Short, new(0xFF7E2436), new(0xFFEFE3C8), false, true, Mouth.Smile, Mustache: true),
        new(new(0xFF9C6440), new(0xFF1E1714), HairStyle.Curly, new(0xFFE8B83A), new(0xFFCDBDF2), false, false, Mouth.Grin),
        new(new(0xFFF7D9C0), new(0xFFE2B857), HairStyle.Short, new(0xFF22325E), new(0xFFFFD3B0), false, true, Mouth.Smile),
        new(new(0xFFC68A5A), new(0xFF8A3A1E), HairStyle.Spiky, new(0xFF6A3FB0), new(0xFFBFEBD0), false, false, Mouth.Grin, Mustache: true),
        new(new(0xFFF1C7A3), new(0xFFE4E1DA), HairStyle.Bald, new(0xFF7A5A3A), new(0xFFD2E8C2), true, true, Mouth.Smile),
        new(new(0xFF6E4429), new(0xFF161210), HairStyle.Short, new(0xFFC8383A), new(0xFFBCDDF5), false, false, Mouth.Grin),
        new(new(0xFFD9A273), new(0xFF3A2618), HairStyle.Curly, new(0xFF1F8F8A), new(0xFFF5C6D2), true, false, Mouth.Smile),
    ];

    /// <summary>The female opponents' portraits.</summary>
    public static readonly IReadOnlyList<AvatarLook> Female =
    [
        new(new(0xFFF1C7A3), new(0xFF5A3A22), HairStyle.Long, new(0xFFEE6A5A), new(0xFFC2EBD9), false, false, Mouth.Lips, Earrings: true),
        new(new(0xFFD9A273), new(0xFF1E1714), HairStyle.Bun, new(0xFF26998F), new(0xFFF9D4BA), false, false, Mouth.Smile, Earrings: true),
        new(new(0xFFF7D9C0), new(0xFFB8481F), HairStyle.Bob, new(0xFF24356E), new(0xFFF6E39A), false, false, Mouth.Lips),
        new(new(0xFF6E4429), new(0xFF161210), HairStyle.Curly, new(0xFFF2C14E), new(0xFFCBB8F0), false, false, Mouth.Grin, Earrings: true),
        new(new(0xFFC68A5A), new(0xFF8A3A1E), HairStyle.Ponytail, new(0xFF8048C8), new(0xFFF7C5D8), false, false, Mouth.Lips),
        new(new(0xFFF7D9C0), new(0xFFE2B857), HairStyle.Long, new(0xFF3E9A52), new(0xFFBCDCF4), false, true, Mouth.Smile),
        new(new(0xFF9C6440), new(0xFF161210), HairStyle.Long, new(0xFFF29A1F), new(0xFF9FDCD6), false, false, Mouth.Lips, Earrings: true),
        new(new(0xFFF1C7A3), new(0xFFC9C6C0), HairStyle.Bun, new(0xFF8E2A3E), new(0xFFEFE0C2), false, true, Mouth.Smile),
        new(new(0xFFD9A273), new(0xFF1E1714), HairStyle.Bob, new(0xFFD8413F), new(0xFFC4E4F6), false, false, Mouth.Grin, Earrings: true),
        new(new(0xFFF7D9C0), new(0xFFF0CF6A), HairStyle.Ponytail, new(0xFF4A9BD8), new(0xFFF9CFC4), false, false, Mouth.Lips),
    ];
}
