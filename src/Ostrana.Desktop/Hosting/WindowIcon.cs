using System.Runtime.InteropServices;
using Ostrana.Desktop.Art;
using Raylib_cs;

namespace Ostrana.Desktop.Hosting;

/// <summary>Gives the open window the game's icon, painted at a few sizes for the window system to choose from.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>Paints the pictures; any thread.</summary>
    public static ArtImage[] Paint() => [.. AppIconPainter.WINDOW_SIZES.Select(AppIconPainter.Render)];

    /// <summary>Sets them on the open window; the main thread.</summary>
    public static void Apply(ArtImage[] pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var pins = pictures.Select(p => GCHandle.Alloc(p.Rgba, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[pictures.Length];
            for (var i = 0; i < pictures.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = pictures[i].Width,
                    Height = pictures[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            // GLFW copies the pixels, so they need to live only for the call.
            Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var pin in pins)
            {
                pin.Free();
            }
        }
    }
}
