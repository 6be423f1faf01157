/*
 * Encodes a picture's raw RGBA bytes with Skia and saves the result, replacing any file already at
 * the path.
 */
using Ostrana.Desktop.Art;
using SkiaSharp;

namespace Ostrana.Desktop.Install;

/// <summary>Writes a painted picture as a PNG file.</summary>
internal static class PngFile
{
    public static unsafe void Write(string path, ArtImage picture)
    {
        // Four bytes a pixel with alpha not multiplied in; rows follow each other without padding.
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* pixels = picture.Rgba)
        {
            using var image = SKImage.FromPixelCopy(info, (IntPtr)pixels, info.RowBytes)
                ?? throw new InvalidOperationException("Skia could not take the picture's pixels.");
            using var png = image.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException("Skia could not encode the picture as PNG.");
            // Opened only once encoding has succeeded, so a failed encode does not truncate an
            // existing file.
            using var file = File.Create(path);
            png.SaveTo(file);
        }
    }
}
