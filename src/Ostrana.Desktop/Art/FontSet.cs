/*
 * Loads the three typefaces when the set is built and hands them out by weight, so a missing or
 * unreadable font stops construction instead of a later drawing call.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The bundled typefaces, loaded once. Typefaces are immutable, so one set serves every render thread.</summary>
internal sealed class FontSet
{
    private readonly SKTypeface _regular;
    private readonly SKTypeface _bold;
    private readonly SKTypeface _black;

    public FontSet(string fontDirectory)
    {
        _regular = Load(fontDirectory, "Lato-Regular.ttf");
        _bold = Load(fontDirectory, "Lato-Bold.ttf");
        _black = Load(fontDirectory, "Lato-Black.ttf", "Lato-Heavy.ttf");
    }

    public SKTypeface this[FontWeight weight] => weight switch
    {
        FontWeight.Bold => _bold,
        FontWeight.Black => _black,
        _ => _regular,
    };

    /// <summary>
    /// Takes the first name that exists, so later names are fallbacks for a missing file, not for a
    /// damaged one: that throws at once. At least one name is required, as the final error reports
    /// the first.
    /// </summary>
    private static SKTypeface Load(string directory, params string[] fileNames)
    {
        foreach (var fileName in fileNames)
        {
            var path = Path.Combine(directory, fileName);
            if (File.Exists(path))
            {
                return SKTypeface.FromFile(path)
                    ?? throw new InvalidDataException($"Font file '{path}' could not be read.");
            }
        }

        throw new FileNotFoundException(
            $"Font '{fileNames[0]}' is missing from '{directory}'.", Path.Combine(directory, fileNames[0]));
    }
}
