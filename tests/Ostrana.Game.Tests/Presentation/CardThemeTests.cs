/*
 * Checks what a card design, a card back or a background changes on the cards and the table. Most
 * tests open a table, apply a design built by Design or an id from the shipped pack, then read the
 * resulting sprites, colours and positions. For card ids below 52, id / 13 gives the suit and id %
 * 13 the rank, 9 being the ten and 10 the jack; 52 and 53 are the jokers. A shop choice travels
 * through ThemeShopController.RaiseThemeChanged to the table's theme controller, which reacts only
 * while enabled.
 */
using Ostrana.Engine.Rendering;
using UI = Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Presentation;

public class CardThemeTests
{
    /// <summary>
    /// This place differs from the face place below, so the large icon's position alone tells which
    /// of the two was used.
    /// </summary>
    private static readonly Vector3 _mainIconAt = new(0.2f, -0.4f, 0);
    private static readonly Vector3 _faceIconAt = new(0.1f, -0.3f, 0);
    /// <summary>
    /// Four distinct inks, so a matching colour identifies the index it came from.
    /// </summary>
    private static readonly Color[] _inks = [Color.FromHex("#000001"), Color.FromHex("#000002"), Color.FromHex("#000003"), Color.FromHex("#000004")];

    /// <summary>
    /// Card 10 is the jack of suit 0. With face pictures its large icon is entry 2 of the clubs'
    /// faces at the face place; without them the suit icon appears large at the main place.
    /// </summary>
    [Theory]
    [InlineData(true, "face_clubs_2", true)]
    [InlineData(false, "suit_0", false)]
    public void The_jack_of_clubs_shows_its_face_picture_only_in_a_design_with_face_pictures(bool hasFaces, string largeIcon, bool atFacePlace)
    {
        using var game = GameTestHost.Create().OpenTable();
        var jack = CardWithId(game, 10);

        jack.SetCardTheme(Design(hasFaces: hasFaces));

        var visuals = jack._cardVisuals;
        Assert.Equal("suit_0", visuals._smallIcon.Sprite!.Name);
        Assert.Equal(largeIcon, visuals._largeIcon.Sprite!.Name);
        Assert.Equal(atFacePlace ? _faceIconAt : _mainIconAt, visuals._largeIcon.Transform.LocalPosition);
        Assert.Equal("J", visuals._cardValueText.Text);
        Assert.True(visuals._cardFacePanel.ActiveSelf);
        Assert.False(visuals._jokerPanel.ActiveSelf);
    }

    /// <summary>
    /// With four colours the ink is the suit index, so card 38 (38 / 13 = 2) takes ink 2. With two
    /// colours the same card takes ink 0 and card 51, of suit 3, takes ink 1, which matches the
    /// suit index modulo 2.
    /// </summary>
    [Theory]
    [InlineData(38, 2, 0)]
    [InlineData(51, 2, 1)]
    [InlineData(0, 4, 0)]
    [InlineData(13, 4, 1)]
    [InlineData(38, 4, 2)]
    [InlineData(51, 4, 3)]
    public void Two_colour_designs_colour_by_class_and_four_colour_designs_by_suit(int cardId, int colours, int ink)
    {
        using var game = GameTestHost.Create().OpenTable();
        var card = CardWithId(game, cardId);

        card.SetCardTheme(Design(colours: colours));

        Assert.Equal(_inks[ink], card._cardVisuals._cardValueText.Color);
    }

    [Fact]
    public void The_second_joker_shows_the_second_picture_and_lettering_and_keeps_its_rank_text()
    {
        using var game = GameTestHost.Create().OpenTable();
        var joker = CardWithId(game, 53);
        // A marker text: if theming a joker wrote a rank, it would be overwritten.
        joker._cardVisuals._cardValueText.Text = "before";

        joker.SetCardTheme(Design());

        var visuals = joker._cardVisuals;
        Assert.Equal("joker_1", visuals._jokerIcon.Sprite!.Name);
        Assert.All(visuals._jokerTexts, t => Assert.Equal("joker_text_1", t.Sprite!.Name));
        Assert.Equal("before", visuals._cardValueText.Text);
        Assert.True(visuals._jokerPanel.ActiveSelf);
        Assert.False(visuals._cardFacePanel.ActiveSelf);
    }

    [Fact]
    public void A_design_without_a_frame_clears_the_frame_a_previous_design_left()
    {
        using var game = GameTestHost.Create().OpenTable();
        var card = CardWithId(game, 5);
        card.SetCardTheme(Design(frame: true));

        card.SetCardTheme(Design(frame: false));

        Assert.Null(card._cardVisuals._frame.Sprite);
    }

    [Fact]
    public void An_unknown_card_back_id_shows_the_first_back_on_every_card()
    {
        using var game = GameTestHost.Create().OpenTable();
        var pack = ThemePackLoader.Shipped;
        // Guards the premise: if the shipped pack had a back 7, the fallback would not be
        // exercised.
        Assert.DoesNotContain(pack.CardBackThemes, t => t.Id == 7);

        References.Inst!.ThemeCont!.ChangeCardBack(7);

        Assert.All(game.Main.Deck, c => Assert.Equal(pack.CardBackThemes[0].InGameSprite, c._cardBack.Sprite));
    }

