using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// Fills an area with a repeating vector tile. Skia rasterises the tile once and repeats it, which
/// is several times faster than stroking every line of a dense pattern.
/// </summary>
internal static class PatternTile
{
    public static void Fill(SKCanvas canvas, SKRect area, float tileWidth, float tileHeight, Action<SKCanvas> drawTile)
    {
        var tile = new SKRect(0, 0, tileWidth, tileHeight);
        using var recorder = new SKPictureRecorder();
        var tileCanvas = recorder.BeginRecording(tile);
        drawTile(tileCanvas);
        using var picture = recorder.EndRecording();
        using var shader = picture.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKFilterMode.Linear,
            SKMatrix.CreateTranslation(area.Left, area.Top), tile);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawRect(area, paint);
    }
}
