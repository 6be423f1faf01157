namespace Ostrana.Desktop.Art;

/// <summary>A rendered picture: RGBA8888 with straight (unpremultiplied) alpha, row-major, top row first.</summary>
public readonly record struct ArtImage(int Width, int Height, byte[] Rgba);
