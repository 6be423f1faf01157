namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Sprites the table always draws at as many texels per pixel as others of their kin: every part a
/// card's face draws at the card's own scale (face, frame, joker, rings and highlights), and a
/// design's court pictures at that design's court scale. A sprite no quad has drawn yet reads the
/// levels its drawn kin read, so the rings and the courts not dealt yet need not keep levels none
/// of them will read. The back is not kin: the interface draws it too, at sizes of its own.
/// </summary>
internal static class DetailKin
{
    public const string CARD = "card";

    private static readonly string[] CARD_PARTS =
    [
        "card_face_", "joker_face_", "frame_", "joker_", "card_selected_frame", "card_color_frame",
        "card_hit_border", "card_discard_marker", "card_highlight_",
    ];

    /// <summary>The kin of <paramref name="name"/>, or null for a sprite drawn at sizes of its own.</summary>
    public static string? Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var prefix in CARD_PARTS)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return CARD;
            }
        }

        // face_{design}_{suit}_{rank}: the courts of one design share its scale.
        if (name.StartsWith("face_", StringComparison.Ordinal))
        {
            var end = name.IndexOf('_', "face_".Length);
            return end > 0 ? name[..end] : null;
        }

        return null;
    }
}
