using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>How to draw one named sprite: its canvas size and the drawing.</summary>
internal readonly record struct SpriteRecipe(int Width, int Height, Action<SKCanvas> Draw);
