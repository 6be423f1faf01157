namespace Ostrana.Desktop.Rendering;

/// <summary>The sprites of the main menu and of a first table with the default design, back and background, painted ahead of need.</summary>
internal static class WarmUpSprites
{
    private static readonly string[] RANKS = ["K", "Q", "J"];

    public static IReadOnlyList<string> Names { get; } = Build();

    private static string[] Build()
    {
        // The menu's pictures first: the splash holds the screen while they are painted.
        var names = new List<string> { "table_bg_0", "ui_panel", "ui_button", "ui_circle", "icon_lock", "avatar_0" };
        for (var room = 0; room < Game.Presentation.SpriteCatalog.ROOM_ICONS; room++)
        {
            names.Add($"room_{room}");
        }

        names.AddRange(["card_face_0", "card_back_0", "frame_0"]);
        for (var suit = 0; suit < 4; suit++)
        {
            names.Add($"suit_0_{suit}");
            foreach (var rank in RANKS)
            {
                names.Add($"face_0_{suit}_{rank}");
            }
        }

        names.AddRange(
        [
            "joker_0_0", "joker_0_1", "joker_text_0_0", "joker_text_0_1",
            "card_selected_frame", "card_color_frame", "card_hit_border", "card_discard_marker",
            "card_highlight_red", "card_highlight_green", "deck_light", "deck_stack_6", "discard_area", "meld_area",
        ]);
        return [.. names];
    }
}
