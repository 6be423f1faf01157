/*
 * Chooses and draws the object a court figure holds. For maps rank and suit to a prop, and
 * CourtPainter passes the result to Draw after the hat, so the object lies over robe and hair.
 * Most props are built round the vertical line x = 150, with Pole, Blade and Hilt supplying the
 * parts that long objects share. Draw ends with the hand, which has one fixed place, so a new prop
 * needs its grip near (150, 204). Shapes may leave the panel, since the caller has set a clip.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The held objects, drawn in the picture's 180 x 240 space at the figure's right hand.</summary>
internal static class CourtProps
{
    /// <summary>
    /// Steel, wood and flame do not come from the design, so these base colours are the same in
    /// every design and suit.
    /// </summary>
    private static readonly SKColor _steel = new(0xFFC9D1DB);
    private static readonly SKColor _wood = new(0xFF7A4A26);
    private static readonly SKColor _flame = new(0xFFF29A2E);

    /// <summary>Each figure's prop, by rank and then suit (clubs, hearts, spades, diamonds).</summary>
    public static CourtProp For(CourtRank rank, ArtSuit suit) => (rank, suit) switch
    {
        (CourtRank.King, ArtSuit.Clubs) => CourtProp.Sceptre,
        (CourtRank.King, ArtSuit.Hearts) => CourtProp.Sword,
        (CourtRank.King, ArtSuit.Spades) => CourtProp.Axe,
        (CourtRank.King, _) => CourtProp.Orb,
        (CourtRank.Queen, ArtSuit.Clubs) => CourtProp.Flower,
        (CourtRank.Queen, ArtSuit.Hearts) => CourtProp.Fan,
        (CourtRank.Queen, ArtSuit.Spades) => CourtProp.Sceptre,
        (CourtRank.Queen, _) => CourtProp.Orb,
        (_, ArtSuit.Clubs) => CourtProp.Halberd,
        (_, ArtSuit.Hearts) => CourtProp.Torch,
        (_, ArtSuit.Spades) => CourtProp.Sword,
        _ => CourtProp.Axe,
    };

    /// <summary>
    /// Within a case the order of drawing matters: the shaft comes first, and the head or knob then
    /// covers its upper end.
    /// </summary>
    public static void Draw(SKCanvas canvas, FigureStyle style, CourtLook look, CourtProp prop)
    {
        var gold = look.Design.Gold;
        switch (prop)
        {
            case CourtProp.Sceptre:
                Pole(canvas, style, 70, gold);
                // The knob is centred on (150, 66) with radius 10, so it hides the top of the pole
                // at y 70 and carries the suit mark in its middle.
                style.Oval(canvas, SKRect.Create(140, 56, 20, 20), gold);
                SuitPaths.Draw(canvas, look.Suit, new SKPoint(150, 66), 11, look.Design.SuitColor(look.Suit));
                break;
            case CourtProp.Sword:
                Blade(canvas, style, 40, 186);
                // The hilt starts at the same y 186 where the blade ends; the two values have to
                // change together.
                Hilt(canvas, style, 186, gold);
                break;
            case CourtProp.Axe:
                Pole(canvas, style, 64, _wood);
                using (var head = new SKPathBuilder())
                {
                    // The head begins at x 152, inside the pole, which reaches to 153.5, so no gap
                    // shows between them.
                    head.MoveTo(152, 70);
                    head.CubicTo(172, 62, 178, 84, 174, 104);
                    head.CubicTo(166, 96, 158, 94, 152, 96);
                    head.Close();
                    style.Shape(canvas, head, _steel);
                }

                break;
            case CourtProp.Orb:
                style.Oval(canvas, SKRect.Create(132, 176, 34, 34), gold);
                using (var band = new SKPathBuilder())
                {
                    // Both lines run through the centre of the orb, (149, 193), and end on its
                    // outline. The orb, its lines and its cross are centred on x 149.
                    band.MoveTo(132, 193);
                    band.LineTo(166, 193);
                    band.MoveTo(149, 176);
                    band.LineTo(149, 210);
                    style.Line(canvas, band, Ink.Darker(gold, 0.35f), 1.6f);
                }

                using (var cross = new SKPathBuilder())
                {
                    cross.AddRect(SKRect.Create(147, 162, 4, 14));
                    cross.AddRect(SKRect.Create(143, 166, 12, 4));
                    style.Shape(canvas, cross, gold);
                }

                break;
            case CourtProp.Flower:
                Pole(canvas, style, 96, new SKColor(0xFF3F8A3A), 3f);
                for (var i = 0; i < 5; i++)
                {
                    // Five petals stand 72 degrees apart on a circle of radius 8 around (150, 92):
                    // the first at (158, 92), the second near (152.5, 99.6). Being 12 wide, they
                    // overlap their neighbours, and the gold disc drawn afterwards closes the
                    // small gap in the middle.
                    var angle = i * MathF.Tau / 5f;
                    var at = new SKPoint(150 + (8 * MathF.Cos(angle)), 92 + (8 * MathF.Sin(angle)));
                    style.Oval(canvas, SKRect.Create(at.X - 6, at.Y - 6, 12, 12), look.Design.SuitColor(look.Suit));
                }

                style.Oval(canvas, SKRect.Create(145, 87, 10, 10), gold);
                break;
            case CourtProp.Fan:
                using (var fan = new SKPathBuilder())
                {
                    fan.MoveTo(150, 206);
                    // The arc belongs to a circle of radius 40 around (150, 190) and runs from 200
                    // to 340 degrees, over the top because y grows downwards. As no new contour is
                    // forced, a line joins the pivot at (150, 206) to the start of the arc, and
                    // Close draws the other side.
                    fan.ArcTo(SKRect.Create(110, 150, 80, 80), 200, 140, false);
                    fan.Close();
                    style.Shape(canvas, fan, Ink.Lighter(look.Accent, 0.3f));
                }

                using (var ribs = new SKPathBuilder())
                {
                    for (var i = 0; i <= 6; i++)
                    {
                        // Seven ribs divide the 140 degrees into six steps of about 23.3, so the
                        // first and last lie on the fan's sides. Rib 3 is at 270 degrees and ends
                        // at (150, 150). The angles and radius must match the arc above.
                        var angle = (200 + (i * 140 / 6f)) * MathF.PI / 180f;
                        ribs.MoveTo(150, 206);
                        ribs.LineTo(150 + (40 * MathF.Cos(angle)), 190 + (40 * MathF.Sin(angle)));
                    }

                    style.Line(canvas, ribs, gold, 1.4f);
                }

                break;
            case CourtProp.Halberd:
                Pole(canvas, style, 40, _wood);
                using (var blade = new SKPathBuilder())
                {
                    // The blade's point at y 30 rises above the pole, which starts at 40, so the
                    // pole seems to end inside the blade.
                    blade.MoveTo(150, 30);
                    blade.LineTo(156, 50);
                    blade.CubicTo(172, 52, 176, 66, 172, 80);
                    blade.LineTo(152, 72);
                    blade.LineTo(144, 52);
                    blade.Close();
                    style.Shape(canvas, blade, _steel);
                }

                break;
            default:
                // The torch also serves any value not listed above. Its pole is 10 wide and starts
                // at y 86, where the flame has its flat base.
                Pole(canvas, style, 86, _wood, 5f);
                using (var flame = new SKPathBuilder())
                {
                    flame.MoveTo(150, 48);
                    flame.CubicTo(160, 62, 164, 74, 158, 86);
                    flame.LineTo(142, 86);
                    flame.CubicTo(136, 74, 140, 62, 150, 48);
                    flame.Close();
                    style.Shape(canvas, flame, _flame);
                }

                style.Oval(canvas, SKRect.Create(145, 68, 10, 16), new SKColor(0xFFFFE08A));
                break;
        }

        // The hand that holds it.
        style.Oval(canvas, SKRect.Create(140, 196, 20, 16), look.Skin);
    }

    /// <summary>
    /// Centres the shaft on x 150, by default from 146.5 to 153.5, and runs it down to the
    /// picture's bottom, behind the hand.
    /// </summary>
    private static void Pole(SKCanvas canvas, FigureStyle style, float top, SKColor color, float halfWidth = 3.5f)
    {
        using var pole = new SKPathBuilder();
        pole.AddRect(new SKRect(150 - halfWidth, top, 150 + halfWidth, 240));
        style.Shape(canvas, pole, color);
    }

    /// <summary>
    /// Both arguments are y values. The point takes up the first 12 units below the tip, so the
    /// guard must lie more than 12 below it.
    /// </summary>
    private static void Blade(SKCanvas canvas, FigureStyle style, float tip, float guard)
    {
        using var blade = new SKPathBuilder();
        blade.MoveTo(150, tip);
        blade.LineTo(156, tip + 12);
        blade.LineTo(156, guard);
        blade.LineTo(144, guard);
        blade.LineTo(144, tip + 12);
        blade.Close();
        style.Shape(canvas, blade, _steel);
    }

    /// <summary>
    /// The grip hangs 30 below the guard bar: with a guard at 186 it spans y 192 to 222, and the
    /// hand at 196 to 212 closes over it.
    /// </summary>
    private static void Hilt(SKCanvas canvas, FigureStyle style, float guard, SKColor gold)
    {
        using var hilt = new SKPathBuilder();
        hilt.AddRoundRect(SKRect.Create(132, guard, 36, 6), 3, 3);
        hilt.AddRect(SKRect.Create(147, guard + 6, 6, 30));
        style.Shape(canvas, hilt, gold);
    }
}
