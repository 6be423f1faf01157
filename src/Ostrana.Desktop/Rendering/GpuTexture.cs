using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// A texture on the GPU; <see cref="IsPlaceholder"/> marks the stand-in for a picture that could not
/// be made, <see cref="IsOpaque"/> one whose every pixel has full alpha. <see cref="Serial"/> tells
/// uploads apart, as GL hands the id of a deleted texture to the next one.
/// </summary>
internal readonly record struct GpuTexture(Texture2D Texture, bool IsPlaceholder = false, bool IsOpaque = false)
{
    private static long _uploads;

    public long Serial { get; } = Interlocked.Increment(ref _uploads);

    /// <summary>
    /// The current GL context's 1×1 white texture, for untextured quads. Its serial is always 0: it
    /// never changes while the context lives, and a window opened again gets its own.
    /// </summary>
    public static GpuTexture White => default(GpuTexture) with { Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 } };

    public uint Id => Texture.Id;
    public int Width => Texture.Width;
    public int Height => Texture.Height;
}
