namespace Ostrana.Game.Bot;

/// <summary>The name lists of the four languages a random bot's name is made from.</summary>
public sealed record UsernameLists
{
    public required NameLanguage Indian { get; init; }
    public required NameLanguage Turkish { get; init; }
    public required NameLanguage English { get; init; }
    public required NameLanguage Spanish { get; init; }

    /// <summary>In the order of the language weights.</summary>
    public IReadOnlyList<NameLanguage> Languages => [Indian, Turkish, English, Spanish];
}
