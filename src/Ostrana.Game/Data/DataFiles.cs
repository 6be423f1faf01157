/*
 * Reads a text file embedded as a resource in this class's own assembly.
 */
namespace Ostrana.Game.Data;

/// <summary>The data files shipped inside the game.</summary>
public static class DataFiles
{
    public static string Read(string fileName)
    {
        var assembly = typeof(DataFiles).Assembly;
        // Resource names are matched with case, and a name that matches none gives a null stream.
        var resource = $"{assembly.GetName().Name}.Data.{fileName}";
        using var stream = assembly.GetManifestResourceStream(resource)
            ?? throw new DataFileException(fileName, "file", "is missing from the game's data");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
