/*
 * Builds the object tree of one card and wires its parts into the fields that Card and CardVisuals
 * work through. Build makes the root with its sorting group, collider and Card, then the front
 * with a rank panel and a joker panel, then the back and the overlays. Renderer, Hidden and Flash
 * are its helpers, and one ScaleReach made in Build is handed to all the sprite renderers. Several
 * sprites are left null here, since CardVisuals fills them when the card is given its look. The
 * result is a face-down card with its overlays off.
 */
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>The card template: a face, a back and the overlays, drawn as one unit.</summary>
public static class CardPrefab
{
    // Inner draw order within a card.
    private const int COLOR_FRAME_ORDER = 5;
    private const int FACE_ORDER = 0;
    private const int FRAME_ORDER = 1;
    private const int ICON_ORDER = 2;
    private const int TEXT_ORDER = 3;
    /// <summary>
    /// Above all the face parts (0 to 3), so an active back covers the front, and below the frames
    /// and markers (5 to 9), which therefore show on either side.
    /// </summary>
    private const int BACK_ORDER = 4;
    private const int SELECTED_ORDER = 6;
    private const int HIT_BORDER_ORDER = 7;
    private const int DISCARD_MARKER_ORDER = 8;
    private const int HIGHLIGHT_ORDER = 9;

    /// <summary>Placement of the face parts, in card units. The index is placed from the card's top-left corner, so it grows inward.</summary>
    private static readonly Vector3 _indexCorner = new(-0.78f, 1.12f, 0);
    /// <summary>
    /// Offset from the index corner, not from the card's centre: at index scale 1 the rank sits at
    /// (-0.78 + 0.28, 1.12 - 0.32) = (-0.5, 0.8).
    /// </summary>
    private static readonly Vector3 _rankPosition = new(0.28f, -0.32f, 0);
    private const float RANK_HEIGHT = 0.58f;
    private static readonly Vector3 _smallIconPosition = new(0.28f, -0.84f, 0);
    private const float SMALL_ICON_SCALE = 0.36f;
    private static readonly Vector3 _jokerMarkPosition = new(0.28f, -1.26f, 0);
    private const float JOKER_MARK_SCALE = 1.25f;
    /// <summary>
    /// Measured from the card's centre; the second lettering uses the negated point, (0.6, -0.36).
    /// </summary>
    private static readonly Vector3 _jokerTextPosition = new(-0.6f, 0.36f, 0);

    /// <summary>One for every host: each host keeps the cards of its last round and deals them again as new.</summary>
    public static Prefab Instance { get; } = new("Card", Build, keepsInstances: true);

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject("Card", parent);
        // Any card may end up picked up in the hand, the largest it is drawn.
        var reach = new ScaleReach(root.Transform, Constants.CLICKED_CARD_SCALE);
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayer = (int)SortingLayers.Card;
        // The collider sits on the root, so turning the front or the back off leaves it in place.
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(Constants.CARD_WIDTH, Constants.CARD_HEIGHT);
        var card = root.AddComponent<Card>();

        var front = new GameObject("Front", root.Transform);
        var visuals = front.AddComponent<CardVisuals>();
        card._cardFace = Renderer(reach, front, "Face", SpriteCatalog.CardFace(0), FACE_ORDER);

        var facePanel = new GameObject("FacePanel", front.Transform);
        visuals._cardFacePanel = facePanel;
        visuals._frame = Renderer(reach, facePanel, "Frame", null, FRAME_ORDER);
        // Rank, small icon and joker mark hang under this node, so CardVisuals.SetIndexScale
        // resizes all three at once while the corner stays put. At scale 1.5 the rank's offset
        // grows from (0.28, -0.32) to (0.42, -0.48).
        var index = new GameObject("Index", facePanel.Transform);
        index.Transform.LocalPosition = _indexCorner;
        visuals._index = index.Transform;
        visuals._smallIcon = Renderer(reach, index, "SmallIcon", null, ICON_ORDER);
        visuals._smallIcon.Transform.LocalPosition = _smallIconPosition;
        visuals._smallIcon.Transform.LocalScale = new Vector3(SMALL_ICON_SCALE, SMALL_ICON_SCALE, 1);
        card.JokerMark = Hidden(Renderer(reach, index, "JokerMark", SpriteCatalog.JokerMark, ICON_ORDER));
        card.JokerMark.Transform.LocalPosition = _jokerMarkPosition;
        card.JokerMark.Transform.LocalScale = new Vector3(JOKER_MARK_SCALE, JOKER_MARK_SCALE, 1);
        visuals._largeIcon = Renderer(reach, facePanel, "LargeIcon", null, ICON_ORDER);
        var rank = new GameObject("Value", index.Transform);
        rank.Transform.LocalPosition = _rankPosition;
        // The rank is a WorldText and doesn't pass through Renderer, so its draw order has to be
        // set here.
        visuals._cardValueText = rank.AddComponent<WorldText>();
        visuals._cardValueText.Height = RANK_HEIGHT;
        visuals._cardValueText.SortingOrder = TEXT_ORDER;

