/*
 * Tests the opponents made for a game: their level, gold, name, portrait and skill. Most tests
 * build a fixture around a small configuration, set the static player's level and gold where these
 * matter, and generate bots from it. The last test boots the whole game instead and follows one
 * opponent from the table to the end panel, then checks that the skill raised by a win lasts
 * through later games.
 */
using System.Globalization;
using Ostrana.Game.Bot;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Tests.Support;
using static Ostrana.Game.Tests.Bot.OpponentFixture;

namespace Ostrana.Game.Tests.Bot;

public class BotGeneratorTests
{
    /// <summary>
    /// The level is the player's minus d, but at least 1: level 1 with d of 1 gives 1, and level 4
    /// with d of -2 gives 6. The gold is multiplied by 100 + p and divided by 100, so 1000 at -20
    /// gives 800. For 79 at -99 the product is 79, below 100, so the result is 79 * 1.25 = 98.75,
    /// cut to 98.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1000, -20, 1, 800)]
    [InlineData(1, 3, 1000, 50, 1, 1500)]
    [InlineData(10, 3, 0, 0, 7, 0)]
    [InlineData(10, 10, 500, 0, 10, 500)]
    [InlineData(4, -2, 1, 0, 6, 1)]
    // A product below 100 gives a quarter more than the player's gold, in single precision.
    [InlineData(3, 0, 3, -90, 3, 3)]
    [InlineData(3, 0, 79, -99, 3, 98)]
    [InlineData(3, 0, 16_777_217, -100, 3, 20_971_520)]
    // Balances whose product passes 64 bits neither wrap nor turn negative.
    [InlineData(3, 0, 4_611_686_018_427_387_903, 50, 3, 6_917_529_027_641_081_854)]
    [InlineData(3, 0, long.MaxValue, 100, 3, long.MaxValue)]
    public void A_random_bot_lies_the_drawn_levels_below_the_player_and_the_drawn_percent_off_the_gold(
        int level, int d, long gold, int p, int botLevel, long botGold)
    {
        // The upper bounds are exclusive, so a range from d to d + 1 leaves d as the only possible
        // draw and fixes the result.
        using var fixture = new OpponentFixture(Config(level: (d, d + 1), gold: (p, p + 1)));
        Player.Level = level;
        Player.CurrentGold = gold;

        var bot = fixture.Generate();

        Assert.Equal((botLevel, botGold), (bot.BotLevel, bot.BotGold));
    }

    /// <summary>
    /// Here the difference is added, not subtracted: level 10 with 2 gives 12, and 1 with -3 gives
    /// 1 because of the floor. At the largest int the level stays there instead of wrapping to a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(1, -3, 1000, 20, 1, 1200)]
    [InlineData(10, 2, 1000, -20, 12, 800)]
    [InlineData(5, -4, 0, 300, 1, 0)]
    [InlineData(int.MaxValue, 5, 100, 0, int.MaxValue, 100)]
    public void A_predefined_bot_is_placed_by_its_profile_with_the_same_floors(
        int level, int levelDifference, long gold, int p, int botLevel, long botGold)
    {
        // A random percentage of 0 forces the choice of a profile, and there is only one to
        // choose.
        using var fixture = new OpponentFixture(Config(randomPercent: 0, profiles: Profile("Profile-Bot", levelDifference, p, 80)));
        Player.Level = level;
        Player.CurrentGold = gold;

        var bot = fixture.Generate();

        Assert.Equal(("Profile-Bot", ProfileAvatar, botLevel, botGold), (bot.BotName, bot.BotAvatar, bot.BotLevel, bot.BotGold));
        Assert.Equal(80, Session.DifficultyProbability);
    }

    /// <summary>
    /// The second number is how many of the 300 generated bots must come from a profile: none at
    /// 100 percent and all of them at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(0, 300)]
    public void The_random_bot_percentage_decides_between_generated_and_predefined_opponents(int randomPercent, int predefined)
    {
        using var fixture = new OpponentFixture(Config(randomPercent, profiles: [Profile("Profile-A", 0, 0, 70), Profile("Profile-B", 1, 0, 70)]));
        var pictures = fixture.Shipped.AvatarsMale.Avatars.Concat(fixture.Shipped.AvatarsFemale.Avatars).ToHashSet();

        var bots = Enumerable.Range(0, 300).Select(_ => fixture.Generate()).ToList();

        Assert.Equal(predefined, bots.Count(b => b.BotName.StartsWith("Profile-", StringComparison.Ordinal)));
        // Generated bots are recognised by a portrait from the shipped packs; the profile bots
        // must not match one.
        Assert.Equal(300 - predefined, bots.Count(b => pictures.Contains(b.BotAvatar!)));
        if (predefined > 0)
        {
            // Both profiles have to turn up within the 300 draws, so a choice stuck on the first
            // one fails.
            Assert.Equal(["Profile-A", "Profile-B"], bots.Select(b => b.BotName).Distinct().Order());
        }
    }

