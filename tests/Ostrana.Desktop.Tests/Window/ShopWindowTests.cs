using System.Globalization;
using System.Numerics;
using Ostrana.Game.Progress;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>The theme shop in the real window, worked with real clicks.</summary>
[Collection(WindowCollection.NAME)]
public sealed class ShopWindowTests : IDisposable
{
    private static readonly TimeSpan DEADLINE = TimeSpan.FromSeconds(150);

    // Reference-canvas points (1920 × 1080) of the menu's shop button, the card-back tab and the
    // buy strip of the second card back, left of their labels so their colour shows, scaled to the
    // 1280 × 720 window at the screen's corner.
    private const float SCALE = TableShot.WIDTH / 1920f;
    private static readonly Vector2 _shopButton = new Vector2(75, 985) * SCALE;
    private static readonly Vector2 _cardBackTab = new Vector2(600, 234) * SCALE;
    private static readonly Vector2 _secondBuy = new Vector2(635, 583) * SCALE;

    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-shop-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The game's buttons are orange, its buy strips gold: bright red, middling green, little blue.
    private static bool IsButton((byte R, byte G, byte B) c) => c.R > 200 && c.G is > 110 and < 230 && c.B < 140;

    [XdoToolFact]
    public void Clicking_buy_in_the_shop_takes_the_price_and_keeps_the_theme_in_the_saved_profile()
    {
        var profile = Path.Combine(_folder, DataManager.FILE_NAME);
        File.WriteAllBytes(profile, SaveRecordFormat.Write(new PlayerSaveData { Level = 2, CurrentGold = 1500, PrivacyPolicyDecided = true }));
        var screen = Path.Combine(_folder, "screen.png");
        var until = DateTime.UtcNow + DEADLINE;

        using var game = new RunningDesktop(["--data-dir", _folder]);
        var window = XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];

        Assert.True(ScreenGrab.WaitFor(_shopButton, IsButton, until, screen), "the menu's shop button never showed");
        Click(window, _shopButton);
        Assert.True(ScreenGrab.WaitFor(_shopButton, c => !IsButton(c), until, screen), "the shop did not open over the menu");
        Click(window, _cardBackTab);
        Assert.True(ScreenGrab.WaitFor(_secondBuy, IsButton, until, screen), "the second card back is not for sale");
        Click(window, _secondBuy);

        PlayerSaveData? saved = null;
        while (saved is null && DateTime.UtcNow < until)
        {
            Thread.Sleep(300);
            saved = Read(profile) is { } read && read.CardBackConditions.Contains(1) ? read : null;
        }

        Assert.True(saved is not null, "the purchase was not saved");
        Assert.Equal([0, 1], saved.CardBackConditions);
        Assert.Equal(500, saved.CurrentGold);
        Assert.Equal(0, saved.ActiveCardBack);
    }

    // The press is held a moment, as a player's is; a same-instant click is the input layer's own test.
    private static void Click(string window, Vector2 at) =>
        XdoTool.Run("mousemove", "--window", window, Coordinate(at.X), Coordinate(at.Y), "mousedown", "1", "sleep", "0.1", "mouseup", "1");

    private static string Coordinate(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static PlayerSaveData? Read(string path)
    {
        try
        {
            return SaveRecordFormat.Read(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return null;
        }
    }
}
