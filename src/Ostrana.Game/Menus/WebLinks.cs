/*
 * Loads the web addresses from a JSON file and rejects the whole file if any address is not an
 * absolute http or https one. Shipped reads the file on first use and keeps the result; Load does
 * the parsing and sends each address through the check in Address.
 */
using Ostrana.Game.Data;

namespace Ostrana.Game.Menus;

/// <summary>The maker's web addresses, from the game's configuration.</summary>
public sealed class WebLinks
{
    public const string FILE_NAME = "links.json";

    private static readonly HostLocal<WebLinks> _shipped = new();

    public required string Website { get; init; }
    public required string DeveloperPage { get; init; }
    public required string Facebook { get; init; }
    public required string Twitter { get; init; }
    public required string Instagram { get; init; }
    public required string PrivacyPolicy { get; init; }

    /// <summary>The maker's other games, in the order of the about panel's game buttons.</summary>
    public required IReadOnlyList<(string Name, string Url)> StoreLinks { get; init; }

    /// <summary>
    /// Assigned only after Load succeeds, so a load that throws stores nothing and the next access
    /// tries again.
    /// </summary>
    public static WebLinks Shipped => _shipped.Value ??= Load(DataFiles.Read(FILE_NAME), FILE_NAME);

    public static WebLinks Load(string json, string file)
    {
        var reader = new JsonReader(file);
        // Disposed when Load returns, so the result may hold strings read from the document but
        // none of its elements.
        using var document = reader.Parse(json);
        var root = document.RootElement;
        var games = new List<(string, string)>();
        var i = 0;
        foreach (var game in reader.Array(root, "root", "StoreLinks", minimum: 0))
        {
            // The counter gives each game its position, so an error can name the entry at fault.
            var entry = JsonReader.Index("StoreLinks", i++);
            games.Add((reader.String(game, entry, "Name"), Address(reader, game, entry, "Url")));
        }

        return new WebLinks
        {
            Website = Address(reader, root, "root", "Website"),
            DeveloperPage = Address(reader, root, "root", "DeveloperPage"),
            Facebook = Address(reader, root, "root", "Facebook"),
            Twitter = Address(reader, root, "root", "Twitter"),
            Instagram = Address(reader, root, "root", "Instagram"),
            PrivacyPolicy = Address(reader, root, "root", "PrivacyPolicy"),
            StoreLinks = games,
        };
    }

    // Only web pages: the opener refuses anything else, so a wrong entry would be a dead button.
    private static string Address(JsonReader reader, System.Text.Json.JsonElement obj, string entry, string name)
    {
        // Text without a scheme fails to parse, and a mailto address parses but fails the scheme
        // test; both throw with the entry's path, such as "root.Website". A valid address is
        // returned as written, not in the form Uri would give it.
        var value = reader.String(obj, entry, name);
        return Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            ? value
            : throw new DataFileException(reader.File, $"{entry}.{name}", $"\"{value}\" is not an http or https address");
    }
}
