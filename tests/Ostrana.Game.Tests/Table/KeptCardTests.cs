/*
 * Proves that cards and overlays carried over from one round look just like newly built ones in
 * the next. A reference table opens directly at round 2; a second one opens at round 1, has its
 * cards and overlays altered by the two LeaveMarks methods and then loads the table scene again.
 * Both use the same game seed, and their object trees are compared as text. Overlays reads the
 * shared References.Inst, so the reference must be described before the second host is created.
 */
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Ostrana.Game.Turn;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Table;

public class KeptCardTests
{
    private const int GAME_SEED = 4242;

    [Fact]
    public void The_next_round_deals_the_last_rounds_cards_and_shows_its_overlay_exactly_as_new_ones_would_be()
    {
        using var fresh = GameTestHost.Create().OpenTable(round: 2, gameSeed: GAME_SEED);
        fresh.RunUntilDealt();
        // Both tables run the same sixty steps after the deal, so anything still moving is
        // compared at the same moment.
        fresh.Host.Step(60);
        var expected = Describe(fresh.Main.Deck);
        var expectedOverlays = Overlays().Select(Describe).ToList();

        using var kept = GameTestHost.Create().OpenTable(round: 1, gameSeed: GAME_SEED);
        kept.RunUntilDealt();
        // Keeps hold of the round 1 cards, to show later that the next deck consists of the same
        // objects.
        var played = kept.Main.Deck;
        for (var i = 0; i < played.Length; i++)
        {
            LeaveMarks(played[i], i);
        }

        var overlays = Overlays();
        // Moves the score data on to round 2 before the scene loads, because the reference table
        // was opened at that round.
        SessionDataContainer.Inst!.ScoreData.NewRound();
        LeaveMarks(kept);

        kept.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
        kept.Host.Step();
        kept.RunUntilDealt();
        kept.Host.Step(60);

        // Sets ignore order, so this line only asks that the same cards are used again. The next
        // one checks their order and state.
        Assert.Equal(played.ToHashSet(), kept.Main.Deck.ToHashSet());
        Assert.Equal(expected, Describe(kept.Main.Deck));
        // The same objects must come back; equal copies built anew would not pass.
        Assert.Equal(overlays, Overlays());
        Assert.Equal(expectedOverlays, Overlays().Select(Describe).ToList());
    }

    // The overlay and the pop-ups the table keeps like its cards.
    private static readonly string[] _keptRoots = ["TableCanvas", "JokerCanvas", "InfoCanvas", "EndCanvas", "SettingsCanvas", "KeyOverlayCanvas"];

    /// <summary>
    /// Single throws when a root is missing and also when two live ones share a name, as when a
    /// scene load builds a new canvas beside the kept one. The list follows the order of
    /// _keptRoots.
    /// </summary>
    private static List<GameObject> Overlays() =>
        [.. _keptRoots.Select(name => References.Inst!.Host.World.Objects.Single(o => o.IsAlive && o.Transform.Parent is null && o.Name == name))];

