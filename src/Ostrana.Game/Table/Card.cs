using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Tweens;
using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Table;

/// <summary>One card on the table: its identity and the few visual operations the table uses.</summary>
public sealed class Card : Component
{
    /// <summary>Rank labels by symbol; jokers have none.</summary>
    public static readonly string[] TextSymbols = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    private const float FLIP_HALF_TIME = 0.1f;
    private const float DEAL_MOVE_TIME = 0.2f;

    public int HandIndex;
    public int Point;
    public bool IsFront;
    public GameObject FrontCard = null!;
    public GameObject BackCard = null!;
    public GameObject HitBorder = null!;
    public GameObject DiscardHighlight = null!;
    public GameObject SelectedFrame = null!;
    public GameObject ColorFrame = null!;
    public GameObject JokerMark = null!;
    internal CardVisuals _cardVisuals = null!;
    internal GameObject _redHighlight = null!;
    internal GameObject _greenHighlight = null!;
    internal SpriteRenderer _colorFrame = null!;
    internal SpriteRenderer _cardFace = null!;
    internal SpriteRenderer _cardBack = null!;
    private MeldGroup? _meldGroup;
    private SortingGroup? _cardSortingGroup;
    private BoxCollider2D? _collider;

    // Identity and meld are set only through here, and each change is counted, so the simulator's
    // table checks can tell from one counter that no card changed since they last looked.
    public int CardID { get; private set; }
    public Suits Suit { get; private set; }
    public Symbols Symbol { get; private set; }

    public MeldGroup? MeldGroup
    {
        get => _meldGroup;
        set
        {
            _meldGroup = value;
            GameObject.NoteChange();
        }
    }

    private SortingGroup SortingGroup => _cardSortingGroup ??= GetComponent<SortingGroup>()!;

    protected override void Awake() => _collider = GetComponent<BoxCollider2D>();

    // The deck's cards are kept from round to round; what the last round gave a card goes with it.
    protected override bool IsReusable => true;

    protected override void OnReuse()
    {
        HandIndex = 0;
        CardID = 0;
        Point = 0;
        IsFront = false;
        Suit = default;
        Symbol = default;
        _meldGroup = null;
        _cardSortingGroup = null;
        _collider = null;
    }

    /// <summary>Gives the card an identity: suit, symbol and point follow from the id; a joker keeps its point.</summary>
    public void SetIdentity(int cardId)
    {
        CardID = cardId;
        Suit = CardIdentity.SuitOf(cardId);
        Symbol = CardIdentity.SymbolOf(cardId);
        if (!CardIdentity.IsJoker(cardId))
        {
            Point = CardIdentity.PointOf((int)Symbol);
        }

        GameObject.NoteChange();
    }

    public int SortingOrder => SortingGroup.SortingOrder;

    public SortingLayers SortingLayer => (SortingLayers)SortingGroup.SortingLayer;

    public void SetSortingOrder(int order) => SortingGroup.SortingOrder = order;

    public void SetSortingLayer(SortingLayers s) => SortingGroup.SortingLayer = (int)s;

    public bool ColliderEnabled => _collider?.Enabled ?? false;

    internal BoxCollider2D? Collider => _collider;

    public void SetCollider(bool isEnabled)
    {
        if (_collider is not null)
        {
            _collider.Enabled = isEnabled;
        }
    }

    public void SetHitButton(bool cond) => HitBorder.SetActive(cond);

    public void EnableHighlight(Highlight h)
    {
        var overlay = h == Highlight.red ? _redHighlight : _greenHighlight;
        // Re-showing restarts the flash.
        overlay.SetActive(false);
        overlay.SetActive(true);
    }

    public void SetDiscardHighlight(bool cond) => DiscardHighlight.SetActive(cond);

    public void SetSelectedFrame(bool cond) => SelectedFrame.SetActive(cond);

    public void SetColorFrame(bool cond) => ColorFrame.SetActive(cond);

    public void ChangeColor(Color c) => _colorFrame.Color = c;

    /// <summary>Turns the card over: the new side shows at once, the turn itself takes 0.2 s.</summary>
    public void FlipCard()
    {
        Transform.TweenRotate(new Vector3(0, 90, 0), FLIP_HALF_TIME);
        BackCard.SetActive(IsFront);
        FrontCard.SetActive(!IsFront);
        Transform.TweenRotate(Vector3.Zero, FLIP_HALF_TIME).SetDelay(FLIP_HALF_TIME);
        IsFront = !IsFront;
    }

    /// <summary>
    /// Stops whatever moves, scales or turns the card. A turn cut short would leave the card edge-on,
    /// unseen and out of reach; the new side already shows, so it ends face-on.
    /// </summary>
    public void StopTweens(bool complete = false)
    {
        Transform.KillTweens(complete);
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Moves the card to its dealt place and scale; on arrival it takes its order, turns over and is counted.</summary>
    public void DealCard(Vector3 position, Vector3 scale, int order, float delay)
    {
        Transform.TweenMove(position, DEAL_MOVE_TIME).SetDelay(delay).OnComplete(() =>
        {
            SetSortingOrder(order);
            FlipCard();
            References.Inst?.MainCont?.IncreaseCount();
        });
        Transform.TweenScale(scale, DEAL_MOVE_TIME).SetDelay(delay);
    }

    public void SetCardFace(Sprite sprite) => _cardFace.Sprite = sprite;

    /// <summary>Marks a joker that stands for a card, so it is told apart from the real one.</summary>
    public void SetJokerMark(bool cond) => JokerMark.SetActive(cond);

    public void SetCardBackTheme(Sprite cardBack) => _cardBack.Sprite = cardBack;

    /// <summary>Draws the face in the given design.</summary>
    public void SetCardTheme(CardDesign cardDesign)
    {
        ArgumentNullException.ThrowIfNull(cardDesign);
        if (CardID >= CardIdentity.FIRST_JOKER_ID)
        {
            _cardVisuals.SetJokerVisuals(cardDesign.JokerIcons[CardID - 52], cardDesign.JokerTextIcons[CardID - 52]);
            return;
        }

        _cardVisuals.SetText(TextSymbols[(int)Symbol], cardDesign.GetRankColor(CardID), cardDesign.CardFont);
        _cardVisuals.SetIndexScale(cardDesign.IndexScale);
        var suitIcon = cardDesign.CardIcons[CardID / 13];
        if (cardDesign.HasFaceIcons && (int)Symbol > 9)
        {
            _cardVisuals.SetCardVisuals(suitIcon, cardDesign.GetFaceIcon(Suit, (int)Symbol), cardDesign.FrameIcon);
            _cardVisuals.SetVisualPositions(cardDesign.FaceIconPosition, cardDesign.FaceIconScale);
        }
        else
        {
            _cardVisuals.SetCardVisuals(suitIcon, null, cardDesign.FrameIcon);
            _cardVisuals.SetVisualPositions(cardDesign.CardMainIconPosition, cardDesign.CardMainIconScale);
        }
    }
}
