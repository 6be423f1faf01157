using System.Numerics;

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
        _names = [.. objects.Select(o => o.Name)];
        _tags = [.. objects.Select(o => o.Tag)];
        _active = [.. objects.Select(o => o.ActiveSelf)];
        _positions = [.. objects.Select(o => o.Transform.LocalPosition)];
        _scales = [.. objects.Select(o => o.Transform.LocalScale)];
        _rotations = [.. objects.Select(o => o.Transform.LocalEulerAngles)];
        foreach (var component in components)
        {
            component.KeepBuilt();
        }
    }

    public Prefab Prefab { get; }

    /// <summary>Every object went with the root: none was moved out of the tree and lives on.</summary>
    public bool CanRevive => Array.TrueForAll(_objects, o => o.IsDestroyed);

    /// <summary>
    /// Keeps a just-built instance when it is one tree of its own and every component can be reused; null otherwise.
    /// A component that waits for its Start could still be queued to start when destroyed, so those are not kept.
    /// </summary>
    public static KeptInstance? TryKeep(Prefab prefab, GameObject[] objects, Component[] components)
    {
        var index = new Dictionary<Transform, int>(objects.Length);
        for (var i = 0; i < objects.Length; i++)
        {
            index[objects[i].Transform] = i;
        }

        var parents = new int[objects.Length];
        var componentCount = 0;
        for (var i = 0; i < objects.Length; i++)
        {
            var transform = objects[i].Transform;
            parents[i] = -1;
            if (i > 0 && (transform.Parent is not { } parent || !index.TryGetValue(parent, out parents[i]) || parents[i] >= i))
            {
                return null;
            }

            // Children stand in the order they were made, as they will be attached again.
            var last = i;
            foreach (var child in transform.ChildList)
            {
                if (!index.TryGetValue(child, out var at) || at <= last)
                {
                    return null;
                }

                last = at;
            }

            componentCount += objects[i].ComponentList.Count;
        }

        if (componentCount != components.Length || !Array.TrueForAll(components, c => c.IsReusable && c.StartsAtOnce && index.ContainsKey(c.Transform)))
        {
            return null;
        }

        return new KeptInstance(prefab, objects, parents, components);
    }

    /// <summary>Makes the destroyed instance new again under <paramref name="parent"/>, inside the caller's construction.</summary>
    public GameObject Revive(Transform? parent)
    {
        for (var i = 0; i < _objects.Length; i++)
        {
            var gameObject = _objects[i];
            gameObject.Revive(_names[i], _tags[i]);
            gameObject.Transform.RestoreLocal(_positions[i], _scales[i], _rotations[i]);
            gameObject.Transform.SetParent(i == 0 ? parent : _objects[_parents[i]].Transform, false);
        }

        var world = _objects[0].Host.World;
        foreach (var component in _components)
        {
            component.Revive();
            world.Register(component);
        }

        for (var i = 0; i < _objects.Length; i++)
        {
            if (!_active[i])
            {
                _objects[i].SetActive(false);
            }
        }

        return _objects[0];
    }
}
