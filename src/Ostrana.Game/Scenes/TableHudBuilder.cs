/*
 * Builds the canvas laid over the card table and a second canvas where the player picks what a
 * joker stands for. Each comes from a factory inside a static prefab that keeps its instances, and
 * Build asks both prefabs for an instance when a round's table is assembled. A factory returns
 * only a GameObject, so the controls that other builders need travel in a Hud record, stored on a
 * TableHudParts component and read back from the instance. The joker handler goes into References
 * instead. Button clicks look up References.Inst at the moment of the press, which keeps the
 * overlay free of one round's controllers.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Tweens;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>The table's overlay: both players' panels, the pot, the buttons, the effects and the joker pop-up.</summary>
internal static class TableHudBuilder
{
    /// <summary>
    /// Offsets are counted from the anchor passed along with them, x to the right and y downward,
    /// so a right or bottom anchor takes negative values to move inward.
    /// </summary>
    private static readonly Vector2 _panelSize = new(356, 150);
    private static readonly Vector2 _botPanelAt = new(24, 20);
    // The user's panel and chip keep to the bottom edge, above the hand, whatever the window's shape.
    private static readonly Vector2 _userPanelAt = new(24, -230);
    private static readonly Vector2 _potSize = new(300, 78);
    private static readonly Vector2 _potAt = new(-24, 24);
    private static readonly Vector2 _chipSize = new(210, 64);
    /// <summary>
    /// Static fields are initialised from top to bottom, so _panelSize has to stay above this line.
    /// Below it, X would still be 0 here and the chip would land at 44 instead of 356 + 44 = 400.
    /// </summary>
    private static readonly Vector2 _userChipAt = new(_panelSize.X + 44, -276);
    private static readonly Vector2 _actionButtonSize = new(250, 84);
    private static readonly Vector2 _sortButtonSize = new(130, 136);
    private static readonly Vector2 _sortIconAt = new(0, -14);
    private static readonly Color _discardTint = Color.FromHex("#FFB36B");
    private static readonly Color _meldTint = Color.FromHex("#8EF0A8");
    private static readonly Color _undoTint = Color.FromHex("#E8E2D0");

    /// <summary>
    /// Carries what the scene builder wires to the round's controllers. BuildOverlay fills it by
    /// position, and neighbours share a type (two panels, four buttons), so a swapped pair would
    /// compile and quietly wire the wrong control.
    /// </summary>
    public sealed record Hud(
        CanvasController Canvas,
        InGamePanel UserPanel,
        InGamePanel BotPanel,
        Button SortButton,
        Button MeldButton,
        Button DiscardButton,
        Button UndoButton,
        GameObject MeldText);

    // The overlay is the same every round: its host keeps it, as the deck's cards, and makes it new again. Nothing
    // in it may hold on to the round's other objects, so its buttons find the round's controllers when pressed.
    private static readonly Prefab _overlay = new("TableCanvas", _ => BuildOverlay(), keepsInstances: true);
    /// <summary>
    /// JokerPopUp returns a handler that sits below its canvas, so Transform.Root climbs back up
    /// and the prefab holds the whole canvas with the pop-up in it.
    /// </summary>
    private static readonly Prefab _jokerPopUp = new("JokerCanvas", _ => JokerPopUp().Transform.Root.GameObject, keepsInstances: true);

    /// <summary>The game's deal number, so a player can start the same deal again from the menu.</summary>
    public static Text DealNumber(Transform parent, Vector2 anchor, Vector2 position, TextAnchor alignment)
    {
        // The text starts empty and is left to DealLabel, which receives this same label.
        var label = Ui.Label("DealNumber", parent, string.Empty, 26, anchor, new Vector2(300, 34), position, alignment, "Regular", Ui.Muted);
        label.RaycastTarget = false;
        label.GameObject.AddComponent<DealLabel>().Label = label;
        return label;
    }

    /// <summary>
    /// Has to run before TableMenuBuilder.Build, which reads refs.JokerSelectionPopUp as non-null.
    /// </summary>
    public static Hud Build(References refs)
    {
        // The parts are read from the instance just obtained, so they belong to the canvas in use
        // whether it was kept or newly built. The component is added at the end of BuildOverlay;
        // without it this line throws.
        var hud = _overlay.Instantiate(Vector3.Zero).GetComponent<TableHudParts>()!.Parts;
        refs.JokerSelectionPopUp = _jokerPopUp.Instantiate(Vector3.Zero).GetComponentInChildren<JokerSelectionHandler>();
        return hud;
    }

    private static GameObject BuildOverlay()
    {
        // Order 0 keeps the overlay under the joker pop-up (10), the turn log (24) and the
        // settings (25).
        var canvas = Ui.Canvas("TableCanvas", 0);
        var root = canvas.Transform;
        var controller = canvas.GameObject.AddComponent<CanvasController>();

        var botPanel = Panel(root, "BotPanel", Ui.TopLeft, _botPanelAt, isBot: true);
        var userPanel = Panel(root, "UserPanel", Ui.BottomLeft, _userPanelAt, isBot: false);
        // The user's panel has index 0 and the bot's index 1; keep that order for code that
        // indexes the array.
        controller._panels = [userPanel, botPanel];

        var pot = Ui.Panel("Pot", root, Ui.TopRight, _potSize, _potAt);
        Ui.Label("Caption", pot.Transform, "POT", 22, Ui.TopCentre, new Vector2(200, 26), new Vector2(0, 6), color: Ui.Muted);
        // The controller gets the number here and the whole pot box on the next line, so the text
        // can change apart from the box being shown or hidden.
        controller._currentBet = Ui.Label("Amount", pot.Transform, string.Empty, 36, Ui.BottomCentre, new Vector2(280, 46), new Vector2(0, -6), color: Ui.Gold);
        controller._totalBet = pot.GameObject;
        // Left of the fold-out menu button under the pot.
        DealNumber(root, Ui.TopRight, new Vector2(-130, _potAt.Y + _potSize.Y + 6), TextAnchor.MiddleRight);
        controller._userBet = Chip(root, "UserBet", Ui.BottomLeft, _userChipAt);
        // Both chips start 20 to the right of their panel: 24 + 356 + 20 = 400 here, the same x as
        // _userChipAt.
        controller._botBet = Chip(root, "BotBet", Ui.TopLeft, new Vector2(_botPanelAt.X + _panelSize.X + 20, 60));

        // The lambda may capture controller because it lives on this same canvas. The hand
        // controller belongs to the round and is looked up at each press; if there is none, the
        // sort is skipped and only the icon is refreshed.
        var sort = Ui.Button("SortButton", root, string.Empty, Ui.BottomRight, _sortButtonSize, new Vector2(-32, -40), () =>
        {
            References.Inst?.HandCont?.OnSortButtonClicked();
            controller.UpdateSortButtonSprite();
        });
        // A secondary action: slate, not the orange of meld and discard.
        ((Image)sort.TargetGraphic!).Sprite = SpriteCatalog.QuietButton;
        // The two icons lie on the same spot, so one has to be hidden. A new overlay starts with
        // the rank icon showing.
        controller.SortByRank = Ui.Image("ByRank", sort.Transform, SpriteCatalog.SortRankIcon, Ui.Centre, new Vector2(78), _sortIconAt, Ui.Ink).GameObject;
        controller.SortBySuit = Ui.Image("BySuit", sort.Transform, SpriteCatalog.SortSuitIcon, Ui.Centre, new Vector2(78), _sortIconAt, Ui.Ink).GameObject;
        controller.SortBySuit.SetActive(false);
        Ui.Label("Caption", sort.Transform, "Sort", 26, Ui.BottomCentre, new Vector2(110, 32), new Vector2(0, -10), color: Ui.Ink).RaycastTarget = false;

        // Hidden until a controller shows it. CanvasController holds this button, while meld and
        // undo reach MeldController and TakeThrownController through the Hud record.
        var discard = Ui.Button("DiscardButton", root, "Discard", Ui.BottomRight, _actionButtonSize, new Vector2(-20, -215), () => References.Inst?.MoveCont?.OnClickDiscardButton(), _discardTint);
        discard.GameObject.SetActive(false);
        controller._discardButton = discard.GameObject;
        var meld = Ui.Button("MeldButton", root, "Meld", Ui.BottomCentre, _actionButtonSize, new Vector2(0, -262), () => References.Inst?.MeldCont?.OnMeldPressed(), _meldTint);
        meld.GameObject.SetActive(false);
        var undo = Ui.Button("UndoButton", root, "Undo", Ui.BottomCentre, _actionButtonSize, new Vector2(-300, -262), () => References.Inst?.TakeThrownCont?.Undo(), _undoTint);
        undo.GameObject.SetActive(false);

        // The hit effect is handed to CanvasController here; the meld effect leaves in the Hud
        // record, because MeldController, which uses it, belongs to the round.
        controller._hitAnimation = Pop(root, "HitEffect", "Hit!", new Vector2(0, 20)).GameObject;
        var meldText = Pop(root, "MeldEffect", "Meld!", new Vector2(0, 20)).GameObject;
        canvas.GameObject.AddComponent<TableHudParts>().Parts = new Hud(controller, userPanel, botPanel, sort, meld, discard, undo, meldText);
        return canvas.GameObject;
    }

    /// <summary>
    /// Lays out one player's panel and gives InGamePanel the parts that change. The empty labels
    /// are placeholders for it to fill, while "Lv." and the ring stay fixed and are not handed
    /// over.
    /// </summary>
    private static InGamePanel Panel(Transform root, string name, Vector2 anchor, Vector2 position, bool isBot)
    {
        var background = Ui.Panel(name, root, anchor, _panelSize, position);
        var panel = background.GameObject.AddComponent<InGamePanel>();
        panel.IsBot = isBot;
        var t = background.Transform;
        // The ring is drawn first and is 8 larger than the avatar, which sits 4 further in on both
        // axes, leaving an even gold rim of 4.
        Ui.Image("AvatarRing", t, SpriteCatalog.Circle, Ui.TopLeft, new Vector2(112), new Vector2(16, 19), Ui.Gold);
        panel._avatar = Ui.Image("Avatar", t, SpriteCatalog.Avatar(0), Ui.TopLeft, new Vector2(104), new Vector2(20, 23));
        panel._playerName = Ui.Label("Name", t, string.Empty, 30, Ui.TopLeft, new Vector2(190, 36), new Vector2(140, 14), TextAnchor.MiddleLeft);
        Ui.Label("LevelCaption", t, "Lv.", 22, Ui.TopLeft, new Vector2(36, 28), new Vector2(140, 52), TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        panel._levelAmount = Ui.Label("Level", t, string.Empty, 24, Ui.TopLeft, new Vector2(60, 28), new Vector2(182, 52), TextAnchor.MiddleLeft);
        panel._goldAmount = Ui.Label("Gold", t, string.Empty, 26, Ui.TopLeft, new Vector2(180, 32), new Vector2(140, 80), TextAnchor.MiddleLeft, color: Ui.Gold);
        // The points end at x 140 + 124 = 264, just before the card icon at 270; a wider label
        // would run into it.
        panel._pointForRound = Ui.Label("Points", t, string.Empty, 24, Ui.TopLeft, new Vector2(124, 30), new Vector2(140, 104), TextAnchor.MiddleLeft, "Regular");
        // The counter keeps clear of the panel's rounded rim on the right and below.
        panel._cardsIcon = Ui.Image("CardsIcon", t, SpriteCatalog.CardBack(0), Ui.TopLeft, new Vector2(24, 34), new Vector2(270, 102));
        // Ends at 298 + 46 = 344, which leaves 12 to the panel's edge at 356.
        panel._remainingCards = Ui.Label("Cards", t, string.Empty, 26, Ui.TopLeft, new Vector2(46, 32), new Vector2(298, 103), TextAnchor.MiddleLeft);
        return panel;
    }

    /// <summary>
    /// Only the box is returned. The amount label is reachable just as its child, so keep it under
    /// the chip.
    /// </summary>
    private static GameObject Chip(Transform root, string name, Vector2 anchor, Vector2 position)
    {
        var chip = Ui.Image(name, root, SpriteCatalog.Panel, anchor, _chipSize, position, Ui.PanelTint);
        Ui.Image("Chip", chip.Transform, SpriteCatalog.Chip, Ui.TopLeft, new Vector2(52), new Vector2(8, 6));
        Ui.Label("Amount", chip.Transform, string.Empty, 30, Ui.TopLeft, new Vector2(140, 50), new Vector2(64, 7), TextAnchor.MiddleLeft, color: Ui.Gold);
        return chip.GameObject;
    }

    /// <summary>
    /// Builds an effect text that is inactive until shown. "Pop" is the animator's default state,
    /// and its end calls the helper's DisableObject, so showing the effect needs no separate call
    /// to hide it.
    /// </summary>
    private static Text Pop(Transform root, string name, string text, Vector2 position)
    {
        var label = Ui.Label(name, root, text, 96, Ui.Centre, new Vector2(600, 140), position, font: "Black", color: Ui.Gold);
        var animator = label.GameObject.AddComponent<UiAnimator>();
        // The fade eases in, so the text stays readable for most of the clip: halfway through,
        // InQuad gives 0.5 × 0.5 = 0.25 and the alpha is still 0.75.
        animator.AddState(new UiAnimationClip("Pop", 0.9f, UiTrack.Scale(0.6f, 1.15f, Ease.OutBack), UiTrack.Alpha(1f, 0f, Ease.InQuad)));
        animator.DefaultState = "Pop";
        var helper = label.GameObject.AddComponent<AnimationHelper>();
        animator.StateFinished += _ => helper.DisableObject();
        label.GameObject.SetActive(false);
        return label;
    }

    /// <summary>
    /// Builds the joker choice as a dimmed full-canvas root with the window on top. Animator,
    /// pop-up and handler all sit on that root, so activating or hiding this one object covers them
    /// together.
    /// </summary>
    private static JokerSelectionHandler JokerPopUp()
    {
        var canvas = Ui.Canvas("JokerCanvas", 10);
        var root = Ui.Fill("JokerPopUp", canvas.Transform);
        // Fills the canvas behind the window with black at 55 percent, so the table stays visible
        // but dimmed.
        var blocker = root.GameObject.AddComponent<Image>();
        blocker.Sprite = SpriteCatalog.White;
        blocker.Color = new Color(0, 0, 0, 0.55f);
        root.GameObject.AddComponent<InGamePopUp>();
        root.GameObject.AddComponent<CanvasGroup>();
        var animator = root.GameObject.AddComponent<UiAnimator>();
        animator.AddState(UiAnimationClip.Open());
        animator.AddState(UiAnimationClip.Exit());
        animator.DefaultState = "Open";
        var popUp = root.GameObject.AddComponent<PopUpLite>();
        popUp._animator = animator;
        root.GameObject.AddComponent<PopUpSound>();

        var window = Ui.Window("Window", root.Transform, Ui.Centre, new Vector2(1000, 600), Vector2.Zero);
        var handler = root.GameObject.AddComponent<JokerSelectionHandler>();
        handler._popUp = popUp;
        handler._themePack = ThemePackLoader.Shipped;
        handler._cardFace = SpriteCatalog.CardFace(0);
        handler._chooseTMP = Ui.Label("Prompt", window.Transform, string.Empty, 40, Ui.TopCentre, new Vector2(860, 60), new Vector2(0, 28));
        Ui.Label("GroupCaption", window.Transform, "Your meld", 24, Ui.TopLeft, new Vector2(300, 30), new Vector2(50, 100), TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        handler._currentGroupParent = Ui.Node("Group", window.Transform, Ui.TopCentre, new Vector2(900, 190), new Vector2(0, 130));
        Ui.Label("OptionsCaption", window.Transform, "The joker becomes", 24, Ui.TopLeft, new Vector2(300, 30), new Vector2(50, 330), TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        handler._optionsParent = Ui.Node("Options", window.Transform, Ui.TopCentre, new Vector2(900, 190), new Vector2(0, 362));
        // The handler gets the button's object because the button is not shown in every case; the
        // back key checks IsCloseButtonShown before closing.
        handler._closeButton = Ui.IconButton("Close", window.Transform, SpriteCatalog.CloseIcon, Ui.TopRight, 72, new Vector2(-18, 18), handler.Close).GameObject;
        // Only the pop-up's root is hidden. Its canvas stays active, so activating the root is
        // enough to show it.
        root.GameObject.SetActive(false);
        return handler;
    }
}
