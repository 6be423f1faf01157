/*
 * Wraps System.Text.Json so that bad data surfaces as a DataFileException carrying the file and a
 * path to the entry. Parse opens the text, and the typed getters fetch a field through Property,
 * then check its kind and, for numbers with limits, its range. The caller owns the document from
 * Parse and must keep it undisposed while reading elements.
 */
using System.Globalization;
using System.Text.Json;
using Ostrana.Engine.Rendering;

namespace Ostrana.Game.Data;

/// <summary>Reads typed values out of a data file's JSON, failing with the file and entry named.</summary>
internal sealed class JsonReader(string file)
{
    public string File { get; } = file;

    public JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new DataFileException(File, $"line {e.LineNumber + 1}", "not valid JSON: " + e.Message);
        }
    }

    public JsonElement Property(JsonElement obj, string entry, string name)
    {
        if (obj.ValueKind != JsonValueKind.Object)
        {
            throw new DataFileException(File, entry, "should be an object");
        }

        // A missing field is reported against the object that lacks it. A field set to null counts
        // as present and is turned down by the kind checks of the getters.
        return obj.TryGetProperty(name, out var value) ? value : throw new DataFileException(File, entry, $"the field \"{name}\" is missing");
    }

    public IEnumerable<JsonElement> Array(JsonElement obj, string entry, string name, int minimum = 1)
    {
        // These checks run at the call, not when the result is first enumerated. With the default
        // minimum an empty list is refused.
        var value = Property(obj, entry, name);
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < minimum)
        {
            throw new DataFileException(File, $"{entry}.{name}", $"should be a list of at least {minimum} entries");
        }

        return value.EnumerateArray();
    }

    public int Int(JsonElement obj, string entry, string name, int min = int.MinValue, int max = int.MaxValue)
    {
        var value = Property(obj, entry, name);
        // The kind is tested first because TryGetInt32 throws on anything but a number; it returns
        // false for a fraction such as 2.5 or a value too big for an int.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var n))
        {
            throw new DataFileException(File, $"{entry}.{name}", "should be a whole number");
        }

        return n < min || n > max
            ? throw new DataFileException(File, $"{entry}.{name}", $"{n} is outside {min} to {max}")
            : n;
    }

    public float Float(JsonElement obj, string entry, string name, float min, float max)
    {
        var value = Property(obj, entry, name);
        if (value.ValueKind != JsonValueKind.Number)
        {
            throw new DataFileException(File, $"{entry}.{name}", "should be a number");
        }

        var n = value.GetSingle();
        // Both limits are allowed values. The invariant culture keeps the decimal point in the
        // message, so 0.5 never shows as 0,5.
        return n < min || n > max
            ? throw new DataFileException(File, $"{entry}.{name}", string.Create(CultureInfo.InvariantCulture, $"{n} is outside {min} to {max}"))
            : n;
    }

    public bool Bool(JsonElement obj, string entry, string name)
    {
        var value = Property(obj, entry, name);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new DataFileException(File, $"{entry}.{name}", "should be true or false"),
        };
    }

    public string String(JsonElement obj, string entry, string name)
    {
        var value = Property(obj, entry, name);
        return value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } s
            ? s
            : throw new DataFileException(File, $"{entry}.{name}", "should be a non-empty text");
    }

    public Vector3 Vector(JsonElement obj, string entry, string name)
    {
        var value = Property(obj, entry, name);
        // Exactly three entries are required here, which keeps the index into the three-slot array
        // below in range.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
        {
            throw new DataFileException(File, $"{entry}.{name}", "should be a list of three numbers [x, y, z]");
        }

        var v = new float[3];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number)
            {
                throw new DataFileException(File, $"{entry}.{name}", "should be a list of three numbers [x, y, z]");
            }

            v[i++] = item.GetSingle();
        }

        return new Vector3(v[0], v[1], v[2]);
    }

    public Color Colour(JsonElement element, string entry)
    {
        if (element.ValueKind == JsonValueKind.String && element.GetString() is { } hex)
        {
            try
            {
                return Color.FromHex(hex);
            }
            catch (FormatException)
            {
            }
        }

        // Reached by a value that is not text and by text that FromHex refuses with a
        // FormatException, so both give the same message. The entry is used as passed, with no
        // field name added.
        throw new DataFileException(File, entry, "should be a colour \"#RRGGBB\"");
    }

    public static string Index(string entry, int i) => string.Create(CultureInfo.InvariantCulture, $"{entry}[{i}]");
}
