using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Scenes;

/// <summary>The stake pop-up: the room's name, the stake, a slider between the smallest and the largest stake, and Play.</summary>
internal static class StakePopUpBuilder
{
    private static readonly Vector2 _windowSize = new(1000, 600);
    private static readonly Vector2 _trackSize = new(760, 28);
    private static readonly Color _track = Color.FromHex("#0E1A12");
    private static readonly Color _playTint = Color.FromHex("#8EF0A8");

    public static BetController Build(Transform canvas, MainMenuController mainMenu)
    {
        var (popUp, window, title) = PopUpPanelBuilder.Build(canvas, "StakePopUp", string.Empty, _windowSize);
        var bet = popUp.GameObject.AddComponent<BetController>();
        bet._popUp = popUp;
        bet._mainMenuController = mainMenu;
        bet._roomNameText = title;
        Ui.Label("Caption", window, "Your stake", 32, Ui.TopCentre, new Vector2(600, 44), new Vector2(0, 118), font: "Regular", color: Ui.Muted);
        bet._betText = Ui.Label("Bet", window, string.Empty, 84, Ui.TopCentre, new Vector2(800, 110), new Vector2(0, 168), font: "Black", color: Ui.Gold);

        var track = Ui.Image("Slider", window, SpriteCatalog.White, Ui.TopCentre, _trackSize, new Vector2(0, 330), _track, raycast: true);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.NormalColor = _track;
        var fill = Ui.Image("Fill", track.Transform, SpriteCatalog.White, Ui.TopLeft, Vector2.Zero, Vector2.Zero, Ui.Gold).GetComponent<RectTransform>()!;
        fill.Stretch();
        slider.FillRect = fill;
        var handle = Ui.Image("Handle", track.Transform, SpriteCatalog.Circle, Ui.Centre, new Vector2(76), Vector2.Zero, Color.FromHex("#FFF4D6")).GetComponent<RectTransform>()!;
        slider.HandleRect = handle;
        slider.OnValueChanged += _ => bet.OnSliderValueChanged();
        bet._betSlider = slider;

        bet._minText = Ui.Label("Min", window, string.Empty, 28, Ui.TopLeft, new Vector2(380, 40), new Vector2(120, 384), TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        bet._maxText = Ui.Label("Max", window, string.Empty, 28, Ui.TopRight, new Vector2(380, 40), new Vector2(-120, 384), TextAnchor.MiddleRight, "Regular", Ui.Muted);
        Ui.Button("Play", window, "Play", Ui.BottomCentre, new Vector2(380, 110), new Vector2(0, -44), bet.OnPlayPressed, _playTint, 52);
        return bet;
    }
}
