using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Rendering;

/// <summary>Draws the whole subtree as one unit at this layer and order; inside it, renderers keep their own order.</summary>
public sealed class SortingGroup : Component
{
    private int _sortingLayer;
    private int _sortingOrder;
    private (int Layer, int Order) _built;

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

    private protected override void KeepBuiltState() => _built = (_sortingLayer, _sortingOrder);

    private protected override void RestoreBuiltState() => (_sortingLayer, _sortingOrder) = _built;
}
