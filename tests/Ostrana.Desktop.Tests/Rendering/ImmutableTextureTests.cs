/*
 * Checks the upload of a whole mip chain into texture storage that is allocated once. One test
 * covers the version check that decides whether a driver can do this, and needs no window. The
 * other opens a window, uploads the same chain through TextureUpload and through raylib, and
 * compares the pixels both textures draw at several scales.
 */
using System.Numerics;
using Ostrana.Desktop.Art;
using Ostrana.Desktop.Rendering;
using Ostrana.Desktop.Tests.Window;
using Raylib_cs;

namespace Ostrana.Desktop.Tests.Rendering;

/// <summary>
/// Raylib has one window per process, and xUnit does not run tests of the same collection in
/// parallel.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class ImmutableTextureTests
{
    /// <summary>
    /// The parts are compared as numbers, so 10.0 passes although its first digit is below 4. A
    /// missing version counts as unsupported.
    /// </summary>
    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 22.3.6", true)]
    [InlineData("4.2.0 NVIDIA 535.0", true)]
    [InlineData("4.1 Metal - 83", false)]
    [InlineData("3.3 (Core Profile) Mesa 20.0", false)]
    [InlineData("10.0", true)]
    [InlineData("OpenGL ES 3.2 Mesa 22.3.6", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Storage_made_once_needs_desktop_GL_4_2(string? version, bool supported) =>
        Assert.Equal(supported, ImmutableTexture.IsAtLeast(version, 4, 2));

    [DisplayFact]
    public void A_chain_uploaded_in_one_storage_draws_every_level_as_raylibs_upload_does()
    {
        const int SIZE = 256;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(SIZE, SIZE, "Ostrana texture test");
        try
        {
            // Stops here if the driver lacks this storage, as the comparison is meant to exercise
            // it.
            Assert.True(ImmutableTexture.Supported);
            // Stripes that differ at every level, so a level out of place shows.
            var pixels = new byte[200 * 120 * 4];
            for (var i = 0; i < pixels.Length; i += 4)
            {
                var x = i / 4 % 200;
                var y = i / 4 / 200;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(x * 37 % 256), (byte)(y * 11 % 256), (byte)((x ^ y) * 5 % 256), (byte)(x % 3 == 0 ? 90 : 255));
            }

            var chain = MipChain.Build(new ArtImage(200, 120, pixels));
            var ours = TextureUpload.Upload(chain);
            var raylib = LoadThroughRaylib(chain);
            // The sides 200 and 120 halve down to 1 in eight levels, and the texture must report
            // them all.
            Assert.Equal(chain.Levels, ours.Mipmaps);

            Assert.Equal(Draw(raylib), Draw(ours));
            // Textures belong to the GL context, so they are unloaded before the window closes.
            Raylib.UnloadTexture(ours);
            Raylib.UnloadTexture(raylib);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static unsafe Texture2D LoadThroughRaylib(TextureImage chain)
    {
        // Pinned so that the garbage collector cannot move the pixels while raylib reads them.
        fixed (byte* data = chain.Data)
        {
            var texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = chain.Width, Height = chain.Height, Mipmaps = chain.Levels, Format = PixelFormat.UncompressedR8G8B8A8 });
            // Filter and wrap change the drawn pixels as well, so they are set explicitly here to
            // leave only the upload to compare.
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>The texture drawn at five scales from 1 down to 1/40, read back.</summary>
    private static unsafe byte[] Draw(Texture2D texture)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var y = 0f;
        // The drawn heights are 120, 54, 24, 8.4 and 3 pixels. With the gaps the last one ends
        // near 217, inside the window's 256.
        foreach (var scale in new[] { 1f, 0.45f, 0.2f, 0.07f, 0.025f })
        {
            Raylib.DrawTextureEx(texture, new Vector2(0, y), 0f, scale, Color.White);
            y += (texture.Height * scale) + 2;
        }

        // Raylib batches its draws, so they are flushed before the screen is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            // Copied into a managed array because the image's native memory is freed below.
            var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            Assert.Contains(pixels, p => p > 100);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
