/*
 * Checks the shipped name lists and the random user names built from them. The list tests look
 * names up through Find by a "Language.List" key. The statistical tests boot a seeded game, draw
 * NAMES samples and compare shares with their expected odds, so a given seed repeats its result.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ostrana.Game.Bot;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Bot;

public partial class UsernameGeneratorTests
{
    /// <summary>
    /// At this size the standard error of a share is at most about 0.0035, so a tolerance of 0.02
    /// is more than five times the expected noise.
    /// </summary>
    private const int NAMES = 20_000;

    public static TheoryData<string, int, string> Lists => new()
    {
        { "Indian.NamesMale", 16, "Rahul" },
        { "Indian.NamesFemale", 25, "Priya" },
        { "Indian.Surnames", 80, "Agarwal" },
        { "Turkish.NamesMale", 40, "Mehmet" },
        { "Turkish.NamesFemale", 50, "Leyla" },
        { "Turkish.Surnames", 79, "Yılmaz" },
        { "English.NamesMale", 125, "James" },
        { "English.NamesFemale", 125, "Mary" },
        { "English.Surnames", 125, "Smith" },
        { "Spanish.NamesMale", 92, "Santiago" },
        { "Spanish.NamesFemale", 94, "Sofia" },
        { "Spanish.Surnames", 99, "Fernandez" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_name_list_has_its_size_and_holds_its_sample(string list, int size, string sample)
    {
        var names = Find(list);

        Assert.Equal(size, names.Count);
        Assert.Contains(sample, names);
    }

    [Theory]
    [InlineData("Turkish", "[ıİşŞğçÇöÖüÜ]")]
    [InlineData("Spanish", "[áéíóúñÁÉÍÓÚ]")]
    public void Names_are_written_in_their_own_letters(string language, string letters)
    {
        var names = Find(language + ".NamesMale").Concat(Find(language + ".NamesFemale")).Concat(Find(language + ".Surnames")).ToList();

        Assert.True(names.Count(n => Regex.IsMatch(n, letters)) >= 20);
        // Normalize composes letters, so a name stored as a base letter plus a separate accent
        // would differ from its normalized form and fail.
        Assert.All(names, n => Assert.Equal(n.Normalize(), n));
    }

    [Theory]
    [InlineData("Turkish", "İrem Işık", "irem ışık")]
    [InlineData("Turkish", "Çağla", "çağla")]
    [InlineData("Spanish", "Íñigo Álvarez", "íñigo álvarez")]
    [InlineData("English", "Isla", "isla")]
    public void Lower_case_follows_the_language(string language, string name, string lower) =>
        Assert.Equal(lower, UsernameListsLoader.Shipped.Languages.Single(l => l.Name == language).ToLower(name));

    [Fact]
    public void Over_many_seeded_names_about_half_are_lower_case_and_numbers_keep_to_their_ranges()
    {
        using var game = GameTestHost.Create(seed: 11).Boot();
        var names = Enumerable.Range(0, NAMES).Select(_ => UsernameGenerator.GetRandomUsername()).ToList();

        Assert.InRange(names.Count(n => !n.Any(char.IsUpper)) / (double)NAMES, 0.47, 0.53);
        // The odds are counted in 101sts: 21 / 101 is about 0.208, so 0.188 to 0.228 passes.
        Assert.InRange(names.Count(n => n.Contains(' ', StringComparison.Ordinal)) / (double)NAMES, 21 / 101.0 - 0.02, 21 / 101.0 + 0.02);

        var player = names.Select(n => PlayerPattern().Match(n)).Where(m => m.Success).Select(m => Number(m)).ToList();
        Assert.InRange(player.Count / (double)NAMES, 10 / 101.0 - 0.02, 10 / 101.0 + 0.02);
        // About 1,980 samples spread over the 14,500 values from 500 to 14,999 need not hit the
        // very ends, so each end gets a margin of about twenty on the inside and none on the
        // outside.
        Assert.InRange(player.Min(), 500, 520);
        Assert.InRange(player.Max(), 14_980, 14_999);

        // Player names must be removed first, because "player500" also fits NumberedPattern and
        // would bring in numbers above 999.
        var numbered = names.Where(n => !PlayerPattern().IsMatch(n)).Select(n => NumberedPattern().Match(n)).Where(m => m.Success).Select(m => Number(m)).ToList();
        Assert.InRange(numbered.Count / (double)NAMES, 10 / 101.0 - 0.02, 10 / 101.0 + 0.02);
        Assert.InRange(numbered.Min(), 0, 5);
        Assert.InRange(numbered.Max(), 995, 999);
    }

    [Fact]
    public void Gender_and_language_are_drawn_with_their_weights()
    {
        using var game = GameTestHost.Create(seed: 12).Boot();
        var languages = UsernameListsLoader.Shipped.Languages;
        var counts = new int[languages.Count];
        var female = 0;

        for (var i = 0; i < NAMES; i++)
        {
            UsernameGenerator.DecideGender();
            UsernameGenerator.DecideLanguage();
            female += UsernameGenerator.isFemale() ? 1 : 0;
            var language = UsernameGenerator.CurrentLanguage;
            // A language outside the shipped list gives index -1 and fails the test with an
            // exception.
            counts[languages.ToList().IndexOf(language)]++;
            Assert.Same(UsernameGenerator.isFemale() ? language.NamesFemale : language.NamesMale, UsernameGenerator.CurrentNamesList);
        }

        Assert.InRange(female / (double)NAMES, 60 / 101.0 - 0.02, 60 / 101.0 + 0.02);
        // In the order of the shipped languages. The weights add up to 101, so the third should
        // come up in about 64% of draws.
        int[] chances = [8, 15, 65, 13];
        for (var i = 0; i < chances.Length; i++)
        {
            Assert.InRange(counts[i] / (double)NAMES, (chances[i] / 101.0) - 0.02, (chances[i] / 101.0) + 0.02);
        }
    }

    /// <summary>
    /// An unknown language throws in Single; any list name other than the two first-name lists
    /// gives the surnames.
    /// </summary>
    private static IReadOnlyList<string> Find(string list)
    {
        var parts = list.Split('.');
        var language = UsernameListsLoader.Shipped.Languages.Single(l => l.Name == parts[0]);
        return parts[1] switch
        {
            "NamesMale" => language.NamesMale,
            "NamesFemale" => language.NamesFemale,
            _ => language.Surnames,
        };
    }

    private static int Number(Match m) => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex("^[Pp]layer([0-9]+)$")]
    private static partial Regex PlayerPattern();

    /// <summary>
    /// Digits and spaces are barred from the name part, so the group captures the whole number, as
    /// 42 in "Isla42", and names with a space do not match.
    /// </summary>
    [GeneratedRegex("^[^0-9 ]+?([0-9]+)$")]
    private static partial Regex NumberedPattern();
}
