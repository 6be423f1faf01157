using Ostrana.Engine.Audio;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Game.Bot;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Scenes;

/// <summary>The game table: built anew for every round.</summary>
internal static class TableSceneBuilder
{
    public static void Build(Scene scene)
    {
        PersistentServices.Add();
        var camera = new GameObject("Camera");
        camera.Transform.Position = TableLayout.CameraCentre;
        camera.AddComponent<Camera>();

        var refs = new GameObject("References").AddComponent<References>();
        refs.SoundCont = Sound();
        var canvas = new GameObject("Overlay").AddComponent<CanvasController>();
        canvas._discardButton = new GameObject("DiscardButton");
        canvas._discardButton.SetActive(false);
        refs.CanvCont = canvas;

        var background = new GameObject("Background").AddComponent<SpriteRenderer>();
        background.Transform.Position = TableLayout.CameraCentre with { Z = 50 };
        background.SortingLayer = (int)SortingLayers.Background;

        var discardArea = new GameObject("DiscardArea").AddComponent<SpriteRenderer>();
        discardArea.Sprite = SpriteCatalog.DiscardArea;
        discardArea.Size = TableLayout.DiscardAreaSize;
        discardArea.Transform.Position = TableLayout.DiscardAreaCentre;
        discardArea.SortingLayer = (int)SortingLayers.TableMarks;
        var throwingArea = discardArea.GameObject.AddComponent<BoxCollider2D>();
        throwingArea.Size = TableLayout.DiscardAreaSize;

        var throwLight = new GameObject("ThrowLight").AddComponent<SpriteRenderer>();
        throwLight.Sprite = SpriteCatalog.DiscardArea;
        throwLight.Size = TableLayout.DiscardAreaSize + new Vector2(0.4f, 0.4f);
        throwLight.Color = Color.FromHex(TableLayout.THROW_LIGHT_COLOR);
        throwLight.Transform.Position = TableLayout.DiscardAreaCentre with { Z = TableLayout.DiscardAreaCentre.Z + 1 };
        throwLight.SortingLayer = (int)SortingLayers.TableMarks;
        throwLight.GameObject.SetActive(false);

        var deckLight = new GameObject("DeckLight").AddComponent<SpriteRenderer>();
        deckLight.Sprite = SpriteCatalog.DeckLight;
        deckLight.Transform.Position = TableLayout.DeckLightPlace;
        deckLight.Transform.LocalScale = new Vector3(TableLayout.DECK_LIGHT_SCALE, TableLayout.DECK_LIGHT_SCALE, 1);
        deckLight.SortingLayer = (int)SortingLayers.TableMarks;

        var counter = new GameObject("DeckCounter").AddComponent<WorldText>();
        counter.Transform.Position = TableLayout.DeckCounterPlace;
        counter.Height = TableLayout.DECK_COUNTER_HEIGHT;
        counter.Color = Color.FromHex("#F4E9C8");
        counter.SortingLayer = (int)SortingLayers.TableMarks;

        var table = new GameObject("Table");
        var main = table.AddComponent<MainController>();
        main.HandObject = Place("HandObject", TableLayout.HandCentre);
        main.OpponentObject = Place("OpponentObject", TableLayout.OpponentCentre);
        main.DeckObject = Place("DeckObject", TableLayout.DeckPlace);
        main.ThrownObject = Place("ThrownObject", TableLayout.ThrownPlace);
        main._deckLight = deckLight.GameObject;
        main._remainingDeckCard = counter;
        refs.MainCont = main;

        var loadGame = table.AddComponent<LoadGame>();
        loadGame.CardPrefab = CardPrefab.Create();
        loadGame.DeckObject = main.DeckObject;
        refs.LoadGameCont = loadGame;

        var hand = table.AddComponent<HandController>();
        hand._handObject = main.HandObject;
        hand.colorFrameColors = [.. TableLayout.ColorFrameColors.Select(Color.FromHex)];
        refs.HandCont = hand;
        refs.DiscardPileCont = table.AddComponent<DiscardPileController>();
        var move = table.AddComponent<MovementController>();
        move._handObject = main.HandObject;
        move._cam = camera.GetComponent<Camera>()!;
        move._deckLight = deckLight.GameObject;
        move._throwLight = throwLight.GameObject;
        move._cardThrowingArea = throwingArea;
        refs.MoveCont = move;
        refs.TakeThrownCont = table.AddComponent<TakeThrownController>();
        refs.BotCont = table.AddComponent<BotController>();
        var theme = table.AddComponent<ThemeController>();
        theme._themePack = ThemePackLoader.Shipped;
        theme._backgroundTable = background;
        refs.ThemeCont = theme;
    }

    private static GameObject Place(string name, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        return gameObject;
    }

    private static SoundController Sound()
    {
        var gameObject = new GameObject("Sound");
        var sound = gameObject.AddComponent<SoundController>();
        sound._mainSource = gameObject.AddComponent<AudioSource>();
        sound._gameAudioClips = SoundLibrary.GameClips();
        sound._generalAudioClips = SoundLibrary.GeneralClips();
        sound._mainMenuAudioClips = SoundLibrary.MenuClips();
        return sound;
    }
}
