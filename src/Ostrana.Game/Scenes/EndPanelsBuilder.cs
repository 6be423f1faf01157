/*
 * Builds the objects a table needs for its pop-up messages, its rating check and the end of a
 * round or game, and hands them to the table's References and main controller. Build takes the
 * pop-up and the end canvas from prefabs that keep their instances, so the building methods run
 * only when a new instance is needed and components must reset their own state on reuse. Panels
 * are hidden before controllers are added, then wired by setting the controllers' fields. The end
 * canvas is taken apart by child index, so its building order is a contract with Build.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>
/// The table's ways out: the question pop-up, the dimming backdrop and the
/// end-of-round and end-of-game panels, the rating check. The panels wake only when first shown.
/// </summary>
internal static class EndPanelsBuilder
{
    private const int END_CANVAS_ORDER = 20;
    /// <summary>
    /// Sizes both the rows and the scoreboard's visible height, which holds six rows with their
    /// spacing, so a change here also moves the scoreboard's lower edge towards the divider.
    /// </summary>
    private const float ROW_HEIGHT = 60f;
    private static readonly Vector2 _panelSize = new(1240, 940);
    private static readonly Vector2 _buttonSize = new(380, 100);
    private static readonly Vector2 _bonusSize = new(240, 72);
    private static readonly Color _backdrop = new(0, 0, 0, 0.62f);
    private static readonly Color _band = new(0, 0, 0, 0.22f);
    private static readonly Color _stripe = new(1, 1, 1, 0.06f);
    private static readonly Color _track = new(0, 0, 0, 0.45f);
    private static readonly Color _goTint = Color.FromHex("#8EF0A8");
    private static readonly Color _loseText = Color.FromHex("#FF8A80");

    // The same every round: kept and made new again, as the deck's cards.
    private static readonly Prefab _endPanels = new("EndCanvas", _ => BuildEndCanvas(), keepsInstances: true);
    /// <summary>
    /// The builder returns the pop-up component, but a prefab must own the whole canvas, hence the
    /// climb to the root; Build then searches down from that root to find the pop-up again.
    /// </summary>
    private static readonly Prefab _infoPopUp = new("InfoCanvas", _ => InformerBuilder.SceneInfoPopUp(blocksCards: true).Transform.Root.GameObject, keepsInstances: true);

    /// <summary>
    /// Needs refs.MainCont to be set already: it is used without a check, after the pop-up and
    /// rating objects have been made.
    /// </summary>
    public static void Build(References refs)
    {
        refs.InfoPopUp = _infoPopUp.Instantiate(Vector3.Zero).GetComponentInChildren<GeneralPopup>();
        refs.RateUsCont = new GameObject("RateUs").AddComponent<RateUsController>();
        new GameObject("GoogleRateUs").AddComponent<GoogleRateUs>();

        var canvas = _endPanels.Instantiate(Vector3.Zero).Transform;
        var main = refs.MainCont!;
        // The indexes follow the order of calls in BuildEndCanvas: 0 backdrop, 1 end of round, 2
        // end of game. Another child put in before or between them would hand the controller the
        // wrong object without any error.
        main._background = canvas.GetChild(0).GameObject;
        main._endRound = canvas.GetChild(1).GameObject;
        main._endGame = canvas.GetChild(2).GameObject;
    }

    // The backdrop, then the end-of-round and the end-of-game panels, in that order under the canvas.
    private static GameObject BuildEndCanvas()
    {
        var canvas = Ui.Canvas("EndCanvas", END_CANVAS_ORDER).Transform;
        Backdrop(canvas);
        EndRound(canvas);
        EndGame(canvas);
        return canvas.GameObject;
    }

    /// <summary>One scoreboard row, in the scoreboard's own columns until the panel moves them.</summary>
    public static Prefab RowPrefab() => new("RoundRow", BuildRow);

    private static GameObject Backdrop(Transform canvas)
    {
        var rect = Ui.Fill("Backdrop", canvas);
        // Hidden before the animator is added, so the fade waits for the backdrop to be shown
        // instead of running while the table is built.
        rect.GameObject.SetActive(false);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = SpriteCatalog.White;
        image.Color = _backdrop;
        var animator = rect.GameObject.AddComponent<UiAnimator>();
        animator.AddState(new UiAnimationClip("Fade", 0.3f, UiTrack.Alpha(0f, 1f)));
        animator.DefaultState = "Fade";
        return rect.GameObject;
    }

    // A panel that stops card input and pops open; hidden before its controller is added, so nothing wakes early.
    private static Image Window(Transform canvas, string name)
    {
        // The shared base of both end panels. It is returned still inactive, so the callers can
        // add a controller and fill its fields before any of it starts.
        var window = Ui.Window(name, canvas, Ui.Centre, _panelSize, Vector2.Zero);
        window.GameObject.SetActive(false);
        window.GameObject.AddComponent<InGamePopUp>();
        window.GameObject.AddComponent<CanvasGroup>();
        var animator = window.GameObject.AddComponent<UiAnimator>();
        animator.AddState(UiAnimationClip.Open(0.3f));
        animator.DefaultState = "Open";
        return window;
    }

    /// <summary>
    /// The captions, faces, names and totals take their x from the END_ROUND constants of
    /// RoundRowData, so that they share columns; moving one column means changing the constant, not
    /// a single label here. The labels for names and totals start empty and are filled at run time.
    /// </summary>
    private static GameObject EndRound(Transform canvas)
    {
        var window = Window(canvas, "EndRoundPanel");
        var t = window.Transform;
        var panel = window.GameObject.AddComponent<EndRoundController>();
        Ui.Label("Title", t, "Round Over", 60, Ui.TopCentre, new Vector2(800, 74), new Vector2(0, 30), font: "Black", color: Ui.Gold);
        TableHudBuilder.DealNumber(t, Ui.TopRight, new Vector2(-40, 50), TextAnchor.MiddleRight);

        Ui.Image("Header", t, SpriteCatalog.White, Ui.TopCentre, new Vector2(1140, 150), new Vector2(0, 116), _band);
        Ui.Label("RoundCaption", t, "Round", 30, Ui.TopCentre, new Vector2(200, 40), new Vector2(RoundRowData.END_ROUND_ROUND_NO_X, 172), font: "Regular", color: Ui.Muted);
        panel._userAvatar = Avatar(t, new Vector2(RoundRowData.END_ROUND_USER_POINT_X, 122), 96);
        panel._botAvatar = Avatar(t, new Vector2(RoundRowData.END_ROUND_BOT_POINT_X, 122), 96);
        panel._userName = Ui.Label("UserName", t, string.Empty, 30, Ui.TopCentre, new Vector2(320, 38), new Vector2(RoundRowData.END_ROUND_USER_POINT_X, 222));
        panel._botName = Ui.Label("BotName", t, string.Empty, 30, Ui.TopCentre, new Vector2(320, 38), new Vector2(RoundRowData.END_ROUND_BOT_POINT_X, 222));

        // Six rows of 60 with 4 between give a height of 384, so the list runs from 280 to 664,
        // just above the divider at 666. Further rows have to be scrolled to. It takes raycasts so
        // that the pointer can act on the list.
        var viewport = Ui.Image("Scoreboard", t, SpriteCatalog.White, Ui.TopCentre, new Vector2(1140, 6 * (ROW_HEIGHT + 4)), new Vector2(0, 280), new Color(0, 0, 0, 0.12f), raycast: true);
        var content = Ui.Node("Rows", viewport.Transform, Ui.TopCentre, new Vector2(1140, 0), Vector2.Zero);
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 4;
        viewport.GameObject.AddComponent<ScrollList>().Content = content;
        var scoreboard = viewport.GameObject.AddComponent<ScoreboardController>();
        // Both the prefab and the parent are needed: with either missing,
        // ScoreboardController.Show still writes the totals but adds no rows, and it counts as
        // shown, so it would not try again until the panel is reused.
        scoreboard._prefab = RowPrefab();
        scoreboard._scrollParent = content.Transform;
        panel._scoreboard = scoreboard;
        panel._scoreboardScrollParent = content.Transform;

        Ui.Image("Divider", t, SpriteCatalog.White, Ui.TopCentre, new Vector2(1140, 3), new Vector2(0, 666), Ui.Gold);
        Ui.Label("TotalCaption", t, "Total", 34, Ui.TopCentre, new Vector2(200, 60), new Vector2(RoundRowData.END_ROUND_ROUND_NO_X, 682), color: Ui.Muted);
        panel._userTotalPoint = Ui.Label("UserTotal", t, string.Empty, 46, Ui.TopCentre, new Vector2(240, 60), new Vector2(RoundRowData.END_ROUND_USER_POINT_X, 682), font: "Black", color: Ui.Gold);
        panel._botTotalPoint = Ui.Label("BotTotal", t, string.Empty, 46, Ui.TopCentre, new Vector2(240, 60), new Vector2(RoundRowData.END_ROUND_BOT_POINT_X, 682), font: "Black", color: Ui.Gold);
        // The scoreboard and the panel share the same four widgets, so what either writes appears
        // in the one place. These lines must follow the panel's own assignments: copied earlier,
        // the fields would be null and the scoreboard would skip them silently.
        scoreboard._userAvatar = panel._userAvatar;
        scoreboard._botAvatar = panel._botAvatar;
        scoreboard._userTotalPoint = panel._userTotalPoint;
        scoreboard._botTotalPoint = panel._botTotalPoint;

        Ui.Button("Continue", t, "Continue", Ui.BottomCentre, _buttonSize, new Vector2(0, -40), panel.OnPressedContinue, _goTint);
        return window.GameObject;
    }

    /// <summary>
    /// The player's column stands at x -330 and the opponent's at 330, each with face, name, total
    /// and caption, above a band for the reward and level. The controller receives the parts that
    /// change with the result; the fixed captions are not kept.
    /// </summary>
    private static GameObject EndGame(Transform canvas)
    {
        var window = Window(canvas, "EndGamePanel");
        var t = window.Transform;
        var panel = window.GameObject.AddComponent<EndGameSceneController>();

        var win = Ui.Image("WinBanner", t, SpriteCatalog.Button, Ui.TopCentre, new Vector2(640, 124), new Vector2(0, -52));
        Ui.Label("Text", win.Transform, "You Won!", 64, Ui.Centre, new Vector2(580, 100), new Vector2(0, -4), font: "Black", color: Color.FromHex("#2B1A08"));
        var lose = Ui.Image("LoseBanner", t, SpriteCatalog.Panel, Ui.TopCentre, new Vector2(640, 124), new Vector2(0, -52), Ui.PanelTint);
        Ui.Label("Text", lose.Transform, "You Lost", 64, Ui.Centre, new Vector2(580, 100), Vector2.Zero, font: "Black", color: _loseText);
        // Both banners occupy the same spot, 52 above the panel's top edge, so they start hidden
        // and only the one matching the result should be activated.
        win.GameObject.SetActive(false);
        lose.GameObject.SetActive(false);
        panel._winSprite = win.GameObject;
        panel._loseSprite = lose.GameObject;

        panel._userAvatar = Avatar(t, new Vector2(-330, 110), 176);
        panel._botAvatar = Avatar(t, new Vector2(330, 110), 176);
        TableHudBuilder.DealNumber(t, Ui.TopRight, new Vector2(-40, 30), TextAnchor.MiddleRight);
        Ui.Label("Versus", t, "VS", 64, Ui.TopCentre, new Vector2(160, 80), new Vector2(0, 160), font: "Black", color: Ui.Muted);
        panel._userName = Ui.Label("UserName", t, string.Empty, 36, Ui.TopCentre, new Vector2(420, 44), new Vector2(-330, 300));
        panel._botName = Ui.Label("BotName", t, string.Empty, 36, Ui.TopCentre, new Vector2(420, 44), new Vector2(330, 300));
        panel._userTotalPoint = Ui.Label("UserTotal", t, string.Empty, 72, Ui.TopCentre, new Vector2(300, 84), new Vector2(-330, 348), font: "Black");
        panel._botTotalPoint = Ui.Label("BotTotal", t, string.Empty, 72, Ui.TopCentre, new Vector2(300, 84), new Vector2(330, 348), font: "Black");
        Ui.Label("UserCaption", t, "Points", 26, Ui.TopCentre, new Vector2(300, 32), new Vector2(-330, 432), font: "Regular", color: Ui.Muted);
        Ui.Label("BotCaption", t, "Points", 26, Ui.TopCentre, new Vector2(300, 32), new Vector2(330, 432), font: "Regular", color: Ui.Muted);

        Ui.Image("Band", t, SpriteCatalog.White, Ui.TopCentre, new Vector2(1140, 250), new Vector2(0, 490), _band);
        Ui.Label("RewardCaption", t, "Reward", 26, Ui.TopCentre, new Vector2(300, 32), new Vector2(0, 506), font: "Regular", color: Ui.Muted);
        panel._gold = Ui.Label("Gold", t, string.Empty, 56, Ui.TopCentre, new Vector2(640, 72), new Vector2(0, 540), color: Ui.Gold);

        Ui.Image("LevelRing", t, SpriteCatalog.Circle, Ui.TopCentre, new Vector2(96), new Vector2(-400, 626), Ui.Gold);
        // The ring is 96 wide and the badge 84, so the badge sits 6 lower, at 632 against 626, to
        // leave an even gold rim.
        var badge = Ui.Image("LevelBadge", t, SpriteCatalog.Circle, Ui.TopCentre, new Vector2(84), new Vector2(-400, 632), Color.FromHex("#1B2A44"));
        panel._level = Ui.Label("Level", badge.Transform, string.Empty, 38, Ui.Centre, new Vector2(72, 56), Vector2.Zero, font: "Black", color: Ui.Gold);
        // Being 300 wide and centred on -180, the caption starts at -330, the left edge of the 680
        // wide track centred on 10.
        Ui.Label("LevelCaption", t, "Level", 24, Ui.TopCentre, new Vector2(300, 30), new Vector2(-180, 630), TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        var track = Ui.Image("LevelTrack", t, SpriteCatalog.White, Ui.TopCentre, new Vector2(680, 36), new Vector2(10, 668), _track);
        // Four units smaller than the track on each side: 680 by 36 becomes 672 by 28, placed at
        // (4, 4). With a horizontal fill, progress is shown by the filled share, so the width
        // stays as it is.
        var fill = Ui.Image("LevelFill", track.Transform, SpriteCatalog.White, Ui.TopLeft, new Vector2(672, 28), new Vector2(4, 4), Ui.Gold);
        fill.FillMethod = ImageFillMethod.Horizontal;
        panel._progress = fill;
        // Beside the reward: a video for a little more gold, between games.
        ServicesBuilder.InGameBonusButton(t, Ui.TopCentre, _bonusSize, new Vector2(440, 536));

        panel._playAgain = Ui.Button("PlayAgain", t, "Play Again", Ui.BottomCentre, _buttonSize, new Vector2(210, -40), panel.OnPressedPlayAgain, _goTint).GameObject;
        panel._returnMainMenu = Ui.Button("MainMenu", t, "Main Menu", Ui.BottomCentre, _buttonSize, new Vector2(-210, -40), panel.OnPressedReturnMenu).GameObject;
        // Both ways on start hidden, so showing the panel does not by itself offer them; they have
        // to be activated through the controller's fields.
        panel._playAgain.SetActive(false);
        panel._returnMainMenu.SetActive(false);
        return window.GameObject;
    }

    /// <summary>
    /// Draws a gold disc and a slightly smaller picture over it, and returns the picture, the part
    /// whose sprite is replaced later. Avatar 0 stays if no sprite is found, since
    /// TableAvatars.Show ignores null.
    /// </summary>
    private static Image Avatar(Transform parent, Vector2 position, float size)
    {
        Ui.Image("AvatarRing", parent, SpriteCatalog.Circle, Ui.TopCentre, new Vector2(size), position, Ui.Gold);
        // The rim is 4% of the size. Both images hang from the top, so the picture is shrunk by
        // two insets and lowered by one to stay centred: at 176 the inset is 7.04 and the picture
        // 161.92.
        var inset = size * 0.04f;
        return Ui.Image("Avatar", parent, SpriteCatalog.Avatar(0), Ui.TopCentre, new Vector2(size - (2 * inset)), position + new Vector2(0, inset));
    }

    /// <summary>
    /// Runs for each row the scoreboard instantiates. The parent may be null by its type but is
    /// required here; ScoreboardController.Show passes the list's content.
    /// </summary>
    private static GameObject BuildRow(Transform? parent)
    {
        var row = Ui.Node("RoundRow", parent!, Ui.TopCentre, new Vector2(1140, ROW_HEIGHT), Vector2.Zero);
        var stripe = Ui.Fill("Stripe", row.Transform).GameObject.AddComponent<Image>();
        stripe.Sprite = SpriteCatalog.White;
        stripe.Color = _stripe;
        // Lets the pointer through to the scoreboard behind, which is the one meant to receive it.
        stripe.RaycastTarget = false;
        var data = row.GameObject.AddComponent<RoundRowData>();
        // The columns start at -300, 0 and 300 from the row's centre, and the texts stay empty
        // until SetRowData is called.
        data._roundNo = Ui.Label("RoundNo", row.Transform, string.Empty, 32, Ui.Centre, new Vector2(200, 50), new Vector2(-300, 0), font: "Regular", color: Ui.Muted);
        data._userPoint = Ui.Label("UserPoint", row.Transform, string.Empty, 34, Ui.Centre, new Vector2(240, 50), Vector2.Zero);
        data._botPoint = Ui.Label("BotPoint", row.Transform, string.Empty, 34, Ui.Centre, new Vector2(240, 50), new Vector2(300, 0));
        return row.GameObject;
    }
}
