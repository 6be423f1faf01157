/*
 * Composes a court picture by painting layers from back to front: panel, back hair, body, head,
 * front hair or beard, hat, prop, and finally the panel's edge. Draw holds that order and the
 * choices by rank and suit, and leaves the shapes to CourtHair, HeadPainter, CourtHeadwear,
 * CourtCollar and CourtProps. One FigureStyle made from the design is passed to the figure's
 * layers, so they agree on shading and outline. The layers share the canvas matrix and clip, which
 * is why each Save needs its Restore at the right place.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// A court-card picture (180 x 240): a bust in a framed panel. King, queen and jack share the body
/// and face; the headwear, hair and collar tell the ranks apart at a glance, and each suit's figure
/// has its own held object and a hair, beard or hat of its own.
/// </summary>
internal static class CourtPainter
{
    /// <summary>
    /// The shapes of the figures are written as plain numbers for this size, so changing the
    /// constants moves the panel but does not rescale the figures.
    /// </summary>
    public const int WIDTH = 180;
    public const int HEIGHT = 240;

    public static void Draw(SKCanvas canvas, CourtLook look)
    {
        var design = look.Design;
        var style = new FigureStyle(design.Classic, design.Outline);
        var panel = new SKRoundRect(SKRect.Create(5, 5, WIDTH - 10, HEIGHT - 10), 14, 14);
        DrawPanel(canvas, look, panel);

        canvas.Save();
        // Some shapes run past the panel: the robe and the poles go down to y 240, while the panel
        // ends at 235. The clip trims them along its rounded edge.
        canvas.ClipRoundRect(panel, antialias: true);
        CourtHair.DrawBack(canvas, style, look);
        DrawBody(canvas, style, look);
        canvas.Save();
        // HeadPainter works around (0, 0), so the origin moves to the head's centre. It has to
        // move back before the beard, hair and hat, which use picture coordinates.
        canvas.Translate(90, 104);
        var mouth = look.Rank == CourtRank.Jack ? Mouth.Smile : Mouth.Lips;
        HeadPainter.Draw(canvas, style, look.Skin, Ink.Darker(look.Hair, 0.1f), mouth);
        canvas.Restore();

        var suit = look.Suit;
        switch (look.Rank)
        {
            // This guarded case must stand before the plain king below, which takes the remaining
            // suits, hearts with a round beard and spades with a forked one.
            case CourtRank.King when suit is ArtSuit.Clubs or ArtSuit.Diamonds:
                CourtHair.DrawKingBeard(canvas, style, look.Beard);
                CourtHeadwear.DrawCrown(canvas, style, look);
                break;
            case CourtRank.King:
                CourtHair.DrawShortBeard(canvas, style, look.Beard, forked: suit == ArtSuit.Spades);
                CourtHeadwear.DrawCrown(canvas, style, look);
                break;
            case CourtRank.Queen:
                CourtHair.DrawFringe(canvas, style, look.Hair, 70);
                CourtHeadwear.DrawTiara(canvas, style, look);
                break;
            default:
                if (suit == ArtSuit.Spades)
                {
                    CourtHair.DrawMoustache(canvas, style, look.Hair);
                }

                CourtHair.DrawFringe(canvas, style, look.Hair, 78);
                if (suit is ArtSuit.Hearts or ArtSuit.Diamonds)
                {
                    CourtHeadwear.DrawBeret(canvas, style, look);
                }
                else
                {
                    CourtHeadwear.DrawCap(canvas, style, look);
                }

                break;
        }

        CourtProps.Draw(canvas, style, look, CourtProps.For(look.Rank, suit));

        // Ends the clip before the edge is stroked. The 2.4 wide line is centred on the panel's
        // border, so under the clip its outer 1.2 would be cut off.
        canvas.Restore();
        DrawPanelEdge(canvas, look, panel);
    }

    private static void DrawPanel(SKCanvas canvas, CourtLook look, SKRoundRect panel)
    {
        var design = look.Design;
        // The classic panel fades from a tint of the accent to a tint of the suit colour; the flat
        // one is filled with the accent tint alone.
        var top = Ink.Mix(design.FaceTop, look.Accent, design.Classic ? 0.10f : 0.14f);
        var bottom = Ink.Mix(design.FaceTop, design.SuitColor(look.Suit), design.Classic ? 0.16f : 0.10f);
        using var fill = design.Classic ? Ink.Fill(Ink.Vertical(panel.Rect, top, bottom)) : Ink.Fill(top);
        canvas.DrawRoundRect(panel, fill);
    }

    private static void DrawPanelEdge(SKCanvas canvas, CourtLook look, SKRoundRect panel)
    {
        var design = look.Design;
        if (!design.Classic)
        {
            return;
        }

        using var edge = Ink.Stroke(design.SuitColor(look.Suit), 2.4f);
        canvas.DrawRoundRect(panel, edge);
        using var gold = Ink.Stroke(design.Gold, 1f);
        // The gold line lies 4 units inside the panel, and its corner radius is 4 smaller (14 to
        // 10), which keeps the gap even round the corners.
        var inner = new SKRoundRect(SKRect.Create(9, 9, WIDTH - 18, HEIGHT - 18), 10, 10);
        canvas.DrawRoundRect(inner, gold);
    }

    private static void DrawBody(SKCanvas canvas, FigureStyle style, CourtLook look)
    {
        using (var neck = new SKPathBuilder())
        {
            // The neck is longer than what shows: the chin, drawn later, covers its top down to
            // about y 137, and the robe covers it from 158.
            neck.MoveTo(79, 126);
            neck.LineTo(101, 126);
            neck.LineTo(103, 166);
            neck.LineTo(77, 166);
            neck.Close();
            style.Shape(canvas, neck, Ink.Darker(look.Skin, 0.2f));
        }

        using (var robe = new SKPathBuilder())
        {
            robe.MoveTo(8, 240);
            robe.LineTo(8, 210);
            robe.CubicTo(8, 180, 36, 164, 66, 158);
            robe.LineTo(114, 158);
            robe.CubicTo(144, 164, 172, 180, 172, 210);
            robe.LineTo(172, 240);
            robe.Close();
            style.Shape(canvas, robe, look.Robe);
        }

        using (var vest = new SKPathBuilder())
        {
            vest.MoveTo(70, 158);
            vest.LineTo(110, 158);
            vest.LineTo(90, 240);
            vest.Close();
            style.Shape(canvas, vest, look.Accent);
        }

        using (var trim = new SKPathBuilder())
        {
            // Two open strokes instead of the closed vest outline, so the gold follows the
            // slanting sides and leaves out the top, where the collar goes.
            trim.MoveTo(70, 158);
            trim.LineTo(90, 240);
            trim.MoveTo(110, 158);
            trim.LineTo(90, 240);
            style.Line(canvas, trim, look.Design.Gold, 4f);
        }

        CourtCollar.Draw(canvas, style, look);
    }
}
