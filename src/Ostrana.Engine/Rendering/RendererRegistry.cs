using System.Runtime.InteropServices;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Rendering;

/// <summary>Every world renderer of a host, and their draw order.</summary>
public sealed class RendererRegistry(EngineHost host)
{
    private readonly List<Renderable> _all = [];
    private readonly List<Renderable> _visible = [];
    private SortKey[] _keys = new SortKey[256];
    private Renderable[] _items = new Renderable[256];

    public int Count => _all.Count;

    // Its own host, not the thread's: every re-parenting and sorting change comes here.
    internal void MarkDirty() => host.MarkWorldVisualsChanged();

    internal void OnComponentAdded(Component component)
    {
        if (component is Renderable renderable)
        {
            _all.Add(renderable);
        }
    }

    /// <summary>Adds a kept instance's renderers at once, in the order they were added one by one.</summary>
    internal void AddRange(Renderable[] renderables) => _all.AddRange(renderables);

    /// <summary>Drops the renderers of destroyed objects, all at once; none registered before <paramref name="firstDestroyed"/> is.</summary>
    internal void RemoveDestroyed(int firstDestroyed)
    {
        var span = CollectionsMarshal.AsSpan(_all);
        var kept = World.FirstRegisteredFrom(span, firstDestroyed);
        for (var i = kept; i < span.Length; i++)
        {
            if (!span[i].IsDestroyedComponent)
            {
                span[kept++] = span[i];
            }
        }

        _all.RemoveRange(kept, span.Length - kept);
    }

    /// <summary>The visible renderers, back to front. The list is reused; do not keep it.</summary>
    public IReadOnlyList<Renderable> Sorted()
    {
        _visible.Clear();
        var n = 0;
        foreach (var renderable in _all)
        {
            if (!renderable.IsActiveAndEnabled)
            {
                continue;
            }

            if (n == _keys.Length)
            {
                Array.Resize(ref _keys, n * 2);
                Array.Resize(ref _items, n * 2);
            }

            _keys[n] = renderable.GetSortKey();
            _items[n] = renderable;
            n++;
        }

        Array.Sort(_keys, _items, 0, n);
        for (var i = 0; i < n; i++)
        {
            _visible.Add(_items[i]);
        }

        Array.Clear(_items, 0, n);
        return _visible;
    }
}
