using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Rendering;

/// <summary>Draws the whole subtree as one unit at this layer and order; inside it, renderers keep their own order.</summary>
public sealed class SortingGroup : Component
{
    private int _sortingLayer;
    private int _sortingOrder;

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
}
