namespace Ostrana.Engine.Scenes;

/// <summary>Loads scenes by index. A load asked for during a frame replaces the current scene at the end of that frame.</summary>
public sealed class SceneManager
{
    private readonly EngineHost _host;
    private readonly IReadOnlyList<Action<Scene>> _builders;
    private int? _pendingLoad;
    private Scene? _constructing;

    internal SceneManager(EngineHost host, IReadOnlyList<Action<Scene>> builders)
    {
        _host = host;
        _builders = builders;
        Persistent = new Scene(host, -1, "DontDestroyOnLoad");
        ActiveScene = new Scene(host, -1, "Empty");
    }

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; }
    public int SceneCount => _builders.Count;
    internal bool HasPendingLoad => _pendingLoad.HasValue;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewObjects => _constructing ?? ActiveScene;

    public void LoadScene(int index)
    {
        if (index < 0 || index >= _builders.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has that index.");
        }

        _pendingLoad = index;
    }

    /// <summary>Loads the scene asked for during the frame; true when one was loaded.</summary>
    internal bool ApplyPendingLoad()
    {
        if (_pendingLoad is not { } index)
        {
            return false;
        }

        _pendingLoad = null;
        LoadNow(index);
        return true;
    }

    internal void LoadNow(int index)
    {
        var old = ActiveScene;
        _host.World.DestroyScene(old);

        old.IsLoaded = false;
        if (old.BuildIndex >= 0)
        {
            SceneUnloaded?.Invoke(old);
        }

        var scene = new Scene(_host, index, $"Scene{index}");
        ActiveScene = scene;
        _constructing = scene;
        using (_host.World.BeginConstruction())
        {
            _builders[index](scene);
        }

        _constructing = null;
        _host.VisualsChanged = true;
        SceneLoaded?.Invoke(scene);
    }

    internal void MoveToPersistent(GameObject root)
    {
        SetScene(root, Persistent);

        static void SetScene(GameObject g, Scene scene)
        {
            g.Scene = scene;
            foreach (var child in g.Transform.ChildList)
            {
                SetScene(child.GameObject, scene);
            }
        }
    }
}
