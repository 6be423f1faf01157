/*
 * Tests the settings window in the menu and at the table: target score, sound, notifications, the
 * privacy link and the window's height. Open starts a MenuScene with an optionally edited profile
 * and taps the settings button; the table tests reach the window through the fold-out menu of a
 * dealt game. Checks compare three things that must agree: the saved profile, what the switches
 * show, and the effect on audio, reminders or the platform.
 */
using Ostrana.Engine.Input;
using Ostrana.Engine.Storage;
using Ostrana.Game.Menus;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using static Ostrana.Game.Menus.SoundController;

namespace Ostrana.Game.Tests.Menus;

public sealed class SettingsTests : IDisposable
{
    private MenuScene? _menu;

    private MenuScene Menu => _menu!;

    public void Dispose() => _menu?.Dispose();

    private SettingsController Open(Action<PlayerSaveData>? profile = null)
    {
        _menu = new MenuScene(profile);
        Menu.Tap("SettingsButton");
        var settings = Menu.Component<SettingsController>("Settings");
        Assert.True(settings.GameObject.ActiveInHierarchy);
        return settings;
    }

    /// <summary>
    /// The score is (index + 1) * 100, so Next from index 4 wraps to 0 and 100, and Previous from 0
    /// wraps to 4 and 500.
    /// </summary>
    [Theory]
    [InlineData(4, "Next", 0, 100)]
    [InlineData(0, "Previous", 4, 500)]
    [InlineData(2, "Next", 3, 400)]
    public void The_target_score_steps_through_its_five_choices_and_wraps(int startIndex, string button, int index, int score)
    {
        Open(p => (p.TargetScoreIndex, p.TargetScore) = (startIndex, (startIndex + 1) * 100));

        Menu.Tap(button);

        Assert.Equal((index, score), (Menu.Profile.TargetScoreIndex, Menu.Profile.TargetScore));
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), Menu.Component<Engine.UI.Text>("TargetScore").Value);
    }

    [Fact]
    public void Turning_sound_off_stops_what_is_playing_and_silences_the_rest()
    {
        var settings = Open();
        var sound = References.Inst!.SoundCont!;
        // Played before the switch is used, so the recorded list has an entry that must still
        // stand alone after the silenced request.
        sound.PlayGeneralSound(SoundClip.Buy_Or_Activate);

        Menu.Tap("SoundToggle");

        Assert.False(Menu.Profile.Sounds);
        Assert.Equal(1, Menu.Game.Audio.StopCount);
        Assert.Equal([false, true], new[] { Menu.Object("On"), Menu.Object("Off") }.Select(o => o.ActiveSelf));
        // Asked for while sound is off, so it must leave no trace; the same request after the
        // second tap is recorded.
        sound.PlayMenuSound(SoundClip.AvatarChanged);
        Assert.Equal(["Buy_Or_Activate"], Menu.Game.Audio.Played);

        Menu.Tap("SoundToggle");
        Assert.True(Menu.Profile.Sounds && settings._settingsToggles[0].IsOn);
        sound.PlayMenuSound(SoundClip.AvatarChanged);
        Assert.Equal(["Buy_Or_Activate", "AvatarChanged"], Menu.Game.Audio.Played);
    }

    [Fact]
    public void The_switches_show_the_profile_each_time_the_panel_opens()
    {
        var settings = Open(p => p.SendNotification = false);
        // The first switch is sound and the second notifications.
        Assert.Equal([true, false], settings._settingsToggles.Select(t => t.IsOn));

        Menu.Tap("NotificationsToggle");
        Assert.True(Menu.Profile.SendNotification);
        settings.Close();
        // Changed behind the closed panel, so the switches can be right only if opening reads the
        // profile again. Notifications were turned on by the tap above, hence false and true.
        Menu.Profile.Sounds = false;
        settings.Open();
        Menu.Game.Host.Step();

        Assert.Equal([false, true], settings._settingsToggles.Select(t => t.IsOn));
    }

    [Fact]
    public void Notifications_off_withdraw_every_reminder_and_on_again_schedule_one_set()
    {
        Open();
        var scheduled = GameServices.Current.Notifications;
        // ToList takes a copy. A lazy query would be read again after the reminders are withdrawn
        // and would then be empty.
        var set = scheduled.Scheduled.Select(n => n.IntentData).ToList();
        Assert.NotEmpty(set);

        Menu.Tap("NotificationsToggle");
        Assert.Empty(scheduled.Scheduled);
        Assert.False(Menu.Profile.SendNotification);

        Menu.Tap("NotificationsToggle");
        // Comparing the whole sequence also catches a set scheduled twice.
        Assert.Equal(set, scheduled.Scheduled.Select(n => n.IntentData));
        Assert.True(Menu.Profile.SendNotification);
    }

    [Fact]
    public void The_privacy_button_opens_the_configured_web_page()
    {
        Open();

        Menu.Tap("Privacy");

        var platform = (NullPlatform)Menu.Game.Engine.Platform;
        Assert.Equal([new Uri(WebLinks.Shipped.PrivacyPolicy)], platform.Opened);
    }

    [Fact]
    public void At_the_table_the_fold_out_menu_opens_settings_that_hold_the_cards_and_close_with_the_back_key()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        var world = game.Engine.World;
        game.Host.Tap(world.Find("MenuButton")!);
        // Gives the fold-out menu time to open before the button inside it is tapped.
        game.Host.AdvanceSeconds(0.2f);

        game.Host.Tap(world.Find("SettingsButton")!);

        var settings = world.FindObjectOfType<SettingsController>()!;
        Assert.NotNull(settings);
        // This flag is set while the window is open; the back key has to clear it along with
        // closing the window.
        Assert.True(game.Main.OpenPopUp);
        // The target score row belongs to the menu's window and must be absent here.
        Assert.Null(world.Find("TargetScore"));
        game.Host.Tap(world.Find("SoundToggle")!);
        Assert.False(DataManager.Inst!.PlayerData.Sounds);

        // The key is held over one step and released before the next, so the game sees a full
        // press.
        game.Engine.Input.KeyPressed(Key.Escape);
        game.Host.Step();
        game.Engine.Input.KeyReleased(Key.Escape);
        game.Host.Step();

        Assert.False(settings.GameObject.ActiveSelf);
        Assert.False(game.Main.OpenPopUp);
    }

    // The menu's window has the target score row besides the table's three; neither leaves an empty band.
    [Fact]
    public void The_window_ends_a_margin_below_its_last_row_in_the_menu_and_at_the_table()
    {
        AssertFitsItsRows(Open());

        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        game.Host.Tap(game.Engine.World.Find("MenuButton")!);
        game.Host.AdvanceSeconds(0.2f);
        game.Host.Tap(game.Engine.World.Find("SettingsButton")!);
        AssertFitsItsRows(game.Engine.World.FindObjectOfType<SettingsController>()!);
    }

    /// <summary>
    /// Takes the window as the first child of the settings object and its rows as that window's
    /// direct children. Screen positions grow downwards, so the largest Bottom is the lowest row.
    /// The gap to the window's edge must be 40 to 90: with edges at 700 and 640 it is 60 and
    /// passes, while a leftover empty row would push it past 90.
    /// </summary>
    private static void AssertFitsItsRows(SettingsController settings)
    {
        var window = settings.Transform.GetChild(0);
        static float Bottom(Engine.Scenes.Transform t) => t.GameObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect().Bottom;
        var lowest = Enumerable.Range(0, window.ChildCount).Max(i => Bottom(window.GetChild(i)));

        Assert.InRange(Bottom(window) - lowest, 40f, 90f);
    }
}
