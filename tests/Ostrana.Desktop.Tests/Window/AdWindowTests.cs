using System.Globalization;
using System.Numerics;
using Ostrana.Game.Progress;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>The privacy question and a rewarded house ad in the real window, worked with real clicks.</summary>
[Collection(WindowCollection.NAME)]
public sealed class AdWindowTests : IDisposable
{
    private static readonly TimeSpan DEADLINE = TimeSpan.FromSeconds(150);

    // Reference-canvas points (1920 × 1080) scaled to the 1280 × 720 window: the privacy question's
    // Accept, the menu's free-gold button, the ad's close button, and a point of felt beside the rooms.
    private const float SCALE = TableShot.WIDTH / 1920f;
    private static readonly Vector2 _accept = new Vector2(1160, 940) * SCALE;
    private static readonly Vector2 _freeGold = new Vector2(1440, 177) * SCALE;
    private static readonly Vector2 _closeAd = new Vector2(1835, 85) * SCALE;
    private static readonly Vector2 _beside = new Vector2(150, 600) * SCALE;

    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-ads-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool IsAcceptGreen((byte R, byte G, byte B) c) => c.G > 150 && c.G > c.R + 40 && c.B < 120;

    // The first rewarded ad promotes the blue table; the menu's felt there is green.
    private static bool IsBlueTable((byte R, byte G, byte B) c) => c.B > c.G + 20 && c.B > c.R + 40;

    [XdoToolFact]
    public void Accepting_privacy_then_watching_the_rewarded_ad_to_the_end_pays_and_saves_the_gold()
    {
        var profile = Path.Combine(_folder, DataManager.FILE_NAME);
        var screen = Path.Combine(_folder, "screen.png");
        var until = DateTime.UtcNow + DEADLINE;

        using var game = new RunningDesktop(["--data-dir", _folder, "--seed", "2"]);
        var window = XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];

        Assert.True(ScreenGrab.WaitFor(_accept, IsAcceptGreen, until, screen), "the privacy question never showed");
        Click(window, _accept);
        Assert.True(WaitForProfile(profile, p => p.PrivacyPolicyDecided && p.ShowPersonalizedAds, until), "the privacy answer was not saved");

        // The ad loads a moment after the answer; until then the button does nothing.
        var shown = false;
        while (!shown && DateTime.UtcNow < until)
        {
            Click(window, _freeGold);
            shown = ScreenGrab.WaitFor(_beside, IsBlueTable, DateTime.UtcNow + TimeSpan.FromSeconds(2), screen);
        }

        Assert.True(shown, "the rewarded ad never showed");
        Thread.Sleep(TimeSpan.FromSeconds(6));
        Click(window, _closeAd);
        Assert.True(ScreenGrab.WaitFor(_beside, c => !IsBlueTable(c), until, screen), "the ad did not close");
        Assert.True(WaitForProfile(profile, p => p.CurrentGold == 550, until), "the reward was not paid and saved");
    }

    private static bool WaitForProfile(string path, Func<PlayerSaveData, bool> holds, DateTime until)
    {
        while (DateTime.UtcNow < until)
        {
            try
            {
                if (File.Exists(path) && holds(SaveRecordFormat.Read(File.ReadAllBytes(path))))
                {
                    return true;
                }
            }
            catch (IOException)
            {
            }

            Thread.Sleep(300);
        }

        return false;
    }

    private static void Click(string window, Vector2 at) =>
        XdoTool.Run("mousemove", "--window", window, Coordinate(at.X), Coordinate(at.Y), "mousedown", "1", "sleep", "0.1", "mouseup", "1");

    private static string Coordinate(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
