/*
 * Checks which screen areas FrameDiff.Collect marks as damaged between two recorded frames. Each
 * case gives the quads before and after a change. Both sets are recorded into the same DrawList,
 * and the collected rectangles are compared with the expected ones, order included.
 */
using System.Numerics;
using Ostrana.Desktop.Rendering;
using Raylib_cs;

namespace Ostrana.Desktop.Tests.Rendering;

public sealed class FrameDiffTests
{
    private static readonly GpuTexture _card = new(new Texture2D { Id = 7, Width = 250, Height = 350 });
    /// <summary>
    /// Id and size equal those of the card, so the reload case passes only if the two texture
    /// objects are told apart by more than these.
    /// </summary>
    private static readonly GpuTexture _sameIdReloaded = new(new Texture2D { Id = 7, Width = 250, Height = 350 });

    /// <summary>
    /// Each quad is 20 pixels square, so one at 10, 10 damages 9, 9, 22, 22. A card moving from x
    /// 100 to 104 damages 99 to 121 and 103 to 125, which merge into 99 to 125, a width of 26.
    /// </summary>
    public static TheoryData<string, Quad[], Quad[], int[]> Cases => new()
    {
        { "nothing changed", [new(10, 10), new(50, 10)], [new(10, 10), new(50, 10)], [] },
        // Old and new places of the card, one pixel wider for rounding, merged as they touch.
        { "a card moved", [new(10, 10), new(100, 10)], [new(10, 10), new(104, 10)], [99, 9, 26, 22] },
        { "a card moved far", [new(10, 10), new(100, 10)], [new(10, 10), new(200, 100)], [99, 9, 22, 22, 199, 99, 22, 22] },
        { "a card came between two others", [new(10, 10), new(300, 10)], [new(10, 10), new(150, 10), new(300, 10)], [149, 9, 22, 22] },
        { "a card went", [new(10, 10), new(150, 10), new(300, 10)], [new(10, 10), new(300, 10)], [149, 9, 22, 22] },
        // Two overlapping cards that swap order change the pixels they share though neither moved.
        { "two cards swapped order", [new(10, 10), new(15, 10, Texture: 1)], [new(15, 10, Texture: 1), new(10, 10)], [9, 9, 27, 22] },
        { "a tint changed", [new(10, 10)], [new(10, 10, Alpha: 128)], [9, 9, 22, 22] },
        { "a new texture under an old id", [new(10, 10)], [new(10, 10, Texture: 2)], [9, 9, 22, 22] },
        { "a clip changed", [new(10, 10)], [new(10, 10, ClipWidth: 15)], [9, 9, 22, 22] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_quads_that_changed_are_damaged(string change, Quad[] before, Quad[] after, int[] damaged)
    {
        var list = new DrawList();
        // The order matters: beginning the second recording turns the first into the list's last
        // frame, which Collect compares with the current items.
        Record(list, before);
        Record(list, after);
        var damage = new DamageRegion();

        FrameDiff.Collect(list.Last, list.Items, damage);

        // Expected rectangles as x, y, width, height in a row.
        var found = damage.Rects.ToArray().SelectMany(r => new[] { r.X, r.Y, r.Width, r.Height });
        Assert.True(damaged.SequenceEqual(found), $"{change}: {string.Join(", ", damage.Rects.ToArray())}");
    }

    private static void Record(DrawList list, Quad[] quads)
    {
        list.Begin(640, 360);
        foreach (var quad in quads)
        {
            var texture = quad.Texture switch { 1 => GpuTexture.White, 2 => _sameIdReloaded, _ => _card };
            // The clip is set before the quad it applies to. With a width of 15, a quad at x 10
            // shows only 5 of its 20 pixels.
            list.Clip(new PixelRect(0, 0, quad.ClipWidth, 360));
            // The local y axis points up the screen, so the height of -20 reaches 20 pixels down
            // from the quad's position.
            list.Quad(texture, new ScreenAffine(new Vector2(quad.X, quad.Y), Vector2.UnitX, -Vector2.UnitY), 0f, 0f, 20f, -20f, 0f, 0f, 1f, 1f, new Color((byte)quad.Alpha, (byte)quad.Alpha, (byte)quad.Alpha, (byte)quad.Alpha));
        }
    }

    public sealed record Quad(float X, float Y, int Texture = 0, int Alpha = 255, int ClipWidth = 640);
}
