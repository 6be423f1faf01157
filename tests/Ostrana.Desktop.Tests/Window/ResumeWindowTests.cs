/*
 * Plays one game across three runs of the desktop host that share a data folder. The first run
 * draws a card and is ended by SIGTERM, which leaves a saved-game file holding that single move.
 * The second starts as a player would, clicks the offer and looks for the extra card on the live
 * screen before another SIGTERM. The third goes straight to the table, writes a screenshot and
 * exits by itself. The runs must keep this order and not overlap, since each resumes what the one
 * before left in the folder.
 */
using System.Globalization;
using System.Numerics;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>A game quit by a signal in the real window, and the next start sitting down at it again.</summary>
[Collection(WindowCollection.NAME)]
public sealed class ResumeWindowTests : IDisposable
{
    private static readonly TimeSpan START_TIMEOUT = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan DEALT = TimeSpan.FromSeconds(6);

    // The offer's "Resume", left of its label, on the reference canvas (1920 × 1080) scaled to the 1280 × 720 window.
    private static readonly Vector2 _resume = new Vector2(1050, 682) * (TableShot.WIDTH / 1920f);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-resume-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Compares green with the other channels instead of testing fixed levels: (60, 160, 50)
    /// passes, as 160 is above both 110 and 130, while a grey or white pixel cannot.
    /// </summary>
    private static bool IsGreen((byte R, byte G, byte B) c) => c.G > c.R + 50 && c.G > c.B + 80;

    private static string X(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    [XdoToolFact]
    public void A_card_drawn_before_SIGTERM_is_in_the_hand_again_after_the_offer_to_resume_and_on_a_start_straight_to_the_table()
    {
        var data = Path.Combine(_folder, "data");
        using (var game = new RunningDesktop(
            ["--data-dir", data, "--seed", "7", "--screenshot", Path.Combine(_folder, "unused.png"), "--at", "300"],
            new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1", ["OSTRANA_INPUT_TRACE"] = "1" }))
        {
            game.WaitForLine("[timings] table", START_TIMEOUT);
            var window = XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
            // No printed line is awaited for the end of the deal, so this fixed time stands
            // between the table line and the key.
            Thread.Sleep(DEALT);
            XdoTool.Run("key", "--window", window, "d");
            game.WaitForLine("[input] key D", TimeSpan.FromSeconds(60));
            // The key trace shows only that the press arrived. WaitForLine discards the lines it
            // reads past, so the key has to be awaited before this click's release, not after it.
            game.WaitUntilCaughtUp(window);
            game.Signal(RunningDesktop.SIGTERM);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.ToString());
        }

        var kept = SavedGameFile.Read(File.ReadAllBytes(Path.Combine(data, DataManager.SAVED_GAME_FILE_NAME)));
        Assert.True(Assert.Single(kept.Moves).SameAs(TableMove.Draw));

        // A player's start offers the game; "Resume" sits down at it with the drawn card in the hand.
        using (var player = new RunningDesktop(["--data-dir", data]))
        {
            var window = XdoTool.Run("search", "--sync", "--pid", player.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
            var screen = Path.Combine(_folder, "screen.png");
            // One deadline serves both screen waits below: time spent waiting for the offer is
            // taken from the wait for the card.
            var until = DateTime.UtcNow + START_TIMEOUT;
            Assert.True(ScreenGrab.WaitFor(_resume, IsGreen, until, screen), "the offer to resume never showed");
            XdoTool.Run("mousemove", "--window", window, X(_resume.X), X(_resume.Y), "mousedown", "1", "sleep", "0.1", "mouseup", "1");
            // Fourteen cards centred on the camera put the last one 13 / 2 = 6.5 spaces to the
            // right; the last of thirteen would sit at 6.
            var fourteenth = TableShot.Card(TableShot.CAMERA_X + (6.5f * Constants.CARD_SPACE), TableShot.HAND_Y, Constants.NORMAL_CARD_SCALE);
            // Its top right corner: plain paper on every card.
            var corner = new Vector2(fourteenth.Right - 6, fourteenth.Top + 8);
            Assert.True(ScreenGrab.WaitFor(corner, TableShot.IsCardFace, until, screen), "the resumed hand has no fourteenth card");
            player.Signal(RunningDesktop.SIGTERM);
            Assert.True(player.WaitForExit(TimeSpan.FromSeconds(30)) == 0, player.ToString());
        }

        // Straight to the table, as a screenshot run goes, sits down at the kept game.
        var shot = Path.Combine(_folder, "resumed.png");
        // No seed is passed, so the deal has to come from the kept file.
        using (var again = new RunningDesktop(["--data-dir", data, "--screenshot", shot, "--at", "8"]))
        {
            Assert.True(again.WaitForExit(START_TIMEOUT) == 0, again.ToString());
        }

        var image = ScreenshotImage.Load(shot);
        var last = image.Fraction(TableShot.Card(TableShot.CAMERA_X + (6.5f * Constants.CARD_SPACE), TableShot.HAND_Y, Constants.NORMAL_CARD_SCALE), TableShot.IsCardFace);
        Assert.True(last > 0.25, $"no fourteenth card in the resumed hand ({last:P0} card face)");
        // Two resumes later the file must still hold the same deal and one draw: resuming neither
        // dealt anew nor recorded the draw twice.
        var still = SavedGameFile.Read(File.ReadAllBytes(Path.Combine(data, DataManager.SAVED_GAME_FILE_NAME)));
        Assert.Equal(kept.Deal, still.Deal);
        Assert.True(Assert.Single(still.Moves).SameAs(TableMove.Draw));
    }
}
