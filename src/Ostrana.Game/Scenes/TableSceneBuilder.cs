/*
 * Assembles the whole table scene for one round in a single pass: camera, marks on the felt,
 * controllers, overlay, pop-ups and keyboard control. Build creates each piece and links it by
 * setting fields directly, while References collects the controllers so that others can find them.
 * The order of the steps matters, since later ones read what earlier ones stored, such as the
 * overlay's Hud, MainController's place objects and the pop-ups in References. Keys comes near the
 * end because it ties the back key, the overlay's buttons and the key navigator together. The
 * small helpers below make the sprites and empty places.
 */
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Bot;
using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Scenes;

/// <summary>The game table: built anew for every round, but for its cards, which the card prefab keeps.</summary>
internal static class TableSceneBuilder
{
    /// <summary>
    /// Expects a scene without a table in it, as each call creates a full set of objects.
    /// </summary>
    public static void Build(Scene scene)
    {
        PersistentServices.Add();
        // Before any of the table's components draws a number.
        Deals.SeedRound(SessionDataContainer.Inst);
        var camera = new GameObject("Camera");
        camera.Transform.Position = TableLayout.CameraCentre;
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = TableLayout.CAMERA_SIZE;
        // Fits the table to the window before the deal reads where the hand is.
        var fit = camera.AddComponent<CameraAdjuster>();

        // Filled in step by step below, so a builder that takes refs can only use what was
        // assigned before its call.
        var refs = new GameObject("References").AddComponent<References>();
        refs.SoundCont = SoundBuilder.Build();
        var hud = TableHudBuilder.Build(refs);
        refs.CanvCont = hud.Canvas;

        var background = new GameObject("Background").AddComponent<SpriteRenderer>();
        // Takes x and y from the camera so the picture is centred in the view, and a far z so it
        // lies behind the marks.
        background.Transform.Position = TableLayout.CameraCentre with { Z = 50 };
        background.SortingLayer = (int)SortingLayers.Background;

        var discardArea = Marks("DiscardArea", SpriteCatalog.DiscardArea, TableLayout.DiscardAreaCentre);
        discardArea.Size = TableLayout.DiscardAreaSize;
        // The collider has the same size as the visible mark, so the place that accepts a thrown
        // card matches what the player sees. Change both together.
        var throwingArea = discardArea.GameObject.AddComponent<BoxCollider2D>();
        throwingArea.Size = TableLayout.DiscardAreaSize;

        // Lies one unit behind the discard area and is 0.4 larger each way, so when lit it shows
        // as a rim of 0.2 around it.
        var throwLight = Marks("ThrowLight", SpriteCatalog.DiscardArea, TableLayout.DiscardAreaCentre with { Z = TableLayout.DiscardAreaCentre.Z + 1 });
        throwLight.Size = TableLayout.DiscardAreaSize + new Vector2(0.4f, 0.4f);
        throwLight.Color = Color.FromHex(TableLayout.THROW_LIGHT_COLOR);
        throwLight.GameObject.SetActive(false);

        var deckLight = Marks("DeckLight", SpriteCatalog.DeckLight, TableLayout.DeckLightPlace);
        deckLight.Transform.LocalScale = new Vector3(TableLayout.DECK_LIGHT_SCALE, TableLayout.DECK_LIGHT_SCALE, 1);

        // Starts with the sprite for the full number of layers; DeckStack gets the renderer so it
        // can change it.
        var stack = Marks("DeckStack", SpriteCatalog.DeckStack(DeckStack.MAX_LAYERS), TableLayout.DeckStackPlace);
        stack.Transform.LocalScale = new Vector3(Constants.DECK_CARD_SCALE, Constants.DECK_CARD_SCALE, 1);
        var deckStack = stack.GameObject.AddComponent<DeckStack>();
        deckStack._renderer = stack;

        var counter = new GameObject("DeckCounter").AddComponent<WorldText>();
        counter.Transform.Position = TableLayout.DeckCounterPlace;
        counter.Height = TableLayout.DECK_COUNTER_HEIGHT;
        counter.Color = Color.FromHex("#F4E9C8");
        counter.SortingLayer = (int)SortingLayers.TableMarks;

        fit._gameCamera = cam;
        fit._background = background.GameObject;
        // Marks on the overlay where the hand belongs, for the camera fit to read. One table unit
        // is 1080 / 22.5 = 48 pixels, so the hand's centre lies (1.4 + 1.5) × 48 = 139.2 above the
        // bottom edge. Half the height is taken off because the node is placed by its lower edge,
        // and the sign is negative because y runs downward.
        fit._handReference = Ui.Node("HandReference", hud.Canvas.Transform, Ui.BottomCentre, TableLayout.HandReferenceSize,
            new Vector2(0, -(TableLayout.HandAboveBottom - (TableLayout.HandReferenceSize.Y / 2f))));
        fit._topEdgeLimit = TableLayout.VIEW_TOP_LIMIT;

        var table = new GameObject("Table");
        table.AddComponent<AnimationSpeedApplier>();
        var main = table.AddComponent<MainController>();
        // This one object is also given to the camera fit, HandController and MovementController,
        // so all of them work from the same hand position.
        main.HandObject = Place("HandObject", TableLayout.HandCentre);
        fit._handObject = main.HandObject;
        main.OpponentObject = Place("OpponentObject", TableLayout.OpponentCentre);
        main.DeckObject = Place("DeckObject", TableLayout.DeckPlace);
        main.ThrownObject = Place("ThrownObject", TableLayout.ThrownPlace);
        // The same deck light also goes to MovementController and TakeThrownController, so a
        // change to when it is lit has to consider all three.
        main._deckLight = deckLight.GameObject;
        main._remainingDeckCard = counter;
        main._deckStack = deckStack;
        // MainController gets a setter instead of the button, so it can switch sorting on and off
        // without knowing the overlay.
        main._setSortButtonInteractable = on => hud.SortButton.Interactable = on;
        refs.MainCont = main;

        var loadGame = table.AddComponent<LoadGame>();
        loadGame.CardPrefab = CardPrefab.Instance;
        loadGame.DeckObject = main.DeckObject;
        refs.LoadGameCont = loadGame;

        var hand = table.AddComponent<HandController>();
        hand._handObject = main.HandObject;
        // The order of the colours is kept, and it matters: gold has to stay last.
        hand.colorFrameColors = [.. TableLayout.ColorFrameColors.Select(Color.FromHex)];
        refs.HandCont = hand;
        refs.DiscardPileCont = table.AddComponent<DiscardPileController>();
        refs.DiscardHighlightCont = table.AddComponent<DiscardCardHighlightController>();
        refs.HitCont = table.AddComponent<HitController>();

        var move = table.AddComponent<MovementController>();
        move._handObject = main.HandObject;
        move._cam = cam;
        move._deckLight = deckLight.GameObject;
        move._throwLight = throwLight.GameObject;
        move._cardThrowingArea = throwingArea;
        move._userPanel = hud.UserPanel;
        refs.MoveCont = move;

        var take = table.AddComponent<TakeThrownController>();
        take._cam = cam;
        take._undoButton = hud.UndoButton.GameObject;
        take._deckLight = deckLight.GameObject;
        refs.TakeThrownCont = take;

        var meldArea = new GameObject("UserMeldArea");
        var meld = table.AddComponent<MeldController>();
        // Takes the value as it is now, so MovementController must be created first, and a later
        // reassignment of ClickedCards there would not reach this field.
        meld._clickedCards = move.ClickedCards;
        meld._meldButton = hud.MeldButton.GameObject;
        meld._meldingFieldCont = MeldArea("UserMeldField", TableLayout.USER_MELD_AREA_Y);
        meld.meldPrefab = MeldGroupPrefab.Create();
        meld._meldingArea = meldArea;
        meld._meldTextAnimation = hud.MeldText;
        meld._transformedJokerRed = SpriteCatalog.TransformedJokerFace(0);
        meld._transformedJokerBlack = SpriteCatalog.TransformedJokerFace(1);
        refs.MeldCont = meld;
        refs.BotMeldField = MeldArea("BotMeldField", TableLayout.BOT_MELD_AREA_Y);

        refs.BotCont = table.AddComponent<BotController>();
        refs.BotCont._botPanel = hud.BotPanel;
        var theme = table.AddComponent<ThemeController>();
        theme._themePack = ThemePackLoader.Shipped;
        theme._backgroundTable = background;
        refs.ThemeCont = theme;
        // The log's closer is needed by the menu builder two lines down, which puts it among the
        // back key's pop-ups.
        var turnLog = TableAidsBuilder.Build(table, hud.Canvas.Transform, cam);
        // Comes before the menu builder, which reads the end panels and the info pop-up through
        // refs and would fail on a null one.
        EndPanelsBuilder.Build(refs);
        var back = TableMenuBuilder.Build(refs, hud.Canvas.Transform, turnLog);
        Keys(table, hud, back);
        var replay = table.AddComponent<MoveReplayer>();
        replay._sortButton = hud.SortButton;
        replay._meldButton = hud.MeldButton;
        replay._discardButton = hud.DiscardButton;
    }

