/*
 * Checks the timing of the fold-out menu, first on a bare host with four dummy buttons and then on
 * the real table. The constructor starts a host whose only scene is Build, which creates the menu
 * component and its hidden buttons. PressAndWatch presses the menu and records when the string
 * from Shown changes, so a whole animation is compared as a list of times and patterns. The table
 * test makes its own game and uses neither helper.
 */
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Presentation;

public sealed class FoldOutMenuTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly List<GameObject> _buttons = [];
    /// <summary>
    /// Null until Build runs during the host's start in the constructor.
    /// </summary>
    private SandwichButtonHandler _menu = null!;

    public FoldOutMenuTests()
    {
        _host = new HeadlessHost(new EngineOptions { Scenes = [Build], Seed = 1 });
        _host.Start(0);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Opening_shows_the_buttons_50_ms_apart_and_three_seconds_later_they_fold_back_the_last_two_at_once()
    {
        var changes = PressAndWatch(seconds: 5);

        // The last button appears at 0.15, and three seconds later, at 3.15, the last two go
        // together; the other two follow 0.05 apart.
        Assert.Equal(
        [
            (0.00, "1000"), (0.05, "1100"), (0.10, "1110"), (0.15, "1111"),
            (3.15, "1100"), (3.20, "1000"), (3.25, "0000"),
        ], changes);
    }

    [Fact]
    public void A_press_while_opening_folds_back_from_where_it_got_and_stays_closed()
    {
        _menu.OnPressed();
        _host.StepToNextDue();
        Assert.Equal("1100", Shown());

        // Closing starts by hiding the last two buttons, which are still hidden here, so the press
        // itself changes nothing and the first entry comes at 0.05. Watching for five seconds
        // would also reveal a leftover opening or timed close.
        var changes = PressAndWatch(seconds: 5);

        Assert.Equal([(0.05, "1000"), (0.10, "0000")], changes);
    }

    [Fact]
    public void A_press_while_open_closes_it_and_the_next_press_opens_it_again()
    {
        _menu.OnPressed();
        _host.AdvanceSeconds(1f);
        Assert.Equal("1111", Shown());

        Assert.Equal([(0.00, "1100"), (0.05, "1000"), (0.10, "0000")], PressAndWatch(seconds: 1));
        Assert.Equal((0.00, "1000"), PressAndWatch(seconds: 1)[0]);
    }

    [Fact]
    public void The_tables_menu_unfolds_leave_sound_and_settings_and_its_sound_switch_silences_the_game()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        Assert.Null(game.Engine.World.Find("LeaveButton"));

        game.Host.Tap(game.Engine.World.Find("MenuButton")!);
        // At 50 ms apart, 0.1 seconds is enough for three buttons to appear.
        game.Host.AdvanceSeconds(0.1f);
        var sound = game.Engine.World.Find("SoundButton")!;
        Assert.NotNull(game.Engine.World.Find("LeaveButton"));
        Assert.NotNull(game.Engine.World.Find("SettingsButton"));
        Assert.True(EndOfRound.Find(sound, "On").ActiveSelf);

        game.Host.Tap(sound);
        Assert.False(DataManager.Inst!.PlayerData.Sounds);
        Assert.False(References.Inst!.SoundCont!.IsSoundEnabled);
        Assert.True(EndOfRound.Find(sound, "Off").ActiveSelf);
        Assert.False(EndOfRound.Find(sound, "On").ActiveSelf);

        // The settings screen opened from the same menu shows the same switch off.
        game.Host.Tap(game.Engine.World.Find("SettingsButton")!);
        Assert.True(game.Main.OpenPopUp);
        Assert.True(EndOfRound.Find(game.Engine.World.Find("SoundToggle")!, "Off").ActiveSelf);

        // Long enough for the three-second wait and the folding; the open settings screen does not
        // hold the menu open.
        game.Host.AdvanceSeconds(3.2f);
        Assert.Null(game.Engine.World.Find("LeaveButton"));
    }

    // Presses the menu, then lists each moment the shown set changed, in seconds after the press.
    private List<(double, string)> PressAndWatch(double seconds)
    {
        var start = _host.Time;
        var changes = new List<(double, string)>();
        // Read before the press, so a change made by the press itself is listed at 0.00.
        var last = Shown();
        _menu.OnPressed();
        while (_host.Time - start < seconds)
        {
            if (Shown() != last)
            {
                last = Shown();
                // Rounded to milliseconds because the tests compare these times exactly with
                // literals.
                changes.Add((Math.Round(_host.Time - start, 3), last));
            }

            _host.StepToNextDue();
        }

        return changes;
    }

    /// <summary>
    /// One character per button in creation order, so "1100" means the first two are showing.
    /// </summary>
    private string Shown() => string.Concat(_buttons.Select(b => b.ActiveSelf ? '1' : '0'));

    private void Build(Scene scene)
    {
        _menu = new GameObject("FoldOutMenu").AddComponent<SandwichButtonHandler>();
        for (var i = 0; i < 4; i++)
        {
            var button = new GameObject($"Entry{i}");
            button.SetActive(false);
            _buttons.Add(button);
        }

        // The menu gets the same buttons that Shown reads, all inactive, so every test starts from
        // "0000".
        _menu._objects = _buttons;
    }
}