    [Fact]
    public void A_female_random_bot_has_a_female_avatar_and_a_female_given_name()
    {
        using var fixture = new OpponentFixture(Config());
        var female = fixture.Shipped.AvatarsFemale.Avatars.ToHashSet();
        var femaleLists = UsernameListsLoader.Shipped.Languages.Select(l => l.NamesFemale).ToList();
        var seen = 0;

        for (var i = 0; i < 400; i++)
        {
            var bot = fixture.Generate();
            // The comparison works both ways: a female portrait without the female flag fails just
            // as the flag without the portrait does.
            Assert.Equal(UsernameGenerator.isFemale(), female.Contains(bot.BotAvatar!));
            if (!UsernameGenerator.isFemale())
            {
                continue;
            }

            seen++;
            Assert.Contains(UsernameGenerator.CurrentNamesList, femaleLists);
            // Names that begin with "player" in any casing are accepted without a given name from
            // the list.
            var player = bot.BotName.StartsWith("player", StringComparison.OrdinalIgnoreCase);
            // A given name may appear as listed or in lower case. The lowering uses the current
            // language's own rules, since casing differs between languages.
            Assert.True(
                player || UsernameGenerator.CurrentNamesList.Any(n => bot.BotName.StartsWith(n, StringComparison.Ordinal) || bot.BotName.StartsWith(UsernameGenerator.CurrentLanguage.ToLower(n), StringComparison.Ordinal)),
                $"'{bot.BotName}' does not start with a name of its list");
        }

        // The range is wide because the share is random; it rules out a generator that hardly ever
        // or nearly always picks female bots in 400 tries.
        Assert.InRange(seen, 150, 330);
    }

    [Fact]
    public void The_table_and_the_end_panel_show_the_generated_opponent_and_a_won_game_raises_the_skill_for_the_next()
    {
        using var game = GameTestHost.Create().Boot();
        game.Host.RunUntil(() => game.Engine.Scenes.ActiveScene.BuildIndex == Scenes.GameBoot.MAIN_MENU_SCENE);
        var config = BotDataLoader.Shipped.Config;

        game.StartGame();
        game.Host.Step(2);
        var first = Session.DifficultyProbability;
        var opponent = Session.CurrentBotInfo!;
        // A name found among the profiles gives that profile's skill; any other opponent is a
        // generated one and has the configured random skill.
        var source = config.BotProfiles.FirstOrDefault(p => p.BotName == opponent.BotName)?.DifficultyProbability ?? config.RandomBotDifficultyProbability;
        Assert.Equal(source, first);
        var panel = game.Engine.World.FindObjectsOfType<InGamePanel>().Single(p => p.IsBot);
        Assert.Equal(
            (opponent.BotName, opponent.BotLevel.ToString(CultureInfo.InvariantCulture), "<sprite=0> " + StringHelper.FormatGold(opponent.BotGold), opponent.BotAvatar),
            (panel._playerName.Value, panel._levelAmount.Value, panel.GoldText, panel._avatar.Sprite));

        EndOfRound.Finish(game, 510, 100);
        var end = game.Main._endGame!.GetComponent<EndGameSceneController>()!;
        Assert.Equal((opponent.BotName, opponent.BotAvatar), (end._botName!.Value, end._botAvatar!.Sprite));
        end.OnPressedReturnMenu();
        game.Host.Step();
        // A win adds 5 while the skill is below 85, so 80 becomes 85 and 85 stays.
        var raised = first < 85 ? first + 5 : first;
        Assert.Equal(raised, Session.DifficultyProbability);

        // Each new game brings a new opponent, whose own configured skill must not overwrite the
        // raised one.
        for (var i = 0; i < 5; i++)
        {
            game.StartGame();
            game.Host.Step();
            Assert.Equal(raised, Session.DifficultyProbability);
            Assert.NotSame(opponent, Session.CurrentBotInfo);
            game.Engine.Scenes.LoadScene(Scenes.GameBoot.MAIN_MENU_SCENE);
            game.Host.Step();
        }
    }
}