    /// <summary>
    /// Sets up playing by keyboard. The key controller and the back key handler need each other, so
    /// both must exist before they are linked here.
    /// </summary>
    private static void Keys(GameObject table, TableHudBuilder.Hud hud, TableBackKeyHandler back)
    {
        var keys = table.AddComponent<TableKeyController>();
        var marker = new GameObject("KeyFocus").AddComponent<SpriteRenderer>();
        marker.Sprite = SpriteCatalog.HitBorder;
        marker.Color = Color.FromHex(TableLayout.KEY_FOCUS_COLOR);
        // Shares the cards' layer, where its high order draws it over them.
        marker.SortingLayer = (int)SortingLayers.Card;
        marker.SortingOrder = TableLayout.KEY_FOCUS_ORDER;
        marker.GameObject.SetActive(false);
        keys._marker = marker;
        keys._meldMarkerScale = new Vector3(TableLayout.KEY_FOCUS_MELD_SCALE, TableLayout.KEY_FOCUS_MELD_SCALE, 1);
        keys._back = back;
        keys._sortButton = hud.SortButton;
        keys._meldButton = hud.MeldButton;
        keys._discardButton = hud.DiscardButton;
        keys._undoButton = hud.UndoButton;
        keys._overlay = KeyOverlayBuilder.Build();
        back._keys = keys;
        // The key overlay is built only now, so it joins the back key's list after the menu
        // builder has created that list.
        back._popUps.Add(new PopUpCloser(keys._overlay, () => keys._overlay.SetActive(false)));
        // The pop-ups' buttons take the arrows and Enter whenever the cards do not, and a button Tab has focused does.
        var navigator = table.AddComponent<KeyNavigator>();
        // Evaluated whenever the navigator asks, not once. With OwnsKeys true and nothing focused
        // it is suspended; once a button has focus the result is false and the navigator handles
        // the keys.
        navigator.Suspended = () => keys.OwnsKeys && navigator.Focused is null;
        keys._navigator = navigator;
        FocusRingBuilder.Attach(navigator);
    }

