using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>Saves what has been drawn this frame as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>
    /// Call after drawing and before EndDrawing: the back buffer still holds the frame. Raylib's
    /// TakeScreenshot would drop the directory part of the path, so the image is exported by hand.
    /// </summary>
    public static void Save(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException($"The screenshot could not be written to '{path}'.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
