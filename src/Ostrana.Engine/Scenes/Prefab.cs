using System.Numerics;

namespace Ostrana.Engine.Scenes;

/// <summary>A template that builds an object tree; its components wake once the whole tree exists.</summary>
public sealed class Prefab(string name, Func<Transform?, GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Vector3 position, Transform? parent = null)
    {
        var host = EngineHost.Current;
        GameObject root;
        using (host.World.BeginConstruction())
        {
            root = build(parent);
            root.Transform.Position = position;
        }

        return root;
    }
}
