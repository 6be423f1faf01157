using Ostrana.Engine.Storage;
using Ostrana.Game.Menus;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using static Ostrana.Game.Menus.SoundController;

namespace Ostrana.Game.Tests.Menus;

public sealed class SettingsTests : IDisposable
{
    private MenuScene _menu = null!;

    public void Dispose() => _menu.Dispose();

    private SettingsController Open(Action<PlayerSaveData>? profile = null)
    {
        _menu = new MenuScene(profile);
        _menu.Tap("SettingsButton");
        var settings = _menu.Component<SettingsController>("Settings");
        Assert.True(settings.GameObject.ActiveInHierarchy);
        return settings;
    }

    [Theory]
    [InlineData(4, "Next", 0, 100)]
    [InlineData(0, "Previous", 4, 500)]
    [InlineData(2, "Next", 3, 400)]
    public void The_target_score_steps_through_its_five_choices_and_wraps(int startIndex, string button, int index, int score)
    {
        Open(p => (p.TargetScoreIndex, p.TargetScore) = (startIndex, (startIndex + 1) * 100));

        _menu.Tap(button);

        Assert.Equal((index, score), (_menu.Profile.TargetScoreIndex, _menu.Profile.TargetScore));
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), _menu.Component<Engine.UI.Text>("TargetScore").Value);
    }

    [Fact]
    public void Turning_sound_off_stops_what_is_playing_and_silences_the_rest()
    {
        var settings = Open();
        var sound = References.Inst!.SoundCont!;
        sound.PlayGeneralSound(SoundClip.Buy_Or_Activate);

        _menu.Tap("SoundToggle");

        Assert.False(_menu.Profile.Sounds);
        Assert.Equal(1, _menu.Game.Audio.StopCount);
        Assert.Equal([false, true], new[] { _menu.Object("On"), _menu.Object("Off") }.Select(o => o.ActiveSelf));
        sound.PlayMenuSound(SoundClip.AvatarChanged);
        Assert.Equal(["Buy_Or_Activate"], _menu.Game.Audio.Played);

        _menu.Tap("SoundToggle");
        Assert.True(_menu.Profile.Sounds && settings._settingsToggles[0].IsOn);
        sound.PlayMenuSound(SoundClip.AvatarChanged);
        Assert.Equal(["Buy_Or_Activate", "AvatarChanged"], _menu.Game.Audio.Played);
    }

    [Fact]
    public void The_switches_show_the_profile_each_time_the_panel_opens()
    {
        var settings = Open(p => p.SendNotification = false);
        Assert.Equal([true, false], settings._settingsToggles.Select(t => t.IsOn));

        _menu.Tap("NotificationsToggle");
        Assert.True(_menu.Profile.SendNotification);
        settings.Close();
        _menu.Profile.Sounds = false;
        settings.Open();
        _menu.Game.Host.Step();

        Assert.Equal([false, true], settings._settingsToggles.Select(t => t.IsOn));
    }

    [Fact]
    public void The_privacy_button_opens_the_configured_web_page()
    {
        Open();

        _menu.Tap("Privacy");

        var platform = (NullPlatform)_menu.Game.Engine.Platform;
        Assert.Equal([new Uri(MenuPanelsBuilder.PRIVACY_POLICY)], platform.Opened);
    }
}
