using System.Numerics;

namespace Ostrana.Engine.Rendering;

/// <summary>Draws a sprite centred on its object, optionally at an explicit world size (nine-sliced when the sprite has a border).</summary>
public sealed class SpriteRenderer : Renderable
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite != value)
            {
                _sprite = value;
                Host.MarkWorldVisualsChanged();
            }
        }
    }

    private Vector2? _size;
    private bool _flipX;

    /// <summary>World size at scale 1; null uses the sprite's own size.</summary>
    public Vector2? Size
    {
        get => _size;
        set
        {
            if (_size != value)
            {
                _size = value;
                Host.MarkWorldVisualsChanged();
            }
        }
    }

    public bool FlipX
    {
        get => _flipX;
        set
        {
            if (_flipX != value)
            {
                _flipX = value;
                Host.MarkWorldVisualsChanged();
            }
        }
    }

    /// <summary>
    /// How large play may scale this renderer's object (a card picked up, say); null when it is never
    /// drawn larger than now. The window keeps the texture detail that size reads.
    /// </summary>
    public ScaleReach? Reach { get; set; }

    public Vector2 DrawSize => Size ?? _sprite?.WorldSize ?? Vector2.Zero;

    private (Sprite? Sprite, Vector2? Size, bool FlipX) _built;

    private protected override void KeepBuiltState()
    {
        base.KeepBuiltState();
        _built = (_sprite, _size, _flipX);
    }

    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (_sprite, _size, _flipX) = _built;
    }
}
