/*
 * Draws the outlines and washes that go over a card, each method layering wide soft strokes first
 * and narrow crisp ones last. SelectedFrame, ColorFrame and HitBorder centre the card in the
 * larger ring canvas, which leaves a margin for glow outside its edge. DiscardMarker and Highlight
 * use a canvas of the card's own size, so a caller must match the canvas to the method. Outlines
 * come from CardShape and paints from Ink.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Overlays laid on a card: selection, colour and hit outlines (270 x 370), and veils and washes (250 x 350).</summary>
internal static class OverlayPainter
{
    public const int RING_WIDTH = 270;
    public const int RING_HEIGHT = 370;

    private static SKRect RingCard => CardShape.Centred(RING_WIDTH, RING_HEIGHT);

    public static void SelectedFrame(SKCanvas canvas)
    {
        var card = RingCard;
        using (var glow = Ink.Glow(new SKColor(0xD0FFC83A), 8f, 4f))
        {
            canvas.DrawRoundRect(CardShape.Rounded(card, 4f), glow);
        }

        using (var rim = Ink.Stroke(new SKColor(0xFFFFC93C), 3.5f))
        {
            canvas.DrawRoundRect(CardShape.Rounded(card, 3f), rim);
        }

        // Retraces the rim's own path: 1.2 against 3.5 leaves 1.15 of the rim's gold showing on
        // each side.
        using var shine = Ink.Stroke(new SKColor(0xFFFFF4C2), 1.2f);
        canvas.DrawRoundRect(CardShape.Rounded(card, 3f), shine);
    }

    public static void ColorFrame(SKCanvas canvas)
    {
        // A broad band over the card's edge: it must still read as a colour at hand size (about a
        // quarter of this picture's size), where a thin outline shrinks to a hairline.
        var card = RingCard;
        using (var glow = Ink.Glow(SKColors.White.WithAlpha(150), 9f, 4.5f))
        {
            canvas.DrawRoundRect(CardShape.Rounded(card, 5f), glow);
        }

        // At a quarter of the size this band is still about 3 wide.
        using var ring = Ink.Stroke(SKColors.White, 13f);
        canvas.DrawRoundRect(CardShape.Rounded(card, 0.5f), ring);
    }

    public static void HitBorder(SKCanvas canvas)
    {
        var card = RingCard;
        var cyan = new SKColor(0xFF3FE6E0);
        var green = new SKColor(0xFF5CF29A);
        using (var glow = Ink.Glow(cyan.WithAlpha(170), 10f, 5f))
        {
            canvas.DrawRoundRect(CardShape.Rounded(card, 4f), glow);
        }

        using (var inner = Ink.Stroke(cyan, 2.5f))
        {
            canvas.DrawRoundRect(CardShape.Rounded(card, 1.5f), inner);
        }

        using var dashes = Ink.Stroke(green, 3f);
        // Dashes are 16 on and 9 off along the outline, but the round caps from Ink.Stroke add 1.5
        // at both ends, so they look like 19 on and 6 off. A wider stroke would close the gaps
        // further.
        dashes.PathEffect = SKPathEffect.CreateDash([16f, 9f], 0f);
        canvas.DrawRoundRect(CardShape.Rounded(card, 7f), dashes);
    }

    /// <summary>"Cannot take": a dark veil with a slashed circle.</summary>
    public static void DiscardMarker(SKCanvas canvas)
    {
        var card = CardShape.Centred(CardShape.WIDTH, CardShape.HEIGHT);
        using (var veil = Ink.Fill(new SKColor(0x8C0A0E16)))
        {
            canvas.DrawRoundRect(CardShape.Rounded(card), veil);
        }

        var centre = new SKPoint(card.MidX, card.MidY);
        const float R = 40f;
        // 0.7071 is the sine and cosine of 45 degrees, so both ends of the slash fall on the ring,
        // 28.3 across and 28.3 up or down from the centre.
        var slashFrom = new SKPoint(centre.X - (R * 0.7071f), centre.Y - (R * 0.7071f));
        var slashTo = new SKPoint(centre.X + (R * 0.7071f), centre.Y + (R * 0.7071f));
        using (var halo = Ink.Glow(SKColors.Black.WithAlpha(160), 16f, 4f))
        {
            canvas.DrawCircle(centre, R, halo);
            canvas.DrawLine(slashFrom, slashTo, halo);
        }

        using var sign = Ink.Stroke(new SKColor(0xF0F2F2F2), 9f);
        // Flat ends stop the slash on the ring's centreline; the default round caps would carry it
        // 4.5 further.
        sign.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawCircle(centre, R, sign);
        canvas.DrawLine(slashFrom, slashTo, sign);
    }

    /// <summary>
    /// The wash and the glow replace the alpha of the colour passed in with 70 and 230, while the
    /// edge keeps it, because Lighter preserves alpha.
    /// </summary>
    public static void Highlight(SKCanvas canvas, SKColor color)
    {
        var card = CardShape.Centred(CardShape.WIDTH, CardShape.HEIGHT);
        var shape = CardShape.Rounded(card);
        using (var wash = Ink.Fill(color.WithAlpha(70)))
        {
            canvas.DrawRoundRect(shape, wash);
        }

        canvas.Save();
        // The glow's stroke straddles the outline, and the clip keeps only its inner half.
        // Restoring before the edge is drawn leaves that line unclipped.
        canvas.ClipRoundRect(shape, antialias: true);
        using (var glow = Ink.Glow(color.WithAlpha(230), 12f, 6f))
        {
            canvas.DrawRoundRect(shape, glow);
        }

        canvas.Restore();
        using var edge = Ink.Stroke(Ink.Lighter(color, 0.35f), 2.5f);
        canvas.DrawRoundRect(CardShape.Rounded(card, -1.5f), edge);
    }
}
