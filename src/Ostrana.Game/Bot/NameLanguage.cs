namespace Ostrana.Game.Bot;

/// <summary>The given names and family names of one language, in its own letters.</summary>
public sealed record NameLanguage
{
    public required string Name { get; init; }
    public required IReadOnlyList<string> NamesMale { get; init; }
    public required IReadOnlyList<string> NamesFemale { get; init; }
    public required IReadOnlyList<string> Surnames { get; init; }

    /// <summary>Turkish pairs I with ı and İ with i, which the invariant lower case does not.</summary>
    public required bool DottedI { get; init; }

    public string ToLower(string name) =>
        (DottedI ? name.Replace('I', 'ı').Replace('İ', 'i') : name).ToLowerInvariant();
}
