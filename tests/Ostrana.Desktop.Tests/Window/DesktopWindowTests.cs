namespace Ostrana.Desktop.Tests.Window;

/// <summary>
/// Starts the real desktop host as a separate process (dotnet exec of the built Ostrana.Desktop.dll),
/// so the window, GL context and exit code are exactly a player's. Under a virtual screen:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet test</c>.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class DesktopWindowTests : IDisposable
{
    // Longer than the host's own limit for reaching the table, so its message is what a failure shows.
    private static readonly TimeSpan TABLE_TIMEOUT = TimeSpan.FromSeconds(180);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void A_screenshot_run_saves_the_dealt_table_and_exits_cleanly()
    {
        var shot = Path.Combine(_folder, "shots", "table.png");
        var data = Path.Combine(_folder, "data");

        var run = DesktopProcess.Run(["--screenshot", shot, "--data-dir", data, "--seed", "7"], TABLE_TIMEOUT);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(Directory.Exists(data), "the data folder was not created");
        var image = ScreenshotImage.Load(shot);
        Assert.Equal((TableShot.WIDTH, TableShot.HEIGHT), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 1000, "the screenshot is (nearly) blank");

        // Court cards carry a picture, so a card counts once a quarter of its middle is face colour.
        var faces = Enumerable.Range(0, TableShot.HAND_CARDS).Select(i => image.Fraction(TableShot.HandCard(i), TableShot.IsCardFace)).ToArray();
        Assert.True(faces.All(f => f > 0.25), $"card face share of each hand card: {string.Join(", ", faces.Select(f => f.ToString("P0")))}");

        foreach (var beside in new[] { -1, TableShot.HAND_CARDS })
        {
            var face = image.Fraction(TableShot.HandCard(beside), TableShot.IsCardFace);
            Assert.True(face < 0.15, $"beside the hand, at {TableShot.HandCard(beside)}, {face:P0} looks like a card face: more than 13 cards?");
        }

        var felt = image.Median(TableShot.Felt);
        foreach (var (name, box) in new[] { ("discard pile", TableShot.Discard), ("deck", TableShot.Deck) })
        {
            var covered = image.Fraction(box, c => TableShot.Distance(c, felt) > 90);
            Assert.True(covered > 0.5, $"the {name} at {box} is {1 - covered:P0} table background (felt {felt})");
        }
    }

    [DisplayFact]
    public void A_window_of_another_shape_shows_felt_to_every_edge()
    {
        // 4:3 and 21:9, both inside the virtual screen so every pixel is really drawn.
        foreach (var (width, height) in new[] { (800, 600), (1260, 540) })
        {
            var shot = Path.Combine(_folder, $"table-{width}x{height}.png");

            var run = DesktopProcess.Run(["--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"), "--seed", "7", "--size", $"{width}x{height}"], TABLE_TIMEOUT);

            Assert.True(run.ExitCode == 0, run.ToString());
            var image = ScreenshotImage.Load(shot);
            Assert.Equal((width, height), (image.Width, image.Height));
            const int STRIP = 3;
            var edges = new (string Name, PixelBox Box)[]
            {
                ("top", new PixelBox(0, 0, width, STRIP)),
                ("bottom", new PixelBox(0, height - STRIP, width, height)),
                ("left", new PixelBox(0, 0, STRIP, height)),
                ("right", new PixelBox(width - STRIP, 0, width, height)),
            };
            foreach (var (name, box) in edges)
            {
                var felt = image.Fraction(box, IsFelt);
                Assert.True(felt > 0.99, $"{width}x{height}: only {felt:P1} of the {name} edge is felt (median {image.Median(box)})");
            }
        }
    }

    // The table's felt: green even in its darkened corners (about 10, 38, 22), where a bar would be black.
    private static bool IsFelt((byte R, byte G, byte B) c) => c.G >= 25 && c.G > c.R + 10 && c.G >= c.B;
}
