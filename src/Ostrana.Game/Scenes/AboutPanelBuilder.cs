/*
 * Lays out the about pop-up under a given canvas and returns it to the caller. PopUpPanelBuilder
 * supplies the frame and window, an AboutController is added to the pop-up, and the labels and two
 * rows of buttons are hung in the window. The controller must have its links before the games row
 * is made, because that row is built from the same list. Presses go to the controller's handlers.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Services;

namespace Ostrana.Game.Scenes;

/// <summary>The about panel: the game and its version, the maker's other games and pages.</summary>
internal static class AboutPanelBuilder
{
    private static readonly Vector2 _windowSize = new(1160, 720);
    private static readonly Vector2 _gameButton = new(340, 90);
    private static readonly Vector2 _linkButton = new(260, 80);
    private static readonly Color _caption = Ui.Muted;

    public static PopUpLite Build(Transform canvas)
    {
        var (popUp, window, _) = PopUpPanelBuilder.Build(canvas, "AboutPanel", "About", _windowSize);
        var about = popUp.GameObject.AddComponent<AboutController>();
        about._links = WebLinks.Shipped;

        var logo = Ui.Button("Logo", window, string.Empty, Ui.TopCentre, new Vector2(520, 130), new Vector2(0, 112), about.OnLogoPressed, Color.FromHex("#1B3A2A"));
        Ui.Label("Name", logo.Transform, "Ostrana", 96, Ui.Centre, new Vector2(500, 120), Vector2.Zero, font: "Black", color: Ui.Gold);
        var version = Ui.Label("Version", window, string.Empty, 28, Ui.TopCentre, new Vector2(400, 36), new Vector2(0, 250), font: "Regular", color: _caption);
        version.GameObject.AddComponent<VersionDisplayer>();
        Ui.Label("Blurb", window, "Two-handed rummy against a computer opponent, for stakes of gold.", 30, Ui.TopCentre, new Vector2(1000, 44), new Vector2(0, 292), font: "Regular");

        Ui.Label("GamesCaption", window, "Our other games", 34, Ui.TopCentre, new Vector2(600, 44), new Vector2(0, 370), color: _caption);
        var games = about._links.StoreLinks;
        for (var i = 0; i < games.Count; i++)
        {
            // A for loop has one variable for all its passes, so a handler capturing i would see
            // its final value, games.Count; the copy gives each button its own index.
            var index = i;
            // Centres the row whatever the count, 360 apart: three games stand at -360, 0 and 360.
            // Three reach 530 from the centre, inside the window's half width of 580; four would
            // reach 710.
            var x = (i - ((games.Count - 1) / 2f)) * (_gameButton.X + 20);
            Ui.Button("Game" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), window, games[i].Name, Ui.TopCentre, _gameButton, new Vector2(x, 424), () => about.OnGamePressed(index), fontSize: 30);
        }

        (string Name, string Label, Action Open)[] links =
        [
            ("MoreGames", "More games", about.OnMoreGamesPressed),
            ("Facebook", "Facebook", about.OnFacebookPressed),
            ("Twitter", "Twitter", about.OnTwitterPressed),
            ("Instagram", "Instagram", about.OnInstagramPressed),
        ];
        for (var i = 0; i < links.Length; i++)
        {
            // Same centring with a step of 276: the four links stand at -414, -138, 138 and 414.
            var x = (i - ((links.Length - 1) / 2f)) * (_linkButton.X + 16);
            Ui.Button(links[i].Name, window, links[i].Label, Ui.BottomCentre, _linkButton, new Vector2(x, -60), links[i].Open, fontSize: 30);
        }

        return popUp;
    }
}
