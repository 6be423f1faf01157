using System.Numerics;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;

namespace Ostrana.Engine.Scenes;

/// <summary>
/// A prefab instance kept for reuse: its objects and components in the order they were made, and what the build
/// gave each object. Once destroyed it can be made new again: the same objects take new ids in the same order,
/// so what is drawn and picked on top of what stays as it would be with a fresh build.
/// </summary>
internal sealed class KeptInstance
{
    private readonly GameObject[] _objects;
    private readonly int[] _parents;
    private readonly string[] _names;
    private readonly string[] _tags;
    private readonly bool[] _active;
    private readonly Vector3[] _positions;
    private readonly Vector3[] _scales;
    private readonly Vector3[] _rotations;
    private readonly Component[] _components;

    private KeptInstance(Prefab prefab, GameObject[] objects, int[] parents, Component[] components)
    {
        Prefab = prefab;
        _objects = objects;
        _parents = parents;
        _components = components;
        var n = objects.Length;
        (_names, _tags, _active) = (new string[n], new string[n], new bool[n]);
        (_positions, _scales, _rotations) = (new Vector3[n], new Vector3[n], new Vector3[n]);
        (Updating, LateUpdating, Colliders, Renderers) = Shares(components);
        for (var i = 0; i < n; i++)
        {
            var transform = objects[i].Transform;
            (_names[i], _tags[i], _active[i]) = (objects[i].Name, objects[i].Tag, objects[i].ActiveSelf);
            (_positions[i], _scales[i], _rotations[i]) = (transform.LocalPosition, transform.LocalScale, transform.LocalEulerAngles);
        }

        foreach (var component in components)
        {
            component.KeepBuilt();
        }
    }

    public Prefab Prefab { get; }

    // Every component, and those the world keeps on its lists of frame calls, colliders and renderers, in the order they
    // were made: a new use adds each list's share at once.
    public Component[] Components => _components;
    public Component[] Updating { get; }
    public Component[] LateUpdating { get; }
    public BoxCollider2D[] Colliders { get; }
    public Renderable[] Renderers { get; }

    // One pass to count and one to fill: every game builds its first table's sixty-odd kept trees anew.
    private static (Component[] Updating, Component[] LateUpdating, BoxCollider2D[] Colliders, Renderable[] Renderers) Shares(Component[] components)
    {
        int updating = 0, lateUpdating = 0, colliders = 0, renderers = 0;
        foreach (var component in components)
        {
            updating += component.UpdatesEveryFrame ? 1 : 0;
            lateUpdating += component.LateUpdatesEveryFrame ? 1 : 0;
            colliders += component is BoxCollider2D ? 1 : 0;
            renderers += component is Renderable ? 1 : 0;
        }

        var shares = (new Component[updating], new Component[lateUpdating], new BoxCollider2D[colliders], new Renderable[renderers]);
        (updating, lateUpdating, colliders, renderers) = (0, 0, 0, 0);
        foreach (var component in components)
        {
            if (component.UpdatesEveryFrame)
            {
                shares.Item1[updating++] = component;
            }

            if (component.LateUpdatesEveryFrame)
            {
                shares.Item2[lateUpdating++] = component;
            }

            if (component is BoxCollider2D collider)
            {
                shares.Item3[colliders++] = collider;
            }

            if (component is Renderable renderable)
            {
                shares.Item4[renderers++] = renderable;
            }
        }

        return shares;
    }

    /// <summary>
    /// Every object went with the root (none was moved out of the tree and lives on), and none was given a component
    /// after the build, which a new instance would not have.
    /// </summary>
    public bool CanRevive
    {
        get
        {
            var components = 0;
            foreach (var gameObject in _objects)
            {
                if (!gameObject.IsDestroyed)
                {
                    return false;
                }

                components += gameObject.ComponentList.Count;
            }

            return components == _components.Length;
        }
    }

    /// <summary>
    /// Keeps a just-built instance when it is one tree of its own and every component can be reused; null otherwise.
    /// </summary>
    public static KeptInstance? TryKeep(Prefab prefab, GameObject[] objects, Component[] components)
    {
        var parents = new int[objects.Length];
        var componentCount = 0;
        for (var i = 0; i < objects.Length; i++)
        {
            var transform = objects[i].Transform;
            parents[i] = i == 0 ? -1 : IndexOf(objects, transform.Parent);
            if (i > 0 && (parents[i] < 0 || parents[i] >= i))
            {
                return null;
            }

            // Children stand in the order they were made, as they will be attached again.
            var last = i;
            foreach (var child in transform.ChildList)
            {
                var at = IndexOf(objects, child);
                if (at <= last)
                {
                    return null;
                }

                last = at;
            }

            componentCount += objects[i].ComponentList.Count;
        }

        if (componentCount != components.Length || !Array.TrueForAll(components, c => c.IsReusable && IndexOf(objects, c.Transform) >= 0))
        {
            return null;
        }

        return new KeptInstance(prefab, objects, parents, components);
    }

    // A build's objects take consecutive ids in the order they are made.
    private static int IndexOf(GameObject[] objects, Transform? transform)
    {
        var at = transform is null ? -1 : transform.GameObject.Id - objects[0].Id;
        return at >= 0 && at < objects.Length && objects[at] == transform!.GameObject ? at : -1;
    }

    /// <summary>Makes the destroyed instance new again under <paramref name="parent"/>, inside the caller's construction.</summary>
    public GameObject Revive(Transform? parent)
    {
        for (var i = 0; i < _objects.Length; i++)
        {
            var gameObject = _objects[i];
            var into = i == 0 ? parent : _objects[_parents[i]].Transform;
            // Parents come first, so each object's place in an active hierarchy is known as it comes back.
            gameObject.Revive(_names[i], _tags[i], _active[i], into);
            gameObject.Transform.RestoreLocal(_positions[i], _scales[i], _rotations[i]);
            gameObject.Transform.SetParent(into, false);
        }

        foreach (var component in _components)
        {
            component.Revive();
        }

        _objects[0].Host.World.RegisterRevived(this);
        return _objects[0];
    }
}
