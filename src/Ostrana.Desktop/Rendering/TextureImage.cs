namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Premultiplied RGBA ready for upload: <see cref="Levels"/> mip levels one after another, each half
/// the size of the one before (rounded down, at least 1), as GL and Raylib expect them.
/// <see cref="IsOpaque"/> says every pixel has full alpha, so it may be drawn without blending.
/// </summary>
internal sealed record TextureImage(int Width, int Height, int Levels, byte[] Data, bool IsOpaque = false);
