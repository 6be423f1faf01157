using System.Numerics;
using Ostrana.Desktop.Rendering;

namespace Ostrana.Desktop.Tests.Rendering;

public sealed class MipDetailTests
{
    private const int WIDTH = 250;
    private const int HEIGHT = 350;

    /// <summary>A whole 250×350 texture drawn <paramref name="scale"/> times its size, turned by <paramref name="degrees"/>, its width times <paramref name="squeeze"/>.</summary>
    [Theory]
    [InlineData(1.5f, 0f, 1f, 0)]
    [InlineData(0.5f, 0f, 1f, 0)]
    // Half size reads level 1 exactly; the margin keeps level 0 until a little below it.
    [InlineData(0.47f, 0f, 1f, 0)]
    [InlineData(0.4f, 0f, 1f, 1)]
    [InlineData(0.271f, 0f, 1f, 1)]
    [InlineData(0.2f, 0f, 1f, 2)]
    [InlineData(0.141f, 0f, 1f, 2)]
    [InlineData(0.01f, 0f, 1f, 6)]
    [InlineData(0.271f, 90f, 1f, 1)]
    [InlineData(0.271f, 33f, 1f, 1)]
    // A card turning about y narrows, but its height still reads as finely as before.
    [InlineData(0.271f, 0f, 0.1f, 1)]
    // Mirrored.
    [InlineData(0.271f, 0f, -1f, 1)]
    public void A_quad_reads_the_level_its_largest_stretch_asks_for(float scale, float degrees, float squeeze, int level)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var axisX = Vector2.TransformNormal(new Vector2(scale * squeeze, 0f), turn);
        var axisY = Vector2.TransformNormal(new Vector2(0f, scale), turn);
        var at = new Vector2(400, 300);
        Vector4 Corner(float x, float y, float u, float v) => new(at + (axisX * x) + (axisY * y), u, v);
        var item = new DrawItem
        {
            TopLeft = Corner(-WIDTH / 2f, -HEIGHT / 2f, 0f, 0f),
            BottomLeft = Corner(-WIDTH / 2f, HEIGHT / 2f, 0f, 1f),
            BottomRight = Corner(WIDTH / 2f, HEIGHT / 2f, 1f, 1f),
            TopRight = Corner(WIDTH / 2f, -HEIGHT / 2f, 1f, 0f),
        };

        Assert.Equal(level, MipDetail.FinestLevel(item, WIDTH, HEIGHT));
    }

    [Fact]
    public void A_piece_of_a_texture_is_measured_by_the_texels_it_spans()
    {
        // A nine-slice corner: 40 of 128 texels drawn 10 px wide reads level 1; stretched to 200 px, level 0.
        Assert.Equal(1, MipDetail.FinestLevel(Rect(10, 10, 40f / 128f, 40f / 128f), 128, 128));
        Assert.Equal(0, MipDetail.FinestLevel(Rect(200, 10, 40f / 128f, 40f / 128f), 128, 128));
    }

    [Fact]
    public void A_triangle_with_a_doubled_corner_and_a_quad_with_no_texels_across_are_handled()
    {
        // A radial fill's slice: centre, rim, next rim point twice.
        var triangle = new DrawItem
        {
            TopLeft = new Vector4(100, 100, 0.5f, 0.5f),
            BottomLeft = new Vector4(100, 90, 0.5f, 0f),
            BottomRight = new Vector4(110, 100, 1f, 0.5f),
            TopRight = new Vector4(110, 100, 1f, 0.5f),
        };
        Assert.Equal(2, MipDetail.FinestLevel(triangle, 96, 96));

        // A texture coordinate that does not move across the quad tells nothing: full detail.
        Assert.Equal(0, MipDetail.FinestLevel(Rect(10, 10, 0f, 0.5f), 128, 128));
    }

    private static DrawItem Rect(float width, float height, float uSpan, float vSpan) => new()
    {
        TopLeft = new Vector4(0, 0, 0, 0),
        BottomLeft = new Vector4(0, height, 0, vSpan),
        BottomRight = new Vector4(width, height, uSpan, vSpan),
        TopRight = new Vector4(width, 0, uSpan, 0),
    };
}
