using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>A small card in the joker pop-up: display-only, or a candidate the player can tap.</summary>
public sealed class CardUI : Component
{
    public static readonly Vector2 Size = new(128, 179);
    private static readonly Vector2 _indexSize = new(66, 110);

    /// <summary>Reference pixels per table unit of a card at scale 1 (a card is 1.7 units across).</summary>
    public const float PIXELS_PER_CARD_UNIT = 128f / 1.7f;

    public int CardID;
    public Suits Suit;
    public Symbols Symbol;
    internal Button _button = null!;
    internal CardUIVisuals _cardVisuals = null!;
    internal JokerSelectionHandler? _handler;

    public bool IsChoice => _button.Interactable;

    public void SetIdentity(int id)
    {
        CardID = id;
        Suit = CardIdentity.SuitOf(id);
        Symbol = CardIdentity.SymbolOf(id);
        GameObject.Name = CardIdentity.ObjectNameOf(id);
    }

    /// <summary>The joker becomes this card.</summary>
    public void OnPressed()
    {
        var refs = References.Inst!;
        GameKeeper.Note(new TableMove(TableMoveKind.Joker, CardID));
        refs.MeldCont!.TransformJoker(CardID, refs.MoveCont!.ClickedCards);
        _handler?.SelectionDone();
    }

    public void SetCardUITheme(CardDesign cardDesign)
    {
        ArgumentNullException.ThrowIfNull(cardDesign);
        _cardVisuals.SetText(Card.TextSymbols[(int)Symbol], cardDesign.GetRankColor(CardID), cardDesign.CardFont);
        _cardVisuals.SetIndexScale(cardDesign.IndexScale);
        var suitIcon = cardDesign.CardIcons[CardID / 13];
        if (cardDesign.HasFaceIcons && (int)Symbol > 9)
        {
            _cardVisuals.SetCardUIVisuals(suitIcon, cardDesign.GetFaceIcon(Suit, (int)Symbol), cardDesign.FrameIcon);
            _cardVisuals.SetVisualPositions(cardDesign.CardUIFaceIconPosition, cardDesign.CardUIFaceIconScale);
        }
        else
        {
            _cardVisuals.SetCardUIVisuals(suitIcon, null, cardDesign.FrameIcon);
            _cardVisuals.SetVisualPositions(cardDesign.CardUIMainIconPosition, cardDesign.CardUIMainIconScale);
        }
    }

    public void DisableButton()
    {
        _button.Interactable = false;
        _button.DisabledColor = Color.White;
    }

    /// <summary>Builds a small card under <paramref name="parent"/>; without a handler it is only a picture.</summary>
    public static CardUI Create(Transform parent, JokerSelectionHandler? handler, Sprite face)
    {
        var background = Ui.Image("CardUI", parent, face, Ui.TopLeft, Size, Vector2.Zero, raycast: true);
        var card = background.GameObject.AddComponent<CardUI>();
        card._handler = handler;
        card._button = background.GameObject.AddComponent<Button>();
        card._button.TargetGraphic = background;
        // The focus ring marks a chosen card; a tint would recolour its face.
        card._button.FocusedColor = Color.White;
        card._button.OnClick += card.OnPressed;
        var visuals = background.GameObject.AddComponent<CardUIVisuals>();
        var iconSize = new Vector2(128 * Size.X / 250f);
        visuals._frame = Ui.Image("Frame", background.Transform, null, Ui.Centre, Size, Vector2.Zero);
        visuals._largeIcon = Ui.Image("LargeIcon", background.Transform, null, Ui.Centre, iconSize, Vector2.Zero);
        // The corner index grows about the card's corner, as on the table's cards.
        var index = Ui.Node("Index", background.Transform, Ui.TopLeft, _indexSize, Vector2.Zero);
        visuals._index = index;
        visuals._smallIcon = Ui.Image("SmallIcon", index.Transform, null, Ui.TopLeft, iconSize * 0.36f, new Vector2(22, 61));
        visuals._cardValueText = Ui.Label("Value", index.Transform, string.Empty, 40, Ui.TopLeft, new Vector2(56, 44), new Vector2(10, 10));
        card._cardVisuals = visuals;
        return card;
    }
}
