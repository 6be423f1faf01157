using Ostrana.Engine.Rendering;

namespace Ostrana.Game.Presentation;

/// <summary>
/// The names and pixel sizes of the game's pictures. The desktop host draws each name at exactly
/// this size, so world sizes are known headless too.
/// </summary>
public static class SpriteCatalog
{
    /// <summary>Card pictures: 250 px across a card of 1.7 units.</summary>
    public const float CARD_PPU = 250f / 1.7f;

    /// <summary>The table background covers the visible 22.5 units of height with 1080 px.</summary>
    public const float TABLE_PPU = 1080f / 22.5f;

    public const float UI_PPU = 100f;

    // Room around a card for the deck's stacked edges.
    private const int DECK_STACK_WIDTH = 290;
    private const int DECK_STACK_HEIGHT = 450;

    public static Sprite CardFace(int design) => Card($"card_face_{design}");

    public static Sprite Suit(int design, int suit) => new($"suit_{design}_{suit}", 128, 128, CARD_PPU);

    /// <summary>A suit for a line of text, ringed with paper colour so it reads on any panel.</summary>
    public static Sprite TextSuit(int design, int suit) => new($"suit_text_{design}_{suit}", 128, 128, CARD_PPU);

    /// <summary>Face picture by suit and rank letter (K, Q or J).</summary>
    public static Sprite Face(int design, int suit, char rank) => new($"face_{design}_{suit}_{rank}", 180, 240, CARD_PPU);

    public static Sprite Joker(int design, int joker) => new($"joker_{design}_{joker}", 190, 250, CARD_PPU);

    public static Sprite JokerText(int design, int joker) => new($"joker_text_{design}_{joker}", 44, 210, CARD_PPU);

    public static Sprite Frame(int design) => Card($"frame_{design}");

    /// <summary>The face background of a joker that stands for a card: 0 red, 1 black.</summary>
    public static Sprite TransformedJokerFace(int joker) => Card($"joker_face_{joker}");

    /// <summary>The small mark a joker standing for a card carries under its index.</summary>
    public static readonly Sprite JokerMark = new("card_joker_mark", 48, 48, CARD_PPU);

    /// <summary>The edges of 1 to 6 layers of cards under the deck's top card, drawn down and to the right of it.</summary>
    public static Sprite DeckStack(int layers) => new($"deck_stack_{layers}", DECK_STACK_WIDTH, DECK_STACK_HEIGHT, CARD_PPU);

    public static Sprite CardBack(int back) => Card($"card_back_{back}");

    public static Sprite TableBackground(int background) => new($"table_bg_{background}", 1920, 1080, TABLE_PPU);

    public static readonly Sprite SelectedFrame = new("card_selected_frame", 270, 370, CARD_PPU);
    public static readonly Sprite ColorFrame = new("card_color_frame", 270, 370, CARD_PPU);
    public static readonly Sprite HitBorder = new("card_hit_border", 270, 370, CARD_PPU);
    public static readonly Sprite DiscardMarker = Card("card_discard_marker");
    public static readonly Sprite HighlightRed = Card("card_highlight_red");
    public static readonly Sprite HighlightGreen = Card("card_highlight_green");
    public static readonly Sprite DeckLight = new("deck_light", 420, 520, CARD_PPU);
    public static readonly Sprite DiscardArea = new("discard_area", 1200, 200, TABLE_PPU / 1.2f);
    public static readonly Sprite MeldArea = new("meld_area", 1200, 300, TABLE_PPU / 1.2f);
    public static readonly Sprite GoldCoin = new("gold_coin", 64, 64, UI_PPU);
    public static readonly Sprite Chip = new("chip", 96, 96, UI_PPU);
    public static readonly Sprite Panel = new("ui_panel", 128, 128, UI_PPU) { Border = new Vector4(40) };
    public static readonly Sprite Window = new("ui_window", 128, 128, UI_PPU) { Border = new Vector4(40) };
    public static readonly Sprite Button = new("ui_button", 128, 128, UI_PPU) { Border = new Vector4(40) };
    public static readonly Sprite QuietButton = new("ui_button_quiet", 128, 128, UI_PPU) { Border = new Vector4(40) };
    public static readonly Sprite White = new("ui_white", 8, 8, UI_PPU);
    public static readonly Sprite FocusRing = new("ui_focus_ring", 128, 128, UI_PPU) { Border = new Vector4(44) };

    /// <summary>A slider's groove: a pill whose round ends keep their shape however long it is drawn.</summary>
    public static readonly Sprite Track = new("ui_track", 64, 28, UI_PPU) { Border = new Vector4(14, 0, 14, 0) };
    public static readonly Sprite Circle = new("ui_circle", 128, 128, UI_PPU);
    public static readonly Sprite Ring = new("ui_ring", 64, 64, UI_PPU);
    public static readonly Sprite SortRankIcon = new("icon_sort_rank", 96, 96, UI_PPU);
    public static readonly Sprite SortSuitIcon = new("icon_sort_suit", 96, 96, UI_PPU);
    public static readonly Sprite CloseIcon = new("icon_close", 64, 64, UI_PPU);
    public static readonly Sprite MenuIcon = new("icon_menu", 64, 64, UI_PPU);
    public static readonly Sprite LeaveIcon = new("icon_leave", 64, 64, UI_PPU);
    public static readonly Sprite SoundOnIcon = new("icon_sound_on", 64, 64, UI_PPU);
    public static readonly Sprite SoundOffIcon = new("icon_sound_off", 64, 64, UI_PPU);
    public static readonly Sprite SettingsIcon = new("icon_settings", 64, 64, UI_PPU);
    public static readonly Sprite LockIcon = new("icon_lock", 96, 96, UI_PPU);
    public static readonly Sprite ArrowIcon = new("icon_arrow", 96, 96, UI_PPU);
    public static readonly Sprite ArrowLeftIcon = new("icon_arrow_left", 96, 96, UI_PPU);

    public static Sprite Avatar(int index) => new($"avatar_{index}", 256, 256, UI_PPU);

    /// <summary>The opponents' portraits, apart from the player's own.</summary>
    public static Sprite AvatarMale(int index) => new($"avatar_male_{index}", 256, 256, UI_PPU);

    public static Sprite AvatarFemale(int index) => new($"avatar_female_{index}", 256, 256, UI_PPU);

    /// <summary>How many room pictures the host draws.</summary>
    public const int ROOM_ICONS = 7;

    public static Sprite Room(int index) => new($"room_{index}", 256, 160, UI_PPU);

    private static Sprite Card(string name) => new(name, 250, 350, CARD_PPU);
}
