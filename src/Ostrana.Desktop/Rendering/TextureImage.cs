namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Premultiplied RGBA ready for upload: <see cref="Levels"/> mip levels one after another, each half
/// the size of the one before (rounded down, at least 1), as GL and Raylib expect them.
/// </summary>
internal sealed record TextureImage(int Width, int Height, int Levels, byte[] Data);
