using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Picking;

/// <summary>The colliders of a host.</summary>
public sealed class ColliderRegistry
{
    private readonly List<BoxCollider2D> _colliders = [];

    // The list itself: a foreach over a read-only view allocates an enumerator and calls through an interface.
    internal List<BoxCollider2D> All => _colliders;

    internal void OnComponentAdded(Component component)
    {
        if (component is BoxCollider2D collider)
        {
            _colliders.Add(collider);
        }
    }

    /// <summary>Drops the colliders of destroyed objects, all at once.</summary>
    internal void RemoveDestroyed() => _colliders.RemoveAll(static c => c.IsDestroyedComponent);
}
