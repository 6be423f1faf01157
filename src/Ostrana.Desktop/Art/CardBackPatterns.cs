using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The red lattice, blue diamond and green ring backs.</summary>
internal static class CardBackPatterns
{
    public static void Lattice(SKCanvas canvas, SKRect panel)
    {
        CardBackPainter.Field(canvas, panel, new SKColor(0xFFC22631), new SKColor(0xFF84121B));
        const float STEP = 13f;
        using var fine = Ink.Stroke(new SKColor(0x40FFE3E3), 3.2f);
        using var line = Ink.Stroke(new SKColor(0xB0FFF3F0), 1.2f);
        foreach (var paint in new[] { fine, line })
        {
            for (var x = panel.Left - panel.Height; x < panel.Right; x += STEP)
            {
                canvas.DrawLine(x, panel.Top, x + panel.Height, panel.Bottom, paint);
                canvas.DrawLine(x + panel.Height, panel.Top, x, panel.Bottom, paint);
            }
        }

        CardBackPainter.Border(canvas, panel, 6, new SKColor(0xFFFFF3F0), 2f);
        Medallion(canvas, panel, new SKColor(0xFFA81A24), new SKColor(0xFFFFF3F0));
    }

    public static void Diamonds(SKCanvas canvas, SKRect panel)
    {
        CardBackPainter.Field(canvas, panel, new SKColor(0xFF2A63B8), new SKColor(0xFF143A78));
        const float W = 22f;
        const float H = 30f;
        using var light = Ink.Fill(new SKColor(0x38FFFFFF));
        using var edge = Ink.Stroke(new SKColor(0x50DDEBFF), 1f);
        var row = 0;
        for (var y = panel.Top - H; y < panel.Bottom + H; y += H / 2f, row++)
        {
            var offset = row % 2 == 0 ? 0f : W / 2f;
            for (var x = panel.Left - W + offset; x < panel.Right + W; x += W)
            {
                using var tile = new SKPathBuilder();
                tile.MoveTo(x, y - (H / 2f));
                tile.LineTo(x + (W / 2f), y);
                tile.LineTo(x, y + (H / 2f));
                tile.LineTo(x - (W / 2f), y);
                tile.Close();
                if (((int)MathF.Round((x - panel.Left) / W) + row) % 2 == 0)
                {
                    Ink.Draw(canvas, tile, light);
                }

                Ink.Draw(canvas, tile, edge);
            }
        }

        CardBackPainter.Border(canvas, panel, 6, new SKColor(0xFFEAF2FF), 2f);
        var centre = new SKPoint(panel.MidX, panel.MidY);
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, centre, 92, new SKColor(0xFFEAF2FF));
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, centre, 76, new SKColor(0xFF1D4E9E));
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, centre, 40, new SKColor(0xFFEAF2FF));
    }

    public static void Rings(SKCanvas canvas, SKRect panel)
    {
        CardBackPainter.Field(canvas, panel, new SKColor(0xFF2A8458), new SKColor(0xFF11482E));
        const float R = 15f;
        using var ring = Ink.Stroke(new SKColor(0x80BFF2D4), 1.3f);
        var row = 0;
        for (var y = panel.Top; y < panel.Bottom + R; y += R * 0.866f, row++)
        {
            var offset = row % 2 == 0 ? 0f : R / 2f;
            for (var x = panel.Left - R + offset; x < panel.Right + R; x += R)
            {
                canvas.DrawCircle(x, y, R, ring);
            }
        }

        CardBackPainter.Border(canvas, panel, 6, new SKColor(0xFFE4F7EC), 2f);
        Medallion(canvas, panel, new SKColor(0xFF1B6640), new SKColor(0xFFE4F7EC));
    }

    /// <summary>An oval in the middle with the four suits in a cross, as on traditional backs.</summary>
    private static void Medallion(SKCanvas canvas, SKRect panel, SKColor fill, SKColor ink)
    {
        var centre = new SKPoint(panel.MidX, panel.MidY);
        var oval = new SKRect(centre.X - 46, centre.Y - 62, centre.X + 46, centre.Y + 62);
        using (var body = Ink.Fill(fill))
        {
            canvas.DrawOval(oval, body);
        }

        using (var rim = Ink.Stroke(ink, 2.2f))
        {
            canvas.DrawOval(oval, rim);
        }

        oval.Inflate(-5, -5);
        using (var inner = Ink.Stroke(ink.WithAlpha(150), 1f))
        {
            canvas.DrawOval(oval, inner);
        }

        SuitPaths.Draw(canvas, ArtSuit.Spades, new SKPoint(centre.X, centre.Y - 30), 24, ink);
        SuitPaths.Draw(canvas, ArtSuit.Hearts, new SKPoint(centre.X, centre.Y + 30), 24, ink);
        SuitPaths.Draw(canvas, ArtSuit.Clubs, new SKPoint(centre.X - 22, centre.Y), 24, ink);
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, new SKPoint(centre.X + 22, centre.Y), 24, ink);
    }
}
