namespace Ostrana.Engine.Scenes;

/// <summary>A loaded scene: the objects its builder made.</summary>
public sealed class Scene
{
    internal Scene(EngineHost host, int buildIndex, string name)
    {
        Host = host;
        BuildIndex = buildIndex;
        Name = name;
    }

    public EngineHost Host { get; }

    /// <summary>Index the scene was loaded by; -1 for the scene of objects that survive loads.</summary>
    public int BuildIndex { get; }

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;

    public IEnumerable<GameObject> RootObjects
    {
        get
        {
            foreach (var gameObject in Host.World.Objects)
            {
                if (gameObject.Scene == this && gameObject.Transform.Parent is null && gameObject.IsAlive)
                {
                    yield return gameObject;
                }
            }
        }
    }
}
