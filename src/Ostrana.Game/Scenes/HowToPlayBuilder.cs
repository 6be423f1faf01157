/*
 * Builds the hidden how-to-play pop-up from HowToPlayPages.All. Build takes a window from
 * PopUpPanelBuilder, adds one masked container and calls Page for each entry, which lays out a
 * heading, the text and a centred row of cards through PlaceCard. A PageSnapper on the pop-up then
 * receives the container, the dots and the arrow buttons. Container child, dot and array entry
 * share one index, so pages and dots must be made in the same order.
 */
using System.Globalization;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>The how-to-play pager: a page per topic, each showing cards in the player's own card design.</summary>
internal static class HowToPlayBuilder
{
    private static readonly Vector2 _windowSize = new(1600, 940);
    private static readonly Vector2 _pageSize = new(1400, 660);
    private const float CARD_SCALE = 1.3f;
    private static readonly Vector2 _card = CardUI.Size * CARD_SCALE;
    private const float CARD_STEP = 90f;
    private const float GROUP_GAP = 110f;
    private const float CARDS_TOP = 80f;
    private const float DOT_SIZE = 30f;

    public static PopUpLite Build(Transform canvas)
    {
        var (popUp, window, _) = PopUpPanelBuilder.Build(canvas, "HowToPlayPanel", "How to play", _windowSize);
        var content = Ui.Node("Pages", window, Ui.TopCentre, _pageSize, new Vector2(0, 110));
        // Pages slide in and out of view within the window, never over the menu behind it.
        content.GameObject.AddComponent<RectMask>();
        // Read once per build and shared by the pages; with no DataManager alive, design 0 is
        // asked for.
        var design = ThemePackLoader.Shipped.GetCardDesign(DataManager.Inst?.PlayerData.ActiveCardFront ?? 0);
        var pages = HowToPlayPages.All;
        for (var i = 0; i < pages.Length; i++)
        {
            Page(content.Transform, i, pages[i], design);
        }

        var pager = popUp.GameObject.AddComponent<PageSnapper>();
        pager._content = content;
        pager._pageIconSprites = [SpriteCatalog.Ring, SpriteCatalog.Circle];
        pager._pageIcons = new Image[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            // Centres the dots: six pages give steps of 54 from -135 to 135. The 2f keeps the
            // half, since integer division would turn 5 / 2 into 2 and shift the row right by 27.
            var x = (i - ((pages.Length - 1) / 2f)) * (DOT_SIZE * 1.8f);
            pager._pageIcons[i] = Ui.Image("Dot" + i.ToString(CultureInfo.InvariantCulture), window, SpriteCatalog.Ring, Ui.BottomCentre, new Vector2(DOT_SIZE), new Vector2(x, -70), Ui.Gold);
        }

        pager._previousButton = Ui.IconButton("PreviousPage", window, SpriteCatalog.ArrowLeftIcon, Ui.BottomLeft, 100, new Vector2(60, -40), pager.OnPreviousPage);
        pager._nextButton = Ui.IconButton("NextPage", window, SpriteCatalog.ArrowIcon, Ui.BottomRight, 100, new Vector2(-60, -40), pager.OnNextPage);
        return popUp;
    }

    private static void Page(Transform content, int index, (string Title, string Text, int[][] Cards) page, CardDesign design)
    {
        var rect = Ui.Node("Page" + index.ToString(CultureInfo.InvariantCulture), content, Ui.Centre, _pageSize, Vector2.Zero);
        var t = rect.Transform;
        Ui.Label("Heading", t, page.Title, 46, Ui.TopCentre, new Vector2(1200, 60), Vector2.Zero, font: "Black", color: Ui.Gold);
        var text = Ui.Label("Text", t, page.Text, 34, Ui.TopCentre, new Vector2(1300, 250), new Vector2(0, 360), font: "Regular");
        text.WordWrap = true;

        // Groups of cards side by side, each group fanned, the whole row centred.
        var groups = page.Cards;
        // A group of n cards is one card wide plus n - 1 steps of 90, with 110 between groups:
        // groups of 1, 3 and 1 take three card widths + 180 + 220.
        var width = groups.Sum(g => _card.X + ((g.Length - 1) * CARD_STEP)) + ((groups.Length - 1) * GROUP_GAP);
        var left = -width / 2f;
        foreach (var group in groups)
        {
            for (var c = 0; c < group.Length; c++)
            {
                // left is the group's left edge but the position is the card's centre, hence the
                // added half card.
                var x = left + (c * CARD_STEP) + (_card.X / 2f);
                PlaceCard(t, group[c], design, new Vector2(x, CARDS_TOP));
            }

            left += _card.X + ((group.Length - 1) * CARD_STEP) + GROUP_GAP;
        }
    }

    private static void PlaceCard(Transform page, int id, CardDesign design, Vector2 position)
    {
        // The deck's negative id is tested first and the jokers second, so only ordinary ids go on
        // to SetIdentity.
        if (id == HowToPlayPages.DECK)
        {
            Ui.Image("Deck", page, ThemePackLoader.Shipped.GetCardBack(DataManager.Inst?.PlayerData.ActiveCardBack ?? 0), Ui.TopCentre, _card, position);
            return;
        }

        if (id >= CardIdentity.FIRST_JOKER_ID)
        {
            var face = Ui.Image("Joker", page, design.CardBackground, Ui.TopCentre, _card, position);
            // The first joker id is subtracted to index JokerIcons: with jokers 52 and 53, entries
            // 0 and 1.
            Ui.Image("Picture", face.Transform, design.JokerIcons[id - CardIdentity.FIRST_JOKER_ID], Ui.Centre, _card * new Vector2(0.76f, 0.71f), Vector2.Zero);
            return;
        }

        var card = CardUI.Create(page, null, design.CardBackground ?? SpriteCatalog.CardFace(0));
        card.SetIdentity(id);
        card.SetCardUITheme(design);
        card.DisableButton();
        // The small card's parts are laid out for its own size: scale the whole card instead.
        card.GetComponent<RectTransform>()!.Place(Ui.TopCentre, CardUI.Size, position);
        // CardUI.Size times this scale equals _card, the size given to the deck and joker images,
        // so mixed rows match.
        card.Transform.LocalScale = new Vector3(CARD_SCALE, CARD_SCALE, 1);
    }
}
