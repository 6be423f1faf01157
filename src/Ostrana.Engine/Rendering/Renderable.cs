/*
 * Keeps the layer, order and colour of a world-drawn component and builds its sort key. The
 * setters store a value and tell the host that world visuals changed; RendererRegistry later
 * collects the keys of enabled renderers and sorts by them. Keeping and restoring copy the three
 * fields through one tuple.
 */
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Rendering;

/// <summary>Anything drawn in the world: it has a colour and a place in the draw order.</summary>
public abstract class Renderable : Component
{
    private int _sortingLayer;
    private int _sortingOrder;
    private Color _color = Color.White;
    private (int Layer, int Order, Color Color) _built;

    protected internal override bool IsReusable => true;

    public int SortingLayer
    {
        get => _sortingLayer;
        set
        {
            _sortingLayer = value;
            Host.Renderers.MarkDirty();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Host.Renderers.MarkDirty();
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                Host.MarkWorldVisualsChanged();
            }
        }
    }

    private protected override void KeepBuiltState() => _built = (_sortingLayer, _sortingOrder, _color);

    /// <summary>
    /// Writes the fields directly, so the setters' change notice is not raised here.
    /// </summary>
    private protected override void RestoreBuiltState() => (_sortingLayer, _sortingOrder, _color) = _built;

    /// <summary>The draw-order key: the enclosing sorting group's place, then this renderer's own.</summary>
    public SortKey GetSortKey()
    {
        var group = GameObject.GetComponentInParent<SortingGroup>();
        // In a group at layer 1, order 0, a renderer at layer 2, order 5 gets 1, 0, the group's z,
        // then 2, 5: its own values count only after the group's.
        return group is null
            ? new SortKey(_sortingLayer, _sortingOrder, Transform.Position.Z, 0, 0, GameObject.Id, GameObject.Id)
            : new SortKey(group.SortingLayer, group.SortingOrder, group.Transform.Position.Z, _sortingLayer, _sortingOrder, GameObject.Id, group.GameObject.Id);
    }
}
