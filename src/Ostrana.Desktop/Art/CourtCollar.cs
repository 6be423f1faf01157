/*
 * Draws the neck and chest ornament of a court figure, with Draw choosing one of three variants by
 * rank. Positions are fixed numbers arranged symmetrically about x = 90, so the caller must have
 * set the canvas to the figure's coordinate space. The gold and the suit colour come from the
 * look's design, while fur and beads have fixed colours.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The collar and chest ornament: ermine and medallion, necklace and pendant, or collar and buttons.</summary>
internal static class CourtCollar
{
    private static readonly SKColor _ermine = new(0xFFF7F3EA);

    public static void Draw(SKCanvas canvas, FigureStyle style, CourtLook look)
    {
        switch (look.Rank)
        {
            case CourtRank.King:
                DrawErmine(canvas, style, look);
                break;
            case CourtRank.Queen:
                DrawNecklace(canvas, look);
                break;
            // Any rank other than King or Queen gets the jack's collar.
            default:
                DrawJackCollar(canvas, style, look);
                break;
        }
    }

    private static void DrawErmine(SKCanvas canvas, FigureStyle style, CourtLook look)
    {
        using (var fur = new SKPathBuilder())
        {
            // The right half mirrors the left, so x = 24 pairs with 156 and 20 with 160; move
            // points in pairs to keep it even.
            fur.MoveTo(24, 180);
            fur.CubicTo(46, 160, 72, 154, 90, 168);
            fur.CubicTo(108, 154, 134, 160, 156, 180);
            fur.LineTo(160, 198);
            fur.CubicTo(134, 182, 110, 182, 90, 194);
            fur.CubicTo(70, 182, 46, 182, 20, 198);
            fur.Close();
            style.Shape(canvas, fur, _ermine);
        }

        using (var tail = Ink.Fill(new SKColor(0xFF1E1C1C)))
        {
            foreach (var x in new[] { 38f, 58f, 122f, 142f })
            {
                canvas.DrawOval(x, 182, 1.8f, 3.4f, tail);
            }
        }

        using (var medal = Ink.Fill(look.Design.Gold))
        {
            // The medallion's top edge is at y = 196, just under the fur's lowest middle point at
            // 194.
            canvas.DrawCircle(90, 210, 14, medal);
        }

        using (var ring = Ink.Stroke(Ink.Darker(look.Design.Gold, 0.3f), 1.2f))
        {
            canvas.DrawCircle(90, 210, 14, ring);
        }

        SuitPaths.Draw(canvas, look.Suit, new SKPoint(90, 210), 15, look.Design.SuitColor(look.Suit));
    }

    private static void DrawNecklace(SKCanvas canvas, CourtLook look)
    {
        using var bead = Ink.Fill(new SKColor(0xFFFFF8E6));
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            var x = 72 + (36 * t);
            // The term t * (1 - t) is 0 at both ends and 0.25 in the middle, so the string of
            // eleven beads sags from y = 160 to 171. The pendant's top, at 175.5, hangs just
            // below.
            var y = 160 + (44 * t * (1 - t));
            canvas.DrawCircle(x, y, 2.6f, bead);
        }

        using (var setting = Ink.Fill(look.Design.Gold))
        {
            canvas.DrawCircle(90, 186, 10.5f, setting);
        }

        SuitPaths.Draw(canvas, look.Suit, new SKPoint(90, 186), 13, look.Design.SuitColor(look.Suit));
    }

    private static void DrawJackCollar(SKCanvas canvas, FigureStyle style, CourtLook look)
    {
        using (var collar = new SKPathBuilder())
        {
            collar.MoveTo(68, 154);
            collar.LineTo(90, 170);
            collar.LineTo(78, 186);
            collar.LineTo(58, 164);
            collar.Close();
            // The second flap is another contour in the same builder, so one Shape call paints
            // both; they meet at (90, 170).
            collar.MoveTo(112, 154);
            collar.LineTo(90, 170);
            collar.LineTo(102, 186);
            collar.LineTo(122, 164);
            collar.Close();
            style.Shape(canvas, collar, _ermine);
        }

        using var button = Ink.Fill(look.Design.Gold);
        foreach (var y in new[] { 194f, 209f, 224f })
        {
            canvas.DrawCircle(90, y, 3.4f, button);
        }
    }
}
