/*
 * Checks the shipped bot, avatar and username data, and that a broken entry stops loading with an
 * exact report. The shipped texts are read once into static fields. Each failure case replaces one
 * piece of one text in memory and passes all three texts to the loaders, so the exception can only
 * come from that replacement. The file and entry named by the exception are then compared with the
 * case.
 */
using Ostrana.Game.Bot;
using Ostrana.Game.Data;

namespace Ostrana.Game.Tests.Bot;

public class BotDataLoaderTests
{
    private static readonly string Avatars = DataFiles.Read(BotDataLoader.AVATARS_FILE);
    private static readonly string Bots = DataFiles.Read(BotDataLoader.BOTS_FILE);
    private static readonly string Names = DataFiles.Read(UsernameListsLoader.FILE_NAME);

    [Fact]
    public void The_shipped_data_holds_six_opponents_and_eight_portraits_of_each_kind()
    {
        GameData.Check();
        var data = BotDataLoader.Shipped;

        Assert.True(data.Config.BotProfiles.Count >= 6);
        Assert.True(data.AvatarsMale.GetAvatarCount() >= 8);
        Assert.True(data.AvatarsFemale.GetAvatarCount() >= 8);
        // The distinct names must be as many as the portraits of both packs together, so a name
        // repeated within a pack or across the two fails.
        Assert.Equal(data.AvatarsMale.GetAvatarCount() + data.AvatarsFemale.GetAvatarCount(), data.AvatarsMale.Avatars.Concat(data.AvatarsFemale.Avatars).Select(a => a.Name).Distinct().Count());
        Assert.All(data.Config.BotProfiles, p => Assert.Contains(p.Avatar, data.AvatarsMale.Avatars.Concat(data.AvatarsFemale.Avatars)));
    }

    /// <summary>
    /// Each case gives the file, the text to find, its replacement and the entry to be reported.
    /// Raising RandomBotProbability from 75 to 101, for example, must name
    /// root.RandomBotProbability. The cases that insert "Old" empty a list and move its former
    /// items under another key, which keeps the JSON well formed.
    /// </summary>
    [Theory]
    [InlineData("bots.json", "\"BotName\": \"Mira\"", "\"BotName\": \"\"", "BotProfiles[0].BotName")]
    [InlineData("bots.json", "\"Pack\": \"AvatarsFemale\", \"Index\": 0", "\"Pack\": \"AvatarsFemale\", \"Index\": 10", "BotProfiles[0].Avatar.Index")]
    [InlineData("bots.json", "\"Pack\": \"AvatarsFemale\", \"Index\": 0", "\"Pack\": \"Cats\", \"Index\": 0", "BotProfiles[0].Avatar.Pack")]
    [InlineData("bots.json", "\"DifficultyProbability\": 80", "\"DifficultyProbability\": 0", "BotProfiles[1].DifficultyProbability")]
    [InlineData("bots.json", "\"LevelDifferenceMax\": 4", "\"LevelDifferenceMax\": -2", "LevelDifferenceMax")]
    [InlineData("bots.json", "\"RandomBotProbability\": 75", "\"RandomBotProbability\": 101", "root.RandomBotProbability")]
    [InlineData("bots.json", "\"BotProfiles\": [", "\"BotProfiles\": [], \"Old\": [", "root.BotProfiles")]
    [InlineData("avatars.json", "\"AvatarsMale\": [0,", "\"AvatarsMale\": [12,", "AvatarsMale[0]")]
    [InlineData("avatars.json", "\"AvatarsFemale\": [", "\"AvatarsFemale\": [], \"Old\": [", "root.AvatarsFemale")]
    [InlineData("usernames.json", "\"Yılmaz\"", "\"\"", "Turkish.Surnames[0]")]
    [InlineData("usernames.json", "\"Priya\"", "\"Priya Devi\"", "Indian.NamesFemale[0]")]
    [InlineData("usernames.json", "\"Santiago\"", "7", "Spanish.NamesMale[0]")]
    public void A_bad_entry_stops_loading_with_the_file_and_the_entry_named(string file, string good, string bad, string entry)
    {
        // Only the file named by the case is changed; the other texts pass through as shipped.
        string Spoil(string json, string name) => name == file ? Replace(json, good, bad) : json;

        // Both loaders run in one delegate, so a username case also requires the untouched bot and
        // avatar texts to load first.
        var e = Assert.Throws<DataFileException>(() =>
        {
            BotDataLoader.Load(Spoil(Avatars, BotDataLoader.AVATARS_FILE), Spoil(Bots, BotDataLoader.BOTS_FILE));
            UsernameListsLoader.Load(Spoil(Names, UsernameListsLoader.FILE_NAME));
        });

        Assert.Equal((file, entry), (e.File, e.Entry));
        Assert.StartsWith($"{file}: {entry}: ", e.Message, StringComparison.Ordinal);
    }

    private static string Replace(string json, string good, string bad)
    {
        // Without this check a case whose text is missing from the data would go on with an index
        // of -1.
        Assert.Contains(good, json, StringComparison.Ordinal);
        // Only the first occurrence is replaced, so the expected entry is the one that holds it:
        // the first DifficultyProbability of 80 belongs to BotProfiles[1].
        var at = json.IndexOf(good, StringComparison.Ordinal);
        return string.Concat(json.AsSpan(0, at), bad, json.AsSpan(at + good.Length));
    }
}
