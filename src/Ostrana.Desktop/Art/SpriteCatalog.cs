using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Every sprite name the library draws, with its size and drawing.</summary>
internal static class SpriteCatalog
{
    /// <summary>
    /// The letter becomes the ending of the face sprite's name, while the rank selects the look:
    /// design 0, suit 2, king gives face_0_2_K.
    /// </summary>
    private static readonly (string Letter, CourtRank Rank)[] _courts =
        [("K", CourtRank.King), ("Q", CourtRank.Queen), ("J", CourtRank.Jack)];

    public static Dictionary<string, SpriteRecipe> Build(FontSet fonts)
    {
        // Ordinal keys make names case-sensitive and independent of culture. The groups add
        // through the indexer, so a repeated name replaces the earlier recipe without an error.
        var recipes = new Dictionary<string, SpriteRecipe>(StringComparer.Ordinal);
        for (var d = 0; d < CardDesigns.COUNT; d++)
        {
            AddDesign(recipes, fonts, d);
        }

        AddJokerStandIns(recipes);
        AddTable(recipes);
        AddInterface(recipes);
        return recipes;
    }

    private static void AddDesign(Dictionary<string, SpriteRecipe> recipes, FontSet fonts, int d)
    {
        var design = CardDesigns.Get(d);
        recipes[$"card_face_{d}"] = new(CardShape.WIDTH, CardShape.HEIGHT, c => CardFacePainter.Draw(c, design));
        // A design that is not Classic has no frame entry, so a lookup of its frame name must
        // allow for a missing key.
        if (design.Classic)
        {
            recipes[$"frame_{d}"] = new(CardShape.WIDTH, CardShape.HEIGHT, c => FramePainter.Draw(c, design));
        }

        for (var s = 0; s < 4; s++)
        {
            // Declared inside the loop so that each callback captures its own suit. The number in
            // the name is the enum's numeric value, so renumbering ArtSuit would change what the
            // names show.
            var suit = (ArtSuit)s;
            recipes[$"suit_{d}_{s}"] = new(128, 128, c => SuitPainter.Draw(c, design, suit, 128));
            recipes[$"suit_text_{d}_{s}"] = new(128, 128, c => SuitPainter.DrawInText(c, design, suit, 128));
            foreach (var (letter, rank) in _courts)
            {
                // Resolved while building, once for each of the 12 suit and rank pairs of a
                // design; the callback only paints the result.
                var look = CourtLook.For(design, suit, rank);
                recipes[$"face_{d}_{s}_{letter}"] = new(CourtPainter.WIDTH, CourtPainter.HEIGHT, c => CourtPainter.Draw(c, look));
            }
        }

        // The text callbacks keep this typeface and use it when they run, so it has to outlive the
        // building of the catalogue.
        var black = fonts[FontWeight.Black];
        for (var j = 0; j < 2; j++)
        {
            var red = j == 0;
            recipes[$"joker_{d}_{j}"] = new(JokerPainter.WIDTH, JokerPainter.HEIGHT, c => JokerPainter.Draw(c, design, red));
            var ink = red ? design.Hearts : design.Spades;
            recipes[$"joker_text_{d}_{j}"] = new(JokerTextPainter.WIDTH, JokerTextPainter.HEIGHT, c => JokerTextPainter.Draw(c, black, ink));
        }
    }

    // The face of a joker that stands for a card: the card is drawn on tinted paper, so the table
    // still shows it is a joker (0 red, 1 black).
    private static void AddJokerStandIns(Dictionary<string, SpriteRecipe> recipes)
    {
        var paper = CardDesigns.Get(0);
        var red = paper with { FaceTop = new SKColor(0xFFFDEBEB), FaceBottom = new SKColor(0xFFF4CACA), Border = new SKColor(0xFFC4122F) };
        var black = paper with { FaceTop = new SKColor(0xFFECEEF3), FaceBottom = new SKColor(0xFFCDD2DD), Border = new SKColor(0xFF1C1C22) };
        recipes["joker_face_0"] = new(CardShape.WIDTH, CardShape.HEIGHT, c => CardFacePainter.Draw(c, red));
        recipes["joker_face_1"] = new(CardShape.WIDTH, CardShape.HEIGHT, c => CardFacePainter.Draw(c, black));
        recipes["card_joker_mark"] = new(JokerMarkPainter.SIZE, JokerMarkPainter.SIZE, JokerMarkPainter.Draw);
    }

