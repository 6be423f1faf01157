/*
 * Furnishes a room by level, growing richer as the number rises. DrawBackdrop and DrawTabletop
 * test thresholds in turn, so a higher level keeps the kinds of things lower ones have and adds
 * more, while DrawLight picks one fixture for the level and sets it over a glow that widens and
 * strengthens. The three share no changing state, and each leaves the canvas transform as it found
 * it. Most positions are fixed numbers, with the room's far edges taken from RoomPainter. Levels
 * are expected to be zero or more, since a negative one would fall through to the chandelier.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>What a room adds with each level: wall trim, curtains, things on the table, the light above.</summary>
internal static class RoomDecor
{
    private static readonly SKColor _gold = new(0xFFE8C15A);

    public static void DrawBackdrop(SKCanvas canvas, int level)
    {
        if (level >= 1)
        {
            using var rail = Ink.Stroke(SKColors.White.WithAlpha(40), 2f);
            canvas.DrawLine(0, 70, RoomPainter.WIDTH, 70, rail);
        }

        if (level >= 2)
        {
            using var panel = Ink.Stroke(SKColors.White.WithAlpha(30), 1.5f);
            // Panels 40 wide every 56 leave 16 between them, and they end at height 60, above the
            // rail at 70.
            for (var x = 18f; x < RoomPainter.WIDTH; x += 56f)
            {
                canvas.DrawRect(x, 18, 40, 42, panel);
            }
        }

        if (level >= 3)
        {
            // A patterned carpet under the table.
            using var weave = Ink.Stroke(_gold.WithAlpha(level >= 4 ? (byte)70 : (byte)45), 1f);
            // Each step draws two lines that cross, slanting 56 sideways. Starting and ending 60
            // outside the room lets lines that slant in from beyond the walls fill the corners,
            // and the top at 104 meets the curtains' lower edge.
            for (var x = -60f; x < RoomPainter.WIDTH + 60; x += 24f)
            {
                canvas.DrawLine(x, 104, x + 56, RoomPainter.HEIGHT, weave);
                canvas.DrawLine(x + 56, 104, x, RoomPainter.HEIGHT, weave);
            }

            DrawCurtain(canvas, 0, 1, level >= 4 ? new SKColor(0xFF8E1E3A) : new SKColor(0xFF5E1226));
            DrawCurtain(canvas, RoomPainter.WIDTH, -1, level >= 4 ? new SKColor(0xFF8E1E3A) : new SKColor(0xFF5E1226));
        }

        if (level >= 5)
        {
            // At 58 from the wall a pillar's foot begins at 45, clear of the curtain, which
            // reaches 40 at its widest.
            DrawPillar(canvas, 58, level >= 6);
            DrawPillar(canvas, RoomPainter.WIDTH - 58, level >= 6);
        }
    }

    public static void DrawTabletop(SKCanvas canvas, int level)
    {
        using var card = Ink.Fill(new SKColor(0xFFFBF8EF));
        using var cardEdge = Ink.Stroke(new SKColor(0x60000000), 0.8f);
        foreach (var (x, angle) in new[] { (104f, -14f), (116f, -4f), (128f, 6f) })
        {
            canvas.Save();
            // The turn is about the card's own centre, so the angle tilts it without shifting its
            // place in the fan.
            canvas.RotateDegrees(angle, x, 106);
            var rect = new SKRect(x - 6, 98, x + 6, 114);
            canvas.DrawRoundRect(rect, 1.5f, 1.5f, card);
            canvas.DrawRoundRect(rect, 1.5f, 1.5f, cardEdge);
            canvas.Restore();
        }

        if (level >= 1)
        {
            // The red stack has 3 chips at level 1 and 4 at level 2, where the blue one joins it
            // with 3.
            DrawChipStack(canvas, 158, 110, 2 + level, new SKColor(0xFFC9283A));
        }

        if (level >= 2)
        {
            DrawChipStack(canvas, 172, 104, 1 + level, new SKColor(0xFF2F5FC4));
        }

        if (level >= 3)
        {
            DrawCoins(canvas, 76, 108, level >= 4 ? 6 : 4);
        }
    }

    public static void DrawLight(SKCanvas canvas, int level)
    {
        var warm = new SKColor(0xFFFFE4A8);
        // Level 0 gives radius 90 and alpha 50, level 6 gives 150 and 122. The alpha fits a byte
        // up to level 17, where it is 254. The outer stop is transparent and the gradient clamps,
        // so filling the whole room adds nothing beyond the radius.
        using (var glow = Ink.Fill(Ink.Radial(new SKPoint(128, 90), 90 + (level * 10), warm.WithAlpha((byte)(50 + (level * 12))), warm.WithAlpha(0))))
        {
            canvas.DrawRect(0, 0, RoomPainter.WIDTH, RoomPainter.HEIGHT, glow);
        }

        using var cord = Ink.Stroke(new SKColor(0xFF202020), 1.5f);
        switch (level)
        {
            case 0:
                canvas.DrawLine(128, 0, 128, 26, cord);
                using (var bulb = Ink.Fill(new SKColor(0xFFFFF2C4)))
                {
                    canvas.DrawCircle(128, 30, 5, bulb);
                }

                break;
            case 1:
            case 2:
                canvas.DrawLine(128, 0, 128, 20, cord);
                using (var shade = new SKPathBuilder())
                {
                    // The shade widens from 10 at the top to 32 at level 1 or 44 at level 2.
                    var half = level == 1 ? 16f : 22f;
                    shade.MoveTo(128 - 5, 20);
                    shade.LineTo(128 + 5, 20);
                    shade.LineTo(128 + half, 36);
                    shade.LineTo(128 - half, 36);
                    shade.Close();
                    using var paint = Ink.Fill(level == 1 ? new SKColor(0xFF3A3F46) : new SKColor(0xFF1F6B45));
                    Ink.Draw(canvas, shade, paint);
                }

                using (var bulb = Ink.Fill(new SKColor(0xFFFFF2C4)))
                {
                    canvas.DrawOval(128, 37, 10, 3, bulb);
                }

                break;
            default:
                // Gives 3 arms at level 3, 5 at level 4 and 7 from level 5 on. The count stays
                // odd, so one flame hangs in the middle.
                DrawChandelier(canvas, Math.Min(7, 3 + (2 * (level - 3))));
                break;
        }

        if (level >= 4)
        {
            DrawSparkles(canvas);
        }
    }

    // Gilded pillars for the richest rooms; the last one crowns them.
    private static void DrawPillar(SKCanvas canvas, float x, bool crowned)
    {
        var shaft = new SKRect(x - 9, 30, x + 9, 104);
        // Dark, light and dark again from left to right make the flat shaft look round. The top
        // and foot blocks stick out 4 on each side, where the clamped gradient carries on its end
        // colours.
        using (var gilt = Ink.Fill(SKShader.CreateLinearGradient(
            new SKPoint(shaft.Left, 0), new SKPoint(shaft.Right, 0),
            [Ink.Darker(_gold, 0.35f), Ink.Lighter(_gold, 0.3f), Ink.Darker(_gold, 0.25f)], SKShaderTileMode.Clamp)))
        {
            canvas.DrawRect(shaft, gilt);
            canvas.DrawRect(x - 13, 26, 26, 6, gilt);
            canvas.DrawRect(x - 13, 100, 26, 6, gilt);
        }

        using var flute = Ink.Stroke(Ink.Darker(_gold, 0.45f), 1f);
        canvas.DrawLine(x - 3, 34, x - 3, 98, flute);
        canvas.DrawLine(x + 3, 34, x + 3, 98, flute);
        if (!crowned)
        {
            return;
        }

        using var crown = new SKPathBuilder();
        // The crown's base is at 26, the upper edge of the top block, so it stands on the pillar.
        crown.MoveTo(x - 11, 26);
        crown.LineTo(x - 12, 14);
        crown.LineTo(x - 5, 20);
        crown.LineTo(x, 11);
        crown.LineTo(x + 5, 20);
        crown.LineTo(x + 12, 14);
        crown.LineTo(x + 11, 26);
        crown.Close();
        using var paint = Ink.Fill(Ink.Lighter(_gold, 0.2f));
        Ink.Draw(canvas, crown, paint);
    }

    /// <summary>
    /// The inward argument is 1 at the left wall and -1 at the right. It multiplies each sideways
    /// offset, the gradient's included, so one outline serves both sides and the folds shade from
    /// the wall inwards on each.
    /// </summary>
    private static void DrawCurtain(SKCanvas canvas, float edge, int inward, SKColor color)
    {
        using var curtain = new SKPathBuilder();
        curtain.MoveTo(edge, 0);
        curtain.LineTo(edge + (inward * 40), 0);
        curtain.CubicTo(edge + (inward * 30), 40, edge + (inward * 18), 60, edge + (inward * 14), 104);
        curtain.LineTo(edge, 104);
        curtain.Close();
        using var fill = Ink.Fill(SKShader.CreateLinearGradient(
            new SKPoint(edge, 0), new SKPoint(edge + (inward * 40), 0),
            [Ink.Darker(color, 0.3f), color, Ink.Lighter(color, 0.15f), Ink.Darker(color, 0.2f)], SKShaderTileMode.Clamp));
        Ink.Draw(canvas, curtain, fill);
        using var tassel = Ink.Fill(_gold);
        // At this height the curtain is about 22 wide, so the tassel sits over its inner hem.
        canvas.DrawCircle(edge + (inward * 20), 58, 3.5f, tassel);
    }

    private static void DrawChipStack(SKCanvas canvas, float x, float y, int count, SKColor color)
    {
        using var side = Ink.Fill(Ink.Darker(color, 0.3f));
        using var face = Ink.Fill(color);
        using var stripe = Ink.Stroke(SKColors.White.WithAlpha(200), 1f);
        // Chips are drawn from the bottom up, each 3.2 higher, so an upper one covers the one
        // below, and the darker oval 1.5 lower shows as its thickness. The stripe afterwards goes
        // on the top chip only: with 3 chips that is 6.4 above y. Count must be at least 1 for it
        // to land on a chip.
        for (var i = 0; i < count; i++)
        {
            var cy = y - (i * 3.2f);
            canvas.DrawOval(x, cy + 1.5f, 9, 3.5f, side);
            canvas.DrawOval(x, cy, 9, 3.5f, face);
        }

        canvas.DrawOval(x, y - ((count - 1) * 3.2f), 5.5f, 2f, stripe);
    }

    private static void DrawCoins(SKCanvas canvas, float x, float y, int count)
    {
        using var side = Ink.Fill(new SKColor(0xFFA8741C));
        using var face = Ink.Fill(new SKColor(0xFFF5C84A));
        for (var i = 0; i < count; i++)
        {
            // Coins go three to a row, and i / 3 is whole-number division giving the row, so it
            // must be done before the multiplication. Each row moves 4 left and 5 up: coin 4 is in
            // row 1, column 1, and lands at x + 5, y - 5.
            var cx = x + ((i % 3) * 9) - (i / 3 * 4);
            var cy = y - (i / 3 * 5);
            canvas.DrawOval(cx, cy + 1.5f, 6, 2.6f, side);
            canvas.DrawOval(cx, cy, 6, 2.6f, face);
        }
    }

    private static void DrawChandelier(SKCanvas canvas, int arms)
    {
        using var chain = Ink.Stroke(_gold, 1.5f);
        canvas.DrawLine(128, 0, 128, 16, chain);
        using var arm = Ink.Stroke(_gold, 2f);
        // Sweeping 180 degrees from the right draws the lower half of the oval, a bowl centred at
        // height 22.
        canvas.DrawArc(new SKRect(128 - (arms * 9), 10, 128 + (arms * 9), 34), 0, 180, false, arm);
        using var flame = Ink.Fill(new SKColor(0xFFFFF2C4));
        using var halo = Ink.Fill(new SKColor(0x60FFE4A8));
        for (var i = 0; i < arms; i++)
        {
            // Spreads the flames evenly by angle along that same half oval, from left to right, so
            // its centre and radii must match the arc's. With 3 arms the points are (101, 22),
            // (128, 34) and (155, 22), and each flame sits 4 above its point. The single-arm case
            // avoids dividing zero by zero.
            var t = arms == 1 ? 0.5f : i / (float)(arms - 1);
            var angle = MathF.PI * t;
            var cx = 128 - (arms * 9 * MathF.Cos(angle));
            var cy = 22 + (12 * MathF.Sin(angle));
            canvas.DrawCircle(cx, cy - 4, 6, halo);
            canvas.DrawOval(cx, cy - 4, 2, 3.2f, flame);
        }

        using var drop = Ink.Fill(_gold);
        canvas.DrawCircle(128, 36, 3, drop);
    }

    private static void DrawSparkles(SKCanvas canvas)
    {
        using var paint = Ink.Fill(new SKColor(0xE6FFF2C4));
        foreach (var (x, y, r) in new[] { (56f, 30f, 4f), (200f, 26f, 5f), (214f, 64f, 3f), (40f, 70f, 3f), (96f, 16f, 3f) })
        {
            Ink.Sparkle(canvas, new SKPoint(x, y), r, paint);
        }
    }
}