    private static SpriteRenderer Marks(string name, Sprite sprite, Vector3 position)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Transform.Position = position;
        renderer.SortingLayer = (int)SortingLayers.TableMarks;
        return renderer;
    }

    /// <summary>
    /// Creates both backgrounds at the same height on the table, 2.1 tall for one row and 3.5 for
    /// two. The single one starts visible, and the field controller holds both to swap them.
    /// </summary>
    private static MeldingFieldController MeldArea(string name, float y)
    {
        var field = new GameObject(name).AddComponent<MeldingFieldController>();
        field._singleRowMeldAreaBackground = AreaBackground("SingleRow", y, TableLayout.SINGLE_ROW_AREA_HEIGHT);
        field._doubleRowMeldAreaBackground = AreaBackground("DoubleRow", y, TableLayout.DOUBLE_ROW_AREA_HEIGHT);
        field._doubleRowMeldAreaBackground.SetActive(false);
        return field;
    }

    // The x scale of the background is the row's allowed width.
    private static GameObject AreaBackground(string name, float y, float height)
    {
        var renderer = Marks(name, SpriteCatalog.MeldArea, new Vector3(Constants.MELD_START_X, y, 45));
        // The width has to stay 1, because the scale multiplies it: 1 × 26 gives 26 units. Any
        // other value would break the link between scale and row width.
        renderer.Size = new Vector2(1, height);
        renderer.Transform.LocalScale = new Vector3(TableLayout.MELD_AREA_WIDTH, 1, 1);
        return renderer.GameObject;
    }

    private static GameObject Place(string name, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        return gameObject;
    }
}
