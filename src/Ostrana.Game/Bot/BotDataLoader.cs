/*
 * Turns two JSON texts into the checked settings that the opponent generator works with. The
 * avatar packs are read first, because each bot profile names its portrait by pack and index and
 * is resolved to a sprite while the bot file is read. Numbers are range-checked during loading, so
 * a bad one stops the load instead of surfacing in a game. Shipped runs this once on the game's
 * own files, while Load takes any pair of texts.
 */
using System.Text.Json;
using Ostrana.Engine.Rendering;
using Ostrana.Game.Data;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Bot;

/// <summary>Reads the avatar packs and the bot configuration; a bad entry fails with the file and entry named.</summary>
public static class BotDataLoader
{
    public const string AVATARS_FILE = "avatars.json";
    public const string BOTS_FILE = "bots.json";

    /// <summary>How many portraits of each kind the desktop draws.</summary>
    public const int MALE_AVATAR_ARTS = 10;
    public const int FEMALE_AVATAR_ARTS = 10;

    /// <summary>
    /// Both names serve twice: as array properties in the avatar file and as the "Pack" values a
    /// bot profile may use.
    /// </summary>
    private const string MALE = "AvatarsMale";
    private const string FEMALE = "AvatarsFemale";

    /// <summary>
    /// Nothing is read until the first use of Shipped. Lazy also keeps an exception from its
    /// factory, so a failed load is thrown again on later uses, without a retry.
    /// </summary>
    private static readonly Lazy<BotData> _shipped = new(() => Load(DataFiles.Read(AVATARS_FILE), DataFiles.Read(BOTS_FILE)));

    /// <summary>The data shipped with the game, read once.</summary>
    public static BotData Shipped => _shipped.Value;

    public static BotData Load(string avatarsJson, string botsJson)
    {
        var (male, female) = LoadAvatars(avatarsJson);
        return new BotData(LoadConfig(botsJson, male, female), male, female);
    }

    private static (AvatarPack Male, AvatarPack Female) LoadAvatars(string json)
    {
        var reader = new JsonReader(AVATARS_FILE);
        using var document = reader.Parse(json);
        var root = document.RootElement;
        return (Pack(reader, root, MALE, MALE_AVATAR_ARTS, SpriteCatalog.AvatarMale), Pack(reader, root, FEMALE, FEMALE_AVATAR_ARTS, SpriteCatalog.AvatarFemale));
    }

    /// <summary>
    /// Keeps the file's order, since profiles point at positions in the list, not at picture
    /// numbers: with [7, 3], index 0 is picture 7.
    /// </summary>
    private static AvatarPack Pack(JsonReader reader, JsonElement root, string name, int arts, Func<int, Sprite> sprite)
    {
        var avatars = new List<Sprite>();
        var i = 0;
        foreach (var element in reader.Array(root, "root", name))
        {
            var entry = JsonReader.Index(name, i++);
            // The kind is tested first because TryGetInt32 throws on an element that isn't a
            // number; for 2.5 or a value too big for an int it returns false.
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var art) || art < 0 || art >= arts)
            {
                throw new DataFileException(reader.File, entry, $"should be a picture number from 0 to {arts - 1}");
            }

            avatars.Add(sprite(art));
        }

        return new AvatarPack { Avatars = avatars };
    }

    private static BotConfig LoadConfig(string json, AvatarPack male, AvatarPack female)
    {
        var reader = new JsonReader(BOTS_FILE);
        using var document = reader.Parse(json);
        var root = document.RootElement;
        var (levelMin, levelMax) = Range(reader, root, "LevelDifference", -1000, 1000);
        // At 10,000 percent a bot gets 101 times the player's gold; at -100 the product is 0 and
        // GoldNear falls back to a quarter more than the player's.
        var (goldMin, goldMax) = Range(reader, root, "GoldPercentDifference", -100, 10_000);
        var profiles = new List<BotProfile>();
        var i = 0;
        foreach (var element in reader.Array(root, "root", "BotProfiles"))
        {
            var entry = JsonReader.Index("BotProfiles", i++);
            profiles.Add(new BotProfile
            {
                BotName = reader.String(element, entry, "BotName"),
                LevelDifferenceWithPlayer = reader.Int(element, entry, "LevelDifferenceWithPlayer", -1000, 1000),
                GoldDifferencePercentWithPlayer = reader.Int(element, entry, "GoldDifferencePercentWithPlayer", -100, 10_000),
                DifficultyProbability = Skill(reader, element, entry),
                Avatar = Avatar(reader, reader.Property(element, entry, "Avatar"), entry + ".Avatar", male, female),
            });
        }

        // RandomBotProbability is compared with a draw from 0 to 99, so 0 always picks a profile
        // and 100 always a random bot.
        return new BotConfig
        {
            RandomBotProbability = reader.Int(root, "root", "RandomBotProbability", 0, 100),
            LevelDifferenceMin = levelMin,
            LevelDifferenceMax = levelMax,
            GoldPercentDifferenceMin = goldMin,
            GoldPercentDifferenceMax = goldMax,
            RandomBotDifficultyProbability = Skill(reader, root, "root", "RandomBotDifficultyProbability"),
            BotProfiles = profiles,
        };
    }

    // The maximum is never drawn, so it must lie above the minimum.
    private static (int Min, int Max) Range(JsonReader reader, JsonElement root, string name, int lowest, int highest)
    {
        var min = reader.Int(root, "root", name + "Min", lowest, highest);
        // The limit is one higher here so that the highest value can still be drawn: a gold
        // maximum of 10,001 allows 10,000. A minimum of 5 needs a maximum of at least 6, which
        // always yields 5.
        var max = reader.Int(root, "root", name + "Max", lowest, highest + 1);
        return max > min ? (min, max) : throw new DataFileException(reader.File, name + "Max", $"should be above {name}Min ({min}); the maximum itself is never drawn");
    }

    // 0 means "not yet set" to the session, so a skill starts at 1.
    private static int Skill(JsonReader reader, JsonElement obj, string entry, string name = "DifficultyProbability") =>
        reader.Int(obj, entry, name, 1, 100);

    private static Sprite Avatar(JsonReader reader, JsonElement e, string entry, AvatarPack male, AvatarPack female)
    {
        var pack = reader.String(e, entry, "Pack") switch
        {
            MALE => male,
            FEMALE => female,
            var other => throw new DataFileException(reader.File, entry + ".Pack", $"\"{other}\" is not a pack; use \"{MALE}\" or \"{FEMALE}\""),
        };
        return pack.Avatars[reader.Int(e, entry, "Index", 0, pack.GetAvatarCount() - 1)];
    }
}
