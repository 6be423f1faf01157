/*
 * Builds a name in three steps that share one LastName record: gender, then language, then
 * pattern. The order matters, because the language step uses the gender to choose the list of
 * given names, and the pattern step draws from the lists the language step stored.
 */
using System.Globalization;
using Ostrana.Engine.Timing;

namespace Ostrana.Game.Bot;

/// <summary>Random player-like names in four languages. The lists last the run; the rest describes the last name made.</summary>
public static class UsernameGenerator
{
    private const int FEMALE_BELOW = 60;
    /// <summary>
    /// Percent weights matched by position to UsernameLists.Languages, so the two orders must
    /// change together.
    /// </summary>
    private static readonly int[] _languageProbablities = [8, 15, 65, 12];
    private static readonly HostLocal<LastName> _last = new();

    public static string GetRandomUsername()
    {
        DecideGender();
        DecideLanguage();
        DecidePattern();
        return Last.GeneratedUsername;
    }

    /// <summary>The gender of the last name made.</summary>
    public static bool isFemale() => Last.IsFemale;

    public static void DecideGender() => Last.IsFemale = EngineRandom.Range(0, 101) < FEMALE_BELOW;

    public static void DecideLanguage()
    {
        var last = Last;
        var languages = UsernameListsLoader.Shipped.Languages;
        var r = EngineRandom.Range(0, 101);
        var language = languages[^1];
        var bound = 0;
        for (var i = 0; i < languages.Count - 1; i++)
        {
            // The bound grows to 8, 23 and 88: a roll of 20 fails the first, passes the second and
            // picks Turkish, while 88 or more keeps the last language.
            bound += _languageProbablities[i];
            if (r < bound)
            {
                language = languages[i];
                break;
            }
        }

        last.Language = language;
        last.CurrentSurnamesList = language.Surnames;
        last.CurrentNamesList = last.IsFemale ? language.NamesFemale : language.NamesMale;
    }

    public static void DecidePattern()
    {
        var last = Last;
        var r = EngineRandom.Range(0, 101);
        // Only the matching arm runs, so names are drawn just for the chosen pattern; a roll of 65
        // passes over three arms and joins a given name to a shortened family name.
        var name = r switch
        {
            < 30 => GivenName(),
            < 40 => string.Format(CultureInfo.InvariantCulture, "{0}{1}", GivenName(), EngineRandom.Range(0, 1000)),
            < 60 => GivenName() + FamilyName(),
            < 70 => GivenName() + FirstLetters(FamilyName()),
            < 80 => string.Format(CultureInfo.InvariantCulture, "Player{0}", EngineRandom.Range(500, 15000)),
            _ => GivenName() + " " + FamilyName(),
        };
        // An even chance of lower case, by the language's own rule for I; it covers the Player
        // pattern too.
        if (EngineRandom.Range(0, 2) == 0)
        {
            name = last.Language.ToLower(name);
        }

        last.GeneratedUsername = name;
    }

    /// <summary>The lists the last name was drawn from.</summary>
    internal static IReadOnlyList<string> CurrentNamesList => Last.CurrentNamesList;

    internal static NameLanguage CurrentLanguage => Last.Language;

    /// <summary>
    /// Made on first use with English male lists, so a pattern can be drawn before a language is
    /// decided.
    /// </summary>
    private static LastName Last => _last.Value ??= new LastName();

    private static string GivenName() => Pick(Last.CurrentNamesList);

    private static string FamilyName() => Pick(Last.CurrentSurnamesList);

    // Three letters, or the whole family name when it has fewer than four.
    private static string FirstLetters(string family) => family.Length < 4 ? family : family[..3];

    /// <summary>
    /// Needs at least one name in the list, which the loader guarantees.
    /// </summary>
    private static string Pick(IReadOnlyList<string> list) => list[EngineRandom.Range(0, list.Count)];

    private sealed class LastName
    {
        public bool IsFemale;
        public string GeneratedUsername = string.Empty;
        public NameLanguage Language = UsernameListsLoader.Shipped.English;
        public IReadOnlyList<string> CurrentNamesList = UsernameListsLoader.Shipped.English.NamesMale;
        public IReadOnlyList<string> CurrentSurnamesList = UsernameListsLoader.Shipped.English.Surnames;
    }
}
