using System.Numerics;

namespace Ostrana.Engine.Scenes;

/// <summary>
/// A template that builds an object tree; its components wake once the whole tree exists. One that keeps its
/// instances makes a destroyed one new again rather than building another (the cards of every new round).
/// </summary>
public sealed class Prefab(string name, Func<Transform?, GameObject> build, bool keepsInstances = false)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Vector3 position, Transform? parent = null)
    {
        var world = EngineHost.Current.World;
        GameObject root;
        using (world.BeginConstruction())
        {
            root = keepsInstances ? world.TakeKept(this, parent) ?? BuildKept(world, parent) : build(parent);
            root.Transform.Position = position;
        }

        return root;
    }

    private GameObject BuildKept(World world, Transform? parent)
    {
        var counts = world.Counts;
        var root = build(parent);
        var (objects, components) = world.AddedSince(counts);
        root.Kept = objects.Length > 0 && objects[0] == root ? KeptInstance.TryKeep(this, objects, components) : null;
        return root;
    }
}
