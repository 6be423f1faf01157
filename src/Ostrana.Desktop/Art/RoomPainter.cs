/*
 * Paints a room icon from back to front: wall and floor gradients, then the backdrop, the table,
 * the tabletop layer and the light. RoomDecor supplies the layers around the table. They are
 * clipped to one rounded rectangle, and the frame goes on last, outside that clip. The level picks
 * a row of colours and, past certain thresholds, richer trim.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Room icons (256 x 160): one card table, grander with each level, from a bare bulb to a gilded hall.</summary>
internal static class RoomPainter
{
    public const int COUNT = Game.Presentation.SpriteCatalog.ROOM_ICONS;
    public const int WIDTH = 256;
    public const int HEIGHT = 160;

    /// <summary>
    /// The level is the row index, so the seven rows serve levels 0 to 6 and any other level
    /// throws. Keep the rows in step with COUNT, which is defined elsewhere.
    /// </summary>
    private static readonly (uint Wall, uint Floor, uint Rim, uint Felt)[] _levels =
    [
        (0xFF4A5568, 0xFF5B4636, 0xFF7A5236, 0xFF2E8A55),
        (0xFF2C6E6A, 0xFF4A3426, 0xFF5C3A22, 0xFF2E8A55),
        (0xFF2F3F8F, 0xFF3A2A22, 0xFF5A2418, 0xFF23784A),
        (0xFF7A2140, 0xFF5A1424, 0xFFC99A3A, 0xFF1F6E45),
        (0xFF3B1F5E, 0xFF2A1240, 0xFFE8C15A, 0xFF1E5E9E),
        (0xFF14284F, 0xFF101A33, 0xFFE8C15A, 0xFF7A1F2E),
        (0xFF1A1410, 0xFF3A332C, 0xFFF2D27A, 0xFF0F4F3A),
    ];

    public static void Draw(SKCanvas canvas, int level)
    {
        var (wall, floor, rim, felt) = _levels[level];
        var bounds = new SKRoundRect(new SKRect(0, 0, WIDTH, HEIGHT), 14, 14);
        canvas.Save();
        canvas.ClipRoundRect(bounds, antialias: true);
        using (var back = Ink.Fill(Ink.Vertical(bounds.Rect, Ink.Lighter(new SKColor(wall), 0.15f), Ink.Darker(new SKColor(wall), 0.25f))))
        {
            canvas.DrawRect(bounds.Rect, back);
        }

        using (var ground = Ink.Fill(Ink.Vertical(new SKRect(0, 104, WIDTH, HEIGHT), new SKColor(floor), Ink.Darker(new SKColor(floor), 0.35f))))
        {
            canvas.DrawRect(0, 104, WIDTH, HEIGHT - 104, ground);
        }

        RoomDecor.DrawBackdrop(canvas, level);
        DrawTable(canvas, new SKColor(rim), new SKColor(felt), level);
        RoomDecor.DrawTabletop(canvas, level);
        RoomDecor.DrawLight(canvas, level);
        // Lifts the clip before the frame is stroked. The frame's 1.5 px inset puts the outer edge
        // of a 3 px stroke exactly on the icon's edge.
        canvas.Restore();

        using var frame = Ink.Stroke(level >= 3 ? new SKColor(0xFFE8C15A) : SKColors.White.WithAlpha(90), level >= 3 ? 3f : 2f);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(1.5f, 1.5f, WIDTH - 1.5f, HEIGHT - 1.5f), 13, 13), frame);
    }

    private static void DrawTable(SKCanvas canvas, SKColor rim, SKColor felt, int level)
    {
        using (var shadow = Ink.Fill(SKColors.Black.WithAlpha(90)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            canvas.DrawOval(new SKRect(34, 108, 222, 150), shadow);
        }

        using (var legs = Ink.Stroke(Ink.Darker(rim, 0.4f), 7f))
        {
            canvas.DrawLine(70, 120, 66, 146, legs);
            canvas.DrawLine(186, 120, 190, 146, legs);
        }

        var top = new SKRect(28, 82, 228, 132);
        // The same oval 5 px lower, painted before the wood, so only a crescent stays visible as
        // the table's thickness.
        using (var edge = Ink.Fill(Ink.Darker(rim, 0.35f)))
        {
            canvas.DrawOval(new SKRect(top.Left, top.Top + 5, top.Right, top.Bottom + 5), edge);
        }

        using (var wood = Ink.Fill(Ink.Vertical(top, Ink.Lighter(rim, 0.25f), rim)))
        {
            canvas.DrawOval(top, wood);
        }

        var cloth = top;
        // Negative values shrink the copy and leave top as it was: the 200 px wide top gives a 180
        // px cloth up to level 2 and 176 px from level 3.
        cloth.Inflate(-10 - (level > 2 ? 2 : 0), -7);
        using (var baize = Ink.Fill(Ink.Radial(new SKPoint(cloth.MidX, cloth.MidY - 4), cloth.Width * 0.55f, Ink.Lighter(felt, 0.2f), Ink.Darker(felt, 0.2f))))
        {
            canvas.DrawOval(cloth, baize);
        }

        if (level >= 2)
        {
            using var inlay = Ink.Stroke(new SKColor(0xB0F2D27A), 1.2f);
            // Shrinks the cloth again, after the felt is painted, so the line falls inside it.
            cloth.Inflate(-4, -3);
            canvas.DrawOval(cloth, inlay);
        }
    }
}