    private static void AddTable(Dictionary<string, SpriteRecipe> recipes)
    {
        for (var n = 0; n < CardBackPainter.COUNT; n++)
        {
            // A for loop has a single counter shared by its lambdas, and these run after the loop
            // ends. Without the copy, each back would be drawn with n equal to COUNT. The name is
            // built at once, so it can use n directly.
            var back = n;
            recipes[$"card_back_{n}"] = new(CardShape.WIDTH, CardShape.HEIGHT, c => CardBackPainter.Draw(c, back));
        }

        for (var n = 0; n < TablePainter.COUNT; n++)
        {
            var table = n;
            recipes[$"table_bg_{n}"] = new(TablePainter.WIDTH, TablePainter.HEIGHT, c => TablePainter.Draw(c, table));
        }

        const int RW = OverlayPainter.RING_WIDTH;
        const int RH = OverlayPainter.RING_HEIGHT;
        const int CW = CardShape.WIDTH;
        const int CH = CardShape.HEIGHT;
        // The three frames use the ring canvas; the marker and highlights below use the plain card
        // size, so the two groups need different placement over a card.
        recipes["card_selected_frame"] = new(RW, RH, OverlayPainter.SelectedFrame);
        recipes["card_color_frame"] = new(RW, RH, OverlayPainter.ColorFrame);
        recipes["card_hit_border"] = new(RW, RH, OverlayPainter.HitBorder);
        recipes["card_discard_marker"] = new(CW, CH, OverlayPainter.DiscardMarker);
        recipes["card_highlight_red"] = new(CW, CH, c => OverlayPainter.Highlight(c, new SKColor(0xFFFF4D4D)));
        recipes["card_highlight_green"] = new(CW, CH, c => OverlayPainter.Highlight(c, new SKColor(0xFF45E07A)));

        // Starts at 1, so there is no deck_stack_0 for an empty pile. The number is the count of
        // visible layers: with 6, the lowest lies 9 px right and 48 px down from the top card's
        // place.
        for (var n = 1; n <= 6; n++)
        {
            var layers = n;
            recipes[$"deck_stack_{n}"] = new(TablePiecePainter.DECK_STACK_WIDTH, TablePiecePainter.DECK_STACK_HEIGHT, c => TablePiecePainter.DeckStack(c, layers));
        }

        // The size is given twice, once for the canvas and once for the painter's layout. Change
        // both together, or the drawing will be cut off or leave a margin.
        recipes["deck_light"] = new(420, 520, c => TablePiecePainter.DeckLight(c, 420, 520));
        recipes["discard_area"] = new(1200, 200, c => TablePiecePainter.DiscardArea(c, 1200, 200));
        recipes["meld_area"] = new(1200, 300, c => TablePiecePainter.MeldArea(c, 1200, 300));
        recipes["gold_coin"] = new(64, 64, c => CoinPainter.GoldCoin(c, 64));
        recipes["chip"] = new(96, 96, c => CoinPainter.Chip(c, 96));
    }

    private static void AddInterface(Dictionary<string, SpriteRecipe> recipes)
    {
        recipes["ui_panel"] = new(128, 128, c => UiPainter.Panel(c, 128));
        recipes["ui_window"] = new(128, 128, c => UiPainter.Window(c, 128));
        recipes["ui_button"] = new(128, 128, c => UiPainter.Button(c, 128));
        recipes["ui_button_quiet"] = new(128, 128, c => UiPainter.QuietButton(c, 128));
        // Needs no size argument because the painter clears the whole canvas to white.
        recipes["ui_white"] = new(8, 8, UiPainter.White);
        recipes["ui_focus_ring"] = new(128, 128, c => UiPainter.FocusRing(c, 128));
        recipes["ui_track"] = new(64, 28, c => UiPainter.Track(c, 64, 28));
        recipes["ui_circle"] = new(128, 128, c => UiPainter.Circle(c, 128));
        recipes["ui_ring"] = new(64, 64, c => UiPainter.Ring(c, 64));
        recipes["icon_sort_rank"] = new(96, 96, c => IconPainter.SortRank(c, 96));
        recipes["icon_sort_suit"] = new(96, 96, c => IconPainter.SortSuit(c, 96));
        recipes["icon_close"] = new(64, 64, c => IconPainter.Close(c, 64));
        recipes["icon_menu"] = new(64, 64, c => IconPainter.Menu(c, 64));
        recipes["icon_leave"] = new(64, 64, c => IconPainter.Leave(c, 64));
        recipes["icon_sound_on"] = new(64, 64, c => IconPainter.SoundOn(c, 64));
        recipes["icon_sound_off"] = new(64, 64, c => IconPainter.SoundOff(c, 64));
        recipes["icon_settings"] = new(64, 64, c => IconPainter.Settings(c, 64));
        recipes["icon_lock"] = new(96, 96, c => IconPainter.Lock(c, 96));
        recipes["icon_arrow"] = new(96, 96, c => IconPainter.Arrow(c, 96, left: false));
        recipes["icon_arrow_left"] = new(96, 96, c => IconPainter.Arrow(c, 96, left: true));

        // Numbering restarts at 0 in each of the three lists; only the prefix keeps avatar_0,
        // avatar_male_0 and avatar_female_0 apart.
        AddAvatars(recipes, "avatar_", AvatarLook.All);

        AddAvatars(recipes, "avatar_male_", AvatarLook.Male);
        AddAvatars(recipes, "avatar_female_", AvatarLook.Female);

        for (var n = 0; n < RoomPainter.COUNT; n++)
        {
            // A copy for each callback, as with the table pieces. It becomes the row index into
            // the room palette, so COUNT must not exceed the number of rows there.
            var level = n;
            recipes[$"room_{n}"] = new(RoomPainter.WIDTH, RoomPainter.HEIGHT, c => RoomPainter.Draw(c, level));
        }
    }

    private static void AddAvatars(Dictionary<string, SpriteRecipe> recipes, string prefix, IReadOnlyList<AvatarLook> looks)
    {
        for (var n = 0; n < looks.Count; n++)
        {
            // Read now, not when drawn, so the callback depends on neither the counter nor the
            // list. An empty list adds no entries.
            var look = looks[n];
            recipes[prefix + n] = new(AvatarPainter.SIZE, AvatarPainter.SIZE, c => AvatarPainter.Draw(c, look));
        }
    }
}
