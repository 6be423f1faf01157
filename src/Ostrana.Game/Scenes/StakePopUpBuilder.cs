/*
 * Builds the pop-up in which the player picks a stake and, if wanted, a deal number before
 * playing. Build creates the shell, adds a BetController to it, and then gives the controller each
 * widget that it reads or updates. Control flows back through the events connected here: slider
 * changes, key steps and the Play button call the controller, while typing a deal number clears
 * the problem text.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Scenes;

/// <summary>The stake pop-up: the room's name, the stake, a slider between the smallest and the largest stake, and Play.</summary>
internal static class StakePopUpBuilder
{
    private static readonly Vector2 _windowSize = new(1000, 720);
    private static readonly Vector2 _dealSize = new(300, 64);
    private static readonly Color _field = new(0.1f, 0.08f, 0.06f, 0.85f);
    private static readonly Vector2 _trackSize = new(760, 28);
    private static readonly Color _groove = Color.FromHex("#44587A");
    private static readonly Color _handleRim = Color.FromHex("#E09A2C");
    private static readonly Color _handle = Color.FromHex("#FFF4D6");
    private static readonly Color _playTint = Color.FromHex("#8EF0A8");

    public static BetController Build(Transform canvas, MainMenuController mainMenu)
    {
        var (popUp, window, title) = PopUpPanelBuilder.Build(canvas, "StakePopUp", string.Empty, _windowSize);
        var bet = popUp.GameObject.AddComponent<BetController>();
        bet._popUp = popUp;
        bet._mainMenuController = mainMenu;
        // The shell was built with an empty title, and that title text becomes the place for the
        // room's name.
        bet._roomNameText = title;
        Ui.Label("Caption", window, "Your stake", 32, Ui.TopCentre, new Vector2(600, 44), new Vector2(0, 118), font: "Regular", color: Ui.Muted);
        bet._betText = Ui.Label("Bet", window, string.Empty, 84, Ui.TopCentre, new Vector2(800, 110), new Vector2(0, 168), font: "Black", color: Ui.Gold);

        var track = Ui.Image("Slider", window, SpriteCatalog.Track, Ui.TopCentre, _trackSize, new Vector2(0, 330), _groove, raycast: true);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.FocusedColor = Color.White;
        // Created with no size and then stretched over the track, so its starting numbers do not
        // matter. The slider takes it over as its fill.
        var fill = Ui.Image("Fill", track.Transform, SpriteCatalog.Track, Ui.TopLeft, Vector2.Zero, Vector2.Zero, Ui.Gold).GetComponent<RectTransform>()!;
        fill.Stretch();
        slider.FillRect = fill;
        // The handle sticks out past the track's ends; a press on any of it must still grab the slider.
        var handle = Ui.Image("Handle", track.Transform, SpriteCatalog.Circle, Ui.Centre, new Vector2(76), Vector2.Zero, _handleRim, raycast: true);
        // A circle of 60 centred in one of 76 leaves a rim of 8 in the handle's darker colour. It
        // is a child of the handle and so moves with it.
        Ui.Image("Knob", handle.Transform, SpriteCatalog.Circle, Ui.Centre, new Vector2(60), Vector2.Zero, _handle);
        slider.HandleRect = handle.GetComponent<RectTransform>()!;
        // The new value is dropped, so the controller has to read it from the slider, which it
        // gets on the next line. Nothing here changes the value before that.
        slider.OnValueChanged += _ => bet.OnSliderValueChanged();
        bet._betSlider = slider;
        slider.KeyStep = bet.StepBet;

        // The track is 760 wide in a window of 1000, so it starts 120 from either side. The same
        // inset lines up the two limits with its ends.
        bet._minText = Ui.Label("Min", window, string.Empty, 28, Ui.TopLeft, new Vector2(380, 40), new Vector2(120, 384), TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        bet._maxText = Ui.Label("Max", window, string.Empty, 28, Ui.TopRight, new Vector2(380, 40), new Vector2(-120, 384), TextAnchor.MiddleRight, "Regular", Ui.Muted);
        Ui.Label("DealCaption", window, "Deal number", 30, Ui.TopLeft, new Vector2(260, 64), new Vector2(180, 452), TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        var dealBox = Ui.Image("DealField", window, SpriteCatalog.Button, Ui.TopLeft, _dealSize, new Vector2(450, 452), _field, raycast: true);
        var deal = dealBox.GameObject.AddComponent<InputField>();
        deal.TargetGraphic = dealBox;
        deal.NormalColor = _field;
        // Nine digits reach 999,999,999 at most, which still fits in an int; ten could pass its
        // limit of 2,147,483,647.
        deal.CharacterLimit = 9;
        deal.TextComponent = Ui.Label("Text", dealBox.Transform, string.Empty, 34, Ui.Centre, _dealSize - new Vector2(30, 8), Vector2.Zero, TextAnchor.MiddleLeft);
        var hint = Ui.Label("Placeholder", dealBox.Transform, "any", 30, Ui.Centre, _dealSize - new Vector2(30, 8), Vector2.Zero, TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        deal.Placeholder = hint;
        bet._dealField = deal;
        bet._dealProblem = Ui.Label("DealProblem", window, string.Empty, 24, Ui.TopCentre, new Vector2(900, 34), new Vector2(0, 522), font: "Regular", color: Ui.Gold);
        // A message about the earlier entry goes away as soon as the player edits the number.
        deal.OnValueChanged += _ => bet._dealProblem.Value = string.Empty;
        Ui.Button("Play", window, "Play", Ui.BottomCentre, new Vector2(380, 110), new Vector2(0, -44), bet.OnPlayPressed, _playTint, 52);
        return bet;
    }
}
