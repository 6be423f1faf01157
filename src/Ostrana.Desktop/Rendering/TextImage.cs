namespace Ostrana.Desktop.Rendering;

/// <summary>
/// A rasterised run of text and where its pen origin (the start of the baseline) lies in the image,
/// in image pixels from the top-left; <see cref="Advance"/> is the run's advance width.
/// </summary>
internal sealed record TextImage(TextureImage Image, float OriginX, float OriginY, float Advance);
