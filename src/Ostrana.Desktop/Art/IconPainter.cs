/*
 * Paints the interface icons in plain white on a caller's canvas, scaling each from the size
 * argument, either as fractions of it or through a unit of one 64th or 96th. SortRank and SortSuit
 * share SortFan, which lays out the cards and calls back to mark each one, and both sound icons
 * start with Speaker. Details inside a shape are made by erasing with the Clear blend mode, which
 * removes whatever the canvas already holds there, so the icons that use it need a transparent
 * surface or layer of their own. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>White icons, tinted at run time: sort by rank, sort by suit, close, menu, leave, sound on and off, settings, padlock, arrow.</summary>
internal static class IconPainter
{
    /// <summary>A fan of three cards showing one, two and three pips, over an arrow: the hand put in rank order.</summary>
    public static void SortRank(SKCanvas canvas, int size) => SortFan(canvas, size, (card, centre, unit) =>
    {
        using var hole = Cutout();
        // The card index is the pip count less one, and pips stand 9 units apart about the centre:
        // card 2 gives offsets -9, 0 and 9, card 1 gives -4.5 and 4.5. Dividing by 2f matters,
        // since whole-number division would put card 1's pips at 0 and 9.
        for (var p = 0; p <= card; p++)
        {
            canvas.DrawCircle(centre.X, centre.Y + ((p - (card / 2f)) * 9 * unit), 3.2f * unit, hole);
        }
    });

    /// <summary>The same fan with a suit on each card: the hand grouped by suit.</summary>
    public static void SortSuit(SKCanvas canvas, int size) => SortFan(canvas, size, (card, centre, unit) =>
    {
        ArtSuit[] suits = [ArtSuit.Spades, ArtSuit.Hearts, ArtSuit.Diamonds];
        using var path = SuitPaths.Create(suits[card], SKRect.Create(centre.X - (8 * unit), centre.Y - (8 * unit), 16 * unit, 16 * unit));
        using var hole = Cutout();
        canvas.DrawPath(path, hole);
    });

    /// <summary>
    /// Round caps add half the stroke width, 0.07 of the size, beyond each end, so the cross stays
    /// within about 0.18 to 0.82 of the icon.
    /// </summary>
    public static void Close(SKCanvas canvas, int size)
    {
        using var stroke = Ink.Stroke(SKColors.White, size * 0.14f);
        var a = size * 0.25f;
        var b = size * 0.75f;
        canvas.DrawLine(a, a, b, b, stroke);
        canvas.DrawLine(b, a, a, b, stroke);
    }

    // Three cards fanned from a pivot under the middle one, each cut out from the one behind so the
    // icon stays one colour; then an arrow under the fan for the order.
    private static void SortFan(SKCanvas canvas, int size, Action<int, SKPoint, float> mark)
    {
        var unit = size / 96f;
        // The card is laid out round a pivot at the origin, with its lower edge 4 units above it,
        // so turning the canvas swings the card about a point below itself.
        var card = SKRect.Create(-14 * unit, -44 * unit, 28 * unit, 40 * unit);
        using var fill = Ink.Fill(SKColors.White);
        using var gap = Cutout();
        gap.Style = SKPaintStyle.Stroke;
        gap.StrokeWidth = 5 * unit;
        for (var i = 0; i < 3; i++)
        {
            canvas.Save();
            canvas.Translate(48 * unit, 70 * unit);
            canvas.RotateDegrees((i - 1) * 22f);
            // The 5-unit erasing stroke straddles the card's edge; the fill then repaints its
            // inner half, leaving a 2.5-unit gap against the card behind. Filling first would let
            // the stroke eat into this card.
            canvas.DrawRoundRect(card, 4 * unit, 4 * unit, gap);
            canvas.DrawRoundRect(card, 4 * unit, 4 * unit, fill);
            // Called after the fill and inside the rotated transform, so the marks cut through
            // their own card and tilt with it.
            mark(i, new SKPoint(card.MidX, card.MidY), unit);
            canvas.Restore();
        }

        using var arrow = Ink.Stroke(SKColors.White, 5 * unit);
        arrow.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(22 * unit, 84 * unit, 72 * unit, 84 * unit, arrow);
        canvas.DrawLine(72 * unit, 84 * unit, 64 * unit, 77 * unit, arrow);
        canvas.DrawLine(72 * unit, 84 * unit, 64 * unit, 91 * unit, arrow);
    }

    private static SKPaint Cutout() => new() { IsAntialias = true, BlendMode = SKBlendMode.Clear };

    public static void Menu(SKCanvas canvas, int size)
    {
        using var stroke = Ink.Stroke(SKColors.White, size * 0.11f);
        // Centres 0.22 apart less the 0.11 stroke leave gaps as wide as the bars.
        foreach (var y in new[] { 0.28f, 0.5f, 0.72f })
        {
            canvas.DrawLine(size * 0.2f, size * y, size * 0.8f, size * y, stroke);
        }
    }

    public static void Leave(SKCanvas canvas, int size)
    {
        // A door frame open on the left, with an arrow walking out of it.
        var u = size / 64f;
        using var stroke = Ink.Stroke(SKColors.White, 5 * u);
        stroke.StrokeJoin = SKStrokeJoin.Round;
        using var frame = new SKPathBuilder();
        frame.MoveTo(30 * u, 14 * u);
        frame.LineTo(48 * u, 14 * u);
        frame.LineTo(48 * u, 50 * u);
        frame.LineTo(30 * u, 50 * u);
        using (var path = frame.Detach())
        {
            canvas.DrawPath(path, stroke);
        }

        canvas.DrawLine(12 * u, 32 * u, 36 * u, 32 * u, stroke);
        canvas.DrawLine(12 * u, 32 * u, 21 * u, 23 * u, stroke);
        canvas.DrawLine(12 * u, 32 * u, 21 * u, 41 * u, stroke);
    }

    public static void SoundOn(SKCanvas canvas, int size)
    {
        Speaker(canvas, size);
        var u = size / 64f;
        using var wave = Ink.Stroke(SKColors.White, 4.5f * u);
        // Starting at -50 and sweeping 100 degrees centres both arcs on the 3 o'clock direction,
        // so the waves face away from the speaker.
        canvas.DrawArc(new SKRect(26 * u, 22 * u, 46 * u, 42 * u), -50, 100, false, wave);
        canvas.DrawArc(new SKRect(22 * u, 13 * u, 56 * u, 51 * u), -50, 100, false, wave);
    }

    public static void SoundOff(SKCanvas canvas, int size)
    {
        Speaker(canvas, size);
        var u = size / 64f;
        using var cross = Ink.Stroke(SKColors.White, 5 * u);
        canvas.DrawLine(38 * u, 24 * u, 54 * u, 40 * u, cross);
        canvas.DrawLine(54 * u, 24 * u, 38 * u, 40 * u, cross);
    }

    public static void Settings(SKCanvas canvas, int size)
    {
        // A cog: eight teeth round a ring.
        var u = size / 64f;
        var centre = new SKPoint(32 * u, 32 * u);
        using var fill = Ink.Fill(SKColors.White);
        for (var i = 0; i < 8; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(i * 45f, centre.X, centre.Y);
            // A tooth runs from 24 down to 12 units from the centre and the ring covers 9.5 to
            // 18.5, so the two overlap without a seam and 5.5 units stick out.
            canvas.DrawRoundRect(new SKRect(27 * u, 8 * u, 37 * u, 20 * u), 2 * u, 2 * u, fill);
            canvas.Restore();
        }

        using var ring = Ink.Stroke(SKColors.White, 9 * u);
        canvas.DrawCircle(centre, 14 * u, ring);
    }

    public static void Lock(SKCanvas canvas, int size)
    {
        var u = size / 96f;
        using var shackle = Ink.Stroke(SKColors.White, 9 * u);
        // The arc covers the upper half of its oval and ends at height 35; the legs carry on to
        // 46, which is 2 units into the body, so no gap opens between them.
        canvas.DrawArc(new SKRect(30 * u, 14 * u, 66 * u, 56 * u), 180, 180, false, shackle);
        canvas.DrawLine(30 * u, 35 * u, 30 * u, 46 * u, shackle);
        canvas.DrawLine(66 * u, 35 * u, 66 * u, 46 * u, shackle);
        using var body = Ink.Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(20 * u, 44 * u, 76 * u, 86 * u), 8 * u, 8 * u, body);

        // The keyhole is cut out, so the tint behind shows through.
        using var hole = Ink.Fill(SKColors.Transparent);
        hole.BlendMode = SKBlendMode.Clear;
        canvas.DrawCircle(48 * u, 60 * u, 6 * u, hole);
        canvas.DrawRect(45 * u, 62 * u, 6 * u, 14 * u, hole);
    }

    /// <summary>A chevron pointing right, or left.</summary>
    public static void Arrow(SKCanvas canvas, int size, bool left)
    {
        if (left)
        {
            canvas.Scale(-1, 1, size / 2f, 0);
        }

        using var stroke = Ink.Stroke(SKColors.White, size * 0.13f);
        stroke.StrokeCap = SKStrokeCap.Round;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPathBuilder();
        path.MoveTo(size * 0.36f, size * 0.2f);
        path.LineTo(size * 0.66f, size * 0.5f);
        path.LineTo(size * 0.36f, size * 0.8f);
        Ink.Draw(canvas, path, stroke);
    }

    /// <summary>
    /// The silhouette is symmetric about height 32, the midline on which the waves and the cross
    /// are also centred, so moving one means moving the others.
    /// </summary>
    private static void Speaker(SKCanvas canvas, int size)
    {
        var u = size / 64f;
        using var fill = Ink.Fill(SKColors.White);
        using var body = new SKPathBuilder();
        body.MoveTo(10 * u, 25 * u);
        body.LineTo(19 * u, 25 * u);
        body.LineTo(31 * u, 14 * u);
        body.LineTo(31 * u, 50 * u);
        body.LineTo(19 * u, 39 * u);
        body.LineTo(10 * u, 39 * u);
        body.Close();
        using var path = body.Detach();
        canvas.DrawPath(path, fill);
    }
}
