using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// A texture on the GPU; <see cref="IsPlaceholder"/> marks the stand-in for a picture that could not
/// be made, <see cref="IsOpaque"/> one whose every pixel has full alpha.
/// </summary>
internal readonly record struct GpuTexture(Texture2D Texture, bool IsPlaceholder = false, bool IsOpaque = false)
{
    public uint Id => Texture.Id;
    public int Width => Texture.Width;
    public int Height => Texture.Height;
}
