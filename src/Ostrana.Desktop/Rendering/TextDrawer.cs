using Ostrana.Engine.Rendering;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Draws world text centred on its object, tinted. It is rasterised at the size it appears on
/// screen (to a bucket), so text stays sharp when the window or the object's scale changes.
/// <see cref="WorldText.Height"/> is taken as the font size in world units.
/// </summary>
internal sealed class TextDrawer(TextTextures textures, DrawList list)
{
    /// <summary>Adds <paramref name="text"/> to the frame; false when it was left out because the fonts are not loaded yet and <paramref name="wait"/> is off.</summary>
    public bool Draw(WorldText text, in ViewTransform view, bool wait)
    {
        var content = text.Text;
        var tint = QuadWriter.Premultiplied(text.Color);
        if (content.Length == 0 || tint.A == 0 || text.Height <= 0)
        {
            return true;
        }

        var at = view.Map(text.Transform.LocalToWorld);
        var pixels = text.Height * at.ScaleY;
        if (pixels < 1f)
        {
            return true;
        }

        var bucket = TextSizes.Bucket(pixels);
        if (textures.Get(content, TextSizes.Weight(text.Font), bucket, wait) is not { Texture: var texture })
        {
            return false;
        }

        if (texture.Id == 0)
        {
            return true;
        }

        // Local units per rasterised pixel.
        var k = text.Height / bucket;
        float halfW = texture.Width * k / 2f, halfH = texture.Height * k / 2f;
        list.Quad(texture, at, -halfW, halfH, halfW, -halfH, 0f, 0f, 1f, 1f, tint);
        return true;
    }
}
