namespace Ostrana.Desktop.Rendering;

/// <summary>A text texture with its pen origin and advance, in rasterised pixels.</summary>
internal readonly record struct TextTexture(GpuTexture Texture, float OriginX, float OriginY, float Advance);
