/*
 * Holds the text, line height and font name of a world label. Each setter notifies the host only
 * when the value differs, so assigning the same value every frame marks nothing. The built state
 * adds these three fields to those the base class keeps.
 */
namespace Ostrana.Engine.Rendering;

/// <summary>Text drawn in the world, centred on its object; <see cref="Height"/> is the line height in world units.</summary>
public sealed class WorldText : Renderable
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set
        {
            if (_text != value)
            {
                // Null is stored as an empty string, so the getter never returns null.
                _text = value ?? string.Empty;
                Host.MarkWorldVisualsChanged();
            }
        }
    }

    private float _height = 1f;
    private string _font = "Bold";

    public float Height
    {
        get => _height;
        set
        {
            if (_height != value)
            {
                _height = value;
                Host.MarkWorldVisualsChanged();
            }
        }
    }

    /// <summary>Font name the host resolves, e.g. "Bold".</summary>
    public string Font
    {
        get => _font;
        set
        {
            if (_font != value)
            {
                _font = value ?? "Bold";
                Host.MarkWorldVisualsChanged();
            }
        }
    }

    private (string Text, float Height, string Font) _built;

    private protected override void KeepBuiltState()
    {
        // The base call keeps layer, order and colour; without it a restore would lose them.
        base.KeepBuiltState();
        _built = (_text, _height, _font);
    }

    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (_text, _height, _font) = _built;
    }
}