        var jokerPanel = new GameObject("JokerPanel", front.Transform);
        visuals._jokerPanel = jokerPanel;
        visuals._jokerIcon = Renderer(reach, jokerPanel, "JokerIcon", null, ICON_ORDER);
        var topText = Renderer(reach, jokerPanel, "JokerText0", null, TEXT_ORDER);
        topText.Transform.LocalPosition = _jokerTextPosition;
        var bottomText = Renderer(reach, jokerPanel, "JokerText1", null, TEXT_ORDER);
        bottomText.Transform.LocalPosition = -_jokerTextPosition;
        // Turned half round at the mirrored position, so the lettering reads the same from either
        // end of the card.
        bottomText.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        // SetJokerVisuals writes entries 0 and 1 by index, so the array needs both.
        visuals._jokerTexts = [topText, bottomText];
        // The rank panel stays active and the joker panel starts off; SetCardVisuals and
        // SetJokerVisuals later switch between the two.
        jokerPanel.SetActive(false);
        card._cardVisuals = visuals;
        card.FrontCard = front;
        // With the front off and the back left on, a new card lies face down.
        front.SetActive(false);

        card._cardBack = Renderer(reach, root, "Back", SpriteCatalog.CardBack(0), BACK_ORDER);
        card.BackCard = card._cardBack.GameObject;

        card._colorFrame = Renderer(reach, root, "ColorFrame", SpriteCatalog.ColorFrame, COLOR_FRAME_ORDER);
        // Card keeps both the renderer and its object, one to reach the picture and the other to
        // switch it on and off.
        card.ColorFrame = Hidden(card._colorFrame);
        card.SelectedFrame = Hidden(Renderer(reach, root, "SelectedFrame", SpriteCatalog.SelectedFrame, SELECTED_ORDER));
        card.HitBorder = Hidden(Renderer(reach, root, "HitBorder", SpriteCatalog.HitBorder, HIT_BORDER_ORDER));
        card.DiscardHighlight = Hidden(Renderer(reach, root, "DiscardHighlight", SpriteCatalog.DiscardMarker, DISCARD_MARKER_ORDER));
        card._redHighlight = Flash(reach, root, "RedHighlight", SpriteCatalog.HighlightRed);
        card._greenHighlight = Flash(reach, root, "GreenHighlight", SpriteCatalog.HighlightGreen);
        return root;
    }

    private static SpriteRenderer Renderer(ScaleReach reach, GameObject parent, string name, Sprite? sprite, int order)
    {
        var gameObject = new GameObject(name, parent.Transform);
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Reach = reach;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Turns the renderer's object off and returns that object, so an overlay can be built and
    /// stored in one expression.
    /// </summary>
    private static GameObject Hidden(SpriteRenderer renderer)
    {
        renderer.GameObject.SetActive(false);
        return renderer.GameObject;
    }

    /// <summary>
    /// Activating the returned object is enough to play the flash: FlashAndHide restores the colour
    /// on enable, holds for 0.5, fades over 0.7 and then deactivates the object, ready to be shown
    /// again.
    /// </summary>
    private static GameObject Flash(ScaleReach reach, GameObject parent, string name, Sprite sprite)
    {
        var renderer = Renderer(reach, parent, name, sprite, HIGHLIGHT_ORDER);
        renderer.GameObject.AddComponent<FlashAndHide>();
        return Hidden(renderer);
    }
}
