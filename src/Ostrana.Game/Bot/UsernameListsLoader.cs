/*
 * Turns the shipped JSON into one NameLanguage per language, looking each up by name under the
 * root and checking its three lists name by name. Shipped runs Load once on first access and keeps
 * the result; the name generator draws from it.
 */
using System.Text.Json;
using Ostrana.Game.Data;

namespace Ostrana.Game.Bot;

/// <summary>Reads the name lists; a bad entry fails with the file and entry named.</summary>
public static class UsernameListsLoader
{
    public const string FILE_NAME = "usernames.json";

    /// <summary>
    /// Lazy also keeps an exception thrown by this factory, so after a failed load every later
    /// access throws the same one again.
    /// </summary>
    private static readonly Lazy<UsernameLists> _shipped = new(() => Load(DataFiles.Read(FILE_NAME)));

    /// <summary>The lists shipped with the game, read once.</summary>
    public static UsernameLists Shipped => _shipped.Value;

    public static UsernameLists Load(string json)
    {
        var reader = new JsonReader(FILE_NAME);
        // The elements are valid only until the document is disposed on return, so Names copies
        // the texts into arrays before then.
        using var document = reader.Parse(json);
        var root = document.RootElement;
        return new UsernameLists
        {
            Indian = Language(reader, root, "Indian", dottedI: false),
            Turkish = Language(reader, root, "Turkish", dottedI: true),
            English = Language(reader, root, "English", dottedI: false),
            Spanish = Language(reader, root, "Spanish", dottedI: false),
        };
    }

    private static NameLanguage Language(JsonReader reader, JsonElement root, string name, bool dottedI)
    {
        var language = reader.Property(root, "root", name);
        return new NameLanguage
        {
            Name = name,
            NamesMale = Names(reader, language, name, "NamesMale"),
            NamesFemale = Names(reader, language, name, "NamesFemale"),
            Surnames = Names(reader, language, name, "Surnames"),
            DottedI = dottedI,
        };
    }

    // Names are joined with each other and with numbers, so each is one word.
    private static string[] Names(JsonReader reader, JsonElement language, string entry, string list)
    {
        var names = new List<string>();
        var i = 0;
        foreach (var element in reader.Array(language, entry, list))
        {
            // Counted before the check, so the message points at the failing name: a bad third
            // Turkish surname is reported as Turkish.Surnames[2].
            var at = JsonReader.Index($"{entry}.{list}", i++);
            names.Add(element.ValueKind == JsonValueKind.String && element.GetString() is { Length: > 0 } name && !name.Any(char.IsWhiteSpace)
                ? name
                : throw new DataFileException(reader.File, at, "should be a name of one word"));
        }

        return [.. names];
    }
}
