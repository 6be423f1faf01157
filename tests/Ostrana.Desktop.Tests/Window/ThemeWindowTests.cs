/*
 * Runs the real game once per card design and compares how much green and blue ink the hand's
 * cards show in the saved screenshots. HandInk does one run: SaveProfile puts the design into a
 * profile through a headless game, then the desktop process plays from that data folder. Each
 * design has its own data folder and screenshot, and both runs use the same seed, so the two
 * counts can be compared.
 */
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>The chosen card design as the player sees it on the dealt table.</summary>
[Collection(WindowCollection.NAME)]
public sealed class ThemeWindowTests : IDisposable
{
    private static readonly TimeSpan TABLE_TIMEOUT = TimeSpan.FromSeconds(180);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-theme-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void The_four_colour_deck_prints_clubs_green_and_diamonds_blue_where_the_classic_deck_does_not()
    {
        // A new player's first hand is fixed and holds clubs and diamonds, so only the design differs.
        var classic = HandInk(design: 0);
        var fourColour = HandInk(design: 2);

        // Tripling alone would pass on almost nothing if the classic count were zero, hence the
        // extra 200: zero classic pixels demand more than 200, and 100 demand more than 500.
        Assert.True(fourColour.Green > 3 * classic.Green + 200, $"green ink: classic {classic.Green}, four-colour {fourColour.Green}");
        Assert.True(fourColour.Blue > 3 * classic.Blue + 200, $"blue ink: classic {classic.Blue}, four-colour {fourColour.Blue}");
    }

    private (int Green, int Blue) HandInk(int design)
    {
        var data = Path.Combine(_folder, $"data-{design}");
        SaveProfile(data, p => p.ActiveCardFront = design);
        var shot = Path.Combine(_folder, $"table-{design}.png");

        var run = DesktopProcess.Run(["--screenshot", shot, "--data-dir", data, "--seed", "7"], TABLE_TIMEOUT);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = ScreenshotImage.Load(shot);
        int green = 0, blue = 0;
        for (var i = 0; i < TableShot.HAND_CARDS; i++)
        {
            var box = TableShot.HandCard(i);
            for (var y = box.Top; y < box.Bottom; y++)
            {
                for (var x = box.Left; x < box.Right; x++)
                {
                    var (r, g, b) = image[x, y];
                    // Ink must stand clear of both other channels: (20, 140, 60) counts as green,
                    // while white, black and grey count as neither.
                    green += g > r + 60 && g > b + 30 ? 1 : 0;
                    blue += b > r + 90 && b > g + 40 ? 1 : 0;
                }
            }
        }

        return (green, blue);
    }

    // A profile as the game itself writes it: a headless run of the game on that folder.
    private static void SaveProfile(string dataDir, Action<PlayerSaveData> change)
    {
        Directory.CreateDirectory(dataDir);
        using var host = new HeadlessHost(new EngineOptions { Scenes = GameBoot.Scenes, PersistentDataPath = dataDir });
        host.Start(GameBoot.SPLASH_SCENE);
        // The edit has to fall after Start, which makes DataManager.Inst available, and before
        // Quit, since the desktop run reads what this host leaves in the folder.
        change(DataManager.Inst!.PlayerData);
        host.Engine.Quit();
    }
}
