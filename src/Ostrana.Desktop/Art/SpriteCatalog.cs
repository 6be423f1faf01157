using System.Collections.Frozen;

namespace Ostrana.Desktop.Art;

/// <summary>Every sprite name the library draws, with its size and drawing.</summary>
internal static class SpriteCatalog
{
    private static readonly (string Letter, CourtRank Rank)[] COURTS =
        [("K", CourtRank.King), ("Q", CourtRank.Queen), ("J", CourtRank.Jack)];

    public static FrozenDictionary<string, SpriteRecipe> Build(FontSet fonts)
    {
        var recipes = new Dictionary<string, SpriteRecipe>(StringComparer.Ordinal);
        for (var d = 0; d < CardDesigns.COUNT; d++)
        {
            AddDesign(recipes, fonts, d);
        }

        return recipes.ToFrozenDictionary(StringComparer.Ordinal);
    }

    private static void AddDesign(Dictionary<string, SpriteRecipe> recipes, FontSet fonts, int d)
    {
        var design = CardDesigns.Get(d);
        recipes[$"card_face_{d}"] = new(CardShape.WIDTH, CardShape.HEIGHT, c => CardFacePainter.Draw(c, design));
        if (design.Classic)
        {
            recipes[$"frame_{d}"] = new(CardShape.WIDTH, CardShape.HEIGHT, c => FramePainter.Draw(c, design));
        }

        for (var s = 0; s < 4; s++)
        {
            var suit = (ArtSuit)s;
            recipes[$"suit_{d}_{s}"] = new(128, 128, c => SuitPainter.Draw(c, design, suit, 128));
            foreach (var (letter, rank) in COURTS)
            {
                var look = CourtLook.For(design, suit, rank);
                recipes[$"face_{d}_{s}_{letter}"] = new(CourtPainter.WIDTH, CourtPainter.HEIGHT, c => CourtPainter.Draw(c, look));
            }
        }

        _ = fonts;
    }
}
