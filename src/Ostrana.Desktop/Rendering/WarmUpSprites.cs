namespace Ostrana.Desktop.Rendering;

/// <summary>The sprites of the main menu and of a first table, painted ahead of need.</summary>
internal static class WarmUpSprites
{
    private static readonly string[] RANKS = ["K", "Q", "J"];

    /// <summary>Pieces every table draws, whatever its themes.</summary>
    private static readonly string[] TABLE_PARTS =
    [
        "card_selected_frame", "card_color_frame", "card_hit_border", "card_discard_marker",
        "card_highlight_red", "card_highlight_green", "deck_light", "deck_stack_6", "discard_area", "meld_area",
    ];

    /// <summary>A first table's sprites, with <paramref name="themed"/> the chosen background, back and design's pictures.</summary>
    public static IEnumerable<string> Table(IEnumerable<string> themed) => themed.Concat(TABLE_PARTS);

    /// <summary>The menu's pictures no table draws: let go at a table they were never shown at.</summary>
    public static IReadOnlyList<string> MenuPictures { get; } = BuildMenuPictures();

    /// <summary>The menu's pictures: the splash holds the screen while they are painted first.</summary>
    public static IReadOnlyList<string> Menu { get; } = BuildMenu();

    /// <summary>The menu and a first table in the default themes.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Menu, .. Table(DefaultThemes())];

    private static string[] BuildMenu() => ["table_bg_0", "ui_panel", "ui_button", "ui_circle", .. MenuPictures];

    private static string[] BuildMenuPictures()
    {
        var names = new List<string> { "icon_lock", "avatar_0" };
        for (var room = 0; room < Game.Presentation.SpriteCatalog.ROOM_ICONS; room++)
        {
            names.Add($"room_{room}");
        }

        return [.. names];
    }

    private static IEnumerable<string> DefaultThemes()
    {
        yield return "card_face_0";
        yield return "card_back_0";
        yield return "frame_0";
        for (var suit = 0; suit < 4; suit++)
        {
            yield return $"suit_0_{suit}";
            foreach (var rank in RANKS)
            {
                yield return $"face_0_{suit}_{rank}";
            }
        }

        yield return "joker_0_0";
        yield return "joker_0_1";
        yield return "joker_text_0_0";
        yield return "joker_text_0_1";
    }
}