    // What a round can leave on the overlay: the sort turned, buttons shown or off, the pot's chips gone, effects
    // playing, texts, pictures and sizes changed, a listener added, the pointer holding a press on a button.
    private static void LeaveMarks(GameTestHost table)
    {
        var canvas = References.Inst!.CanvCont!;
        var keys = References.Inst.MainCont!.GetComponent<TableKeyController>()!;
        var sort = keys._sortButton!;
        canvas.UpdateSortButtonSprite();
        canvas.SetDiscardButton(true);
        canvas.PlayHitAnimation();
        keys._meldButton!.GameObject.SetActive(true);
        keys._undoButton!.GameObject.SetActive(true);
        sort.Interactable = false;
        sort.OnClick += () => throw new InvalidOperationException("a listener of the last round");
        keys._discardButton!.NormalColor = Color.FromHex("#123456");
        foreach (var panel in canvas._panels)
        {
            panel._playerName.Value = "?";
            panel._playerName.FontSize = 3;
            panel._avatar.Sprite = null;
            panel._avatar.Color = Color.FromHex("#00FF00");
            panel._avatar.FillAmount = 0.5f;
            panel._avatar.RectTransform.SizeDelta = Vector2.One;
            panel.GetComponent<Image>()!.RaycastTarget = false;
        }

        // The press is not released, so the button is still held down when the scene loads.
        var discard = keys._discardButton.RectTransform.GetScreenRect().Center;
        table.Host.Step();
        table.Host.PointerPress(discard);
        table.Host.Step();
        // Without this check a press that missed the button would leave the held pointer untested.
        Assert.True(keys._discardButton.IsPressed);
        var refs = References.Inst;
        var joker = refs.JokerSelectionPopUp!;
        joker.Meld = true;
        joker.PreparePopUp(refs.MainCont.Deck[..3], [1, 2], 1);
        joker.HoldTable(true);
        refs.InfoPopUp!.SetInfoWithActions("?", true, false, () => { }, null, null, [() => { }]);
        // Index 4 is SettingsCanvas in _keptRoots, so reordering that array breaks this line.
        var settings = Overlays()[4].GetComponentInChildren<SettingsController>()!;
        settings.Open();
        settings._settingsToggles[1].OnTogglePressed();
        keys._overlay!.SetActive(true);
        // The round's end: its panel lists the round just played.
        refs.MainCont._endRound!.SetActive(true);
        table.Host.Step();
        var scoreboard = refs.MainCont._endRound.GetComponentInChildren<ScoreboardController>()!;
        // One finished round gives one row, which proves that the panel had filled itself and has
        // something to clear.
        Assert.Single(scoreboard.Rows);
        scoreboard.GetComponent<ScrollList>()!.ScrollSensitivity = 1;
        refs.MainCont._endGame!.GetComponent<EndGameSceneController>()!._fillAmount = 0.5f;
    }

    // What a round can leave on a card, and more.
    private static void LeaveMarks(Card card, int i)
    {
        card.SetSelectedFrame(true);
        card.SetHitButton(true);
        card.SetDiscardHighlight(true);
        card.SetColorFrame(true);
        card.ChangeColor(Color.FromHex("#FF0000"));
        // Even cards turn red and odd ones green, so both highlights are left behind.
        card.EnableHighlight(i % 2 == 0 ? Highlight.red : Highlight.green);
        card.SetJokerMark(true);
        card.SetCollider(false);
        card.SetSortingLayer(SortingLayers.Background);
        card.SetSortingOrder(500 + i);
        card.HandIndex = i;
        card.GameObject.Tag = "MeldedCard";
        card.FlipCard();
        card.Transform.LocalScale = new Vector3(3, 3, 1);
        card.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        card._cardFace.Sprite = null;
        card._cardFace.FlipX = true;
        card._cardFace.Size = Vector2.One;
        card.GetComponent<BoxCollider2D>()!.Size = Vector2.One;
        card._cardVisuals._cardValueText.Height = 2;
        card._cardVisuals._cardValueText.Font = "Regular";
        card._cardVisuals._cardValueText.Text = "?";
        card._cardVisuals._jokerPanel.SetActive(true);
        // Cards 0, 3, 6 and so on lose their parent, so the next round has to gather cards from
        // the scene root as well as those still in place.
        if (i % 3 == 0)
        {
            card.Transform.SetParent(null);
        }
    }

    // One text, so a difference shows with its line.
    private static string Describe(Card[] deck)
    {
        // The lowest id in the deck is the base for the ids, so tables whose objects are numbered
        // from different starts can give the same text. Min is used because a shuffled deck need
        // not begin with its lowest id.
        var firstId = deck.Min(c => c.GameObject.Id);
        return string.Join('\n', deck.SelectMany(c => ObjectTreeState.Describe(c.GameObject, firstId)));
    }

    // From the table's first object, so the ids of what lies outside the tree compare too.
    private static string Describe(GameObject root) =>
        string.Join('\n', ObjectTreeState.Describe(root, References.Inst!.GameObject.Id));
}