    [Theory]
    [InlineData(ThemeType.Card_Design, 2)]
    [InlineData(ThemeType.Card_Back, 3)]
    [InlineData(ThemeType.Background, 4)]
    public void A_theme_selected_while_the_table_is_open_is_applied_at_once(ThemeType type, int id)
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        var pack = ThemePackLoader.Shipped;

        ThemeShopController.RaiseThemeChanged(type, id);

        switch (type)
        {
            case ThemeType.Card_Design:
                var icons = pack.GetCardDesign(id).CardIcons;
                var faces = game.Main.Deck.Where(c => c.CardID < 52).ToList();
                // The two counts split the deck, so this pins it to 54 cards and keeps the checks
                // below from passing on an empty one.
                Assert.Equal(54, faces.Count + game.Main.Deck.Count(c => c.CardID >= 52));
                Assert.All(faces, c => Assert.Equal(icons[c.CardID / 13], c._cardVisuals._smallIcon.Sprite));
                Assert.All(game.Main.Deck.Except(faces), c => Assert.Equal(pack.GetCardDesign(id).JokerIcons[c.CardID - 52], c._cardVisuals._jokerIcon.Sprite));
                break;
            case ThemeType.Card_Back:
                Assert.All(game.Main.Deck, c => Assert.Equal(pack.GetCardBack(id), c._cardBack.Sprite));
                Assert.All(References.Inst!.CanvCont!._panels, p => Assert.Equal(pack.GetCardBack(id), p._cardsIcon!.Sprite));
                break;
            default:
                Assert.Equal(pack.GetBackground(id), References.Inst!.ThemeCont!._backgroundTable.Sprite);
                break;
        }
    }

    [Fact]
    public void A_disabled_theme_controller_no_longer_follows_the_shop()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        var theme = References.Inst!.ThemeCont!;
        var before = theme._backgroundTable.Sprite;

        theme.Enabled = false;
        // Id 4 is the background the enabled controller applies in the test above, so here the
        // unchanged sprite and stored choice come from switching it off.
        ThemeShopController.RaiseThemeChanged(ThemeType.Background, 4);

        Assert.Equal(before, theme._backgroundTable.Sprite);
        Assert.Equal(0, DataManager.Inst!.PlayerData.ActiveBackground);
    }

    /// <summary>
    /// Runs the deal to its end first, then needs exactly one match: Single throws when the id is
    /// missing or repeated.
    /// </summary>
    private static Card CardWithId(GameTestHost game, int id)
    {
        game.RunUntilDealt();
        return game.Main.Deck.Single(c => c.CardID == id);
    }

    // The pop-ups' small cards (joker choice, shop, how to play) keep the table's corner index: grown
    // about the corner by the design, and "10" narrowed.
    [Fact]
    public void A_small_card_grows_its_index_about_the_corner_and_narrows_a_ten()
    {
        using var game = GameTestHost.Create().OpenTable();
        var canvas = Ui.Canvas("Test", 0);
        // Makes a fresh card for each measurement. The identity is set before the design, and one
        // frame is stepped before the rectangle is read.
        UI.RectTransform Index(int id, float scale)
        {
            var card = CardUI.Create(canvas.Transform, null, new Sprite("face", 1, 1));
            card.SetIdentity(id);
            card.SetCardUITheme(Design(indexScale: scale));
            game.Host.Step();
            return card._cardVisuals._cardValueText.RectTransform!;
        }

        var plain = Index(0, 1f).GetScreenRect();
        var large = Index(0, 1.5f).GetScreenRect();
        Assert.Equal(plain.Height * 1.5f, large.Height, 2);
        // Scaling by 1.5 about a point p moves X to p + 1.5 * (X - p), which equals 1.5 * X only
        // when p is 0, so the check relies on the card's corner lying at screen X 0.
        Assert.Equal(plain.X * 1.5f, large.X, 2);
        Assert.Equal(plain.Width * CardVisuals.WIDE_RANK_SQUEEZE, Index(9, 1f).GetScreenRect().Width, 2);
    }

    /// <summary>
    /// Names each sprite after its slot, so an assertion on a name shows which slot was read. The
    /// colours argument takes that many inks from the front of _inks, and a count above 4 throws.
    /// </summary>
    private static CardDesign Design(bool hasFaces = true, int colours = 2, bool frame = false, float indexScale = 1f)
    {
        static Sprite S(string name) => new(name, 1, 1);
        static Sprite[] Faces(string suit) => [S($"face_{suit}_0"), S($"face_{suit}_1"), S($"face_{suit}_2")];
        return new CardDesign
        {
            CardColors = _inks[..colours],
            CardIcons = [S("suit_0"), S("suit_1"), S("suit_2"), S("suit_3")],
            TextIcons = [S("suit_text_0"), S("suit_text_1"), S("suit_text_2"), S("suit_text_3")],
            CardMainIconPosition = _mainIconAt,
            HasFaceIcons = hasFaces,
            FaceIconsClubs = Faces("clubs"),
            FaceIconsHearts = Faces("hearts"),
            FaceIconsSpades = Faces("spades"),
            FaceIconsDiamonds = Faces("diamonds"),
            FaceIconPosition = _faceIconAt,
            JokerIcons = [S("joker_0"), S("joker_1")],
            JokerTextIcons = [S("joker_text_0"), S("joker_text_1")],
            FrameIcon = frame ? S("frame") : null,
            IndexScale = indexScale,
        };
    }
}
