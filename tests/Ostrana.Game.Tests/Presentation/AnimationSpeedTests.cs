/*
 * Checks the animation speed setting from three sides: how long the player waits, what it does to
 * the clock and tweens in the menu and at the table, and how the choice is stored and read back.
 * Waits are measured on the engine's unscaled clock, because the speed works partly by raising the
 * time scale. The setting sits in the static GamePreferences.Current, which creating a host loads
 * from its data directory, so each test that picks a speed assigns it after the host exists.
 */
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Tests.Bot;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Presentation;

public sealed class AnimationSpeedTests
{
    private static double DealSeconds(AnimationSpeed speed)
    {
        using var game = GameTestHost.Create(seed: 4);
        GamePreferences.Current.Speed = speed;
        game.OpenTable();
        var start = game.Engine.Clock.UnscaledTime;
        game.RunUntilDealt();
        return game.Engine.Clock.UnscaledTime - start;
    }

    /// <summary>
    /// Times one bot turn on a table laid out by hand. Turn is set to false before the bot plays,
    /// because the wait ends as soon as it is true.
    /// </summary>
    private static double IdleBotTurnSeconds(AnimationSpeed speed)
    {
        using var table = BotTable.Open();
        GamePreferences.Current.Speed = speed;
        table.SetBotHand("2C 5H 9S KD");
        table.SetPile("7D");
        table.SetDeckTop("4S");
        table.Script(1, 1);
        table.Main.Turn = false;
        var start = table.Game.Engine.Clock.UnscaledTime;
        table.Bot.Play();
        table.Game.Host.RunUntil(() => table.Main.Turn);
        return table.Game.Engine.Clock.UnscaledTime - start;
    }

    [Fact]
    public void Fast_halves_the_deal_and_a_bot_turn_as_the_player_waits_them()
    {
        var deal = DealSeconds(AnimationSpeed.Normal);
        var turn = IdleBotTurnSeconds(AnimationSpeed.Normal);

        // The last argument is a tolerance in seconds, so the two measured deals need only agree
        // to within 0.04.
        Assert.Equal(deal / 2, DealSeconds(AnimationSpeed.Fast), 0.04);
        Assert.Equal(2.4, turn, 0.02);
        Assert.Equal(1.2, IdleBotTurnSeconds(AnimationSpeed.Fast), 0.02);
        // Instant moves keep the halved pauses: only the cards' flights go.
        Assert.True(DealSeconds(AnimationSpeed.Instant) < deal / 2);
    }

    [Fact]
    public void The_menu_keeps_its_own_pace_and_the_table_takes_the_chosen_one()
    {
        using var game = GameTestHost.Create();
        GamePreferences.Current.Speed = AnimationSpeed.Instant;
        game.Boot();
        game.Host.RunUntil(() => game.Engine.Scenes.ActiveScene.BuildIndex == GameBoot.MAIN_MENU_SCENE);
        Assert.Equal((1f, false), (game.Engine.Clock.TimeScale, game.Engine.Tweens.InstantMoves));

        game.OpenTable();
        Assert.Equal((2f, true), (game.Engine.Clock.TimeScale, game.Engine.Tweens.InstantMoves));

        // The change must reach the open table with no frame stepped in between.
        GamePreferences.Current.Speed = AnimationSpeed.Normal;
        Assert.Equal((1f, false), (game.Engine.Clock.TimeScale, game.Engine.Tweens.InstantMoves));
    }

    /// <summary>
    /// Both ends wrap round: Next from Instant gives Normal, and Previous from Normal gives
    /// Instant.
    /// </summary>
    [Theory]
    [InlineData("Next", AnimationSpeed.Normal, AnimationSpeed.Fast)]
    [InlineData("Next", AnimationSpeed.Instant, AnimationSpeed.Normal)]
    [InlineData("Previous", AnimationSpeed.Normal, AnimationSpeed.Instant)]
    public void The_settings_step_through_the_speeds_and_the_next_start_reads_the_choice(string button, AnimationSpeed from, AnimationSpeed to)
    {
        using var menu = new MenuScene();
        GamePreferences.Current.Speed = from;
        menu.Tap("SettingsButton");
        menu.Tap("Speed" + button);
        Assert.Equal(to.ToString(), menu.Component<Engine.UI.Text>("AnimationSpeed").Value);

        // The menu is not yet disposed here, so storing the choice cannot depend on its shutdown.
        using var next = GameTestHost.Create(dataDir: menu.Game.DataDir);
        Assert.Equal(to, GamePreferences.Current.Speed);
    }

    [Theory]
    [InlineData("{\"AnimationSpeed\":\"Sideways\"}")]
    [InlineData("{\"AnimationSpeed\":7}")]
    [InlineData("not json")]
    public void A_broken_settings_file_means_normal_speed(string content)
    {
        var dataDir = GameTestHost.NewDataDir();
        File.WriteAllText(Path.Combine(dataDir, GamePreferences.FILE_NAME), content);

        using var game = GameTestHost.Create(dataDir: dataDir);

        Assert.Equal(AnimationSpeed.Normal, GamePreferences.Current.Speed);
    }
}
