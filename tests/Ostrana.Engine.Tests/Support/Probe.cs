using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Tests.Support;

/// <summary>Writes every lifecycle call it gets to its host's journal as "object.Call", and runs optional hooks.</summary>
internal sealed class Probe : Component
{
    private static readonly HostLocal<List<string>> _journal = new();

    /// <summary>The current host's journal.</summary>
    public static List<string> Journal => _journal.Value ??= [];

    public Action? WhenAwake { get; set; }
    public Action? WhenStart { get; set; }
    public Action? WhenUpdate { get; set; }
    public Action? WhenQuit { get; set; }

    /// <summary>A reference for a builder to set.</summary>
    public Probe? Peer { get; set; }

    /// <summary>The journal so far, which then starts again empty.</summary>
    public static string[] Drain()
    {
        var entries = Journal.ToArray();
        Journal.Clear();
        return entries;
    }

    protected internal override void Awake()
    {
        Write("Awake");
        WhenAwake?.Invoke();
    }

    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void Start()
    {
        Write("Start");
        WhenStart?.Invoke();
    }

    protected internal override void Update()
    {
        Write("Update");
        WhenUpdate?.Invoke();
    }

    protected internal override void LateUpdate() => Write("LateUpdate");

    protected internal override void OnDisable() => Write("OnDisable");

    protected internal override void OnDestroy() => Write("OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Write(paused ? "Pause" : "Resume");

    protected internal override void OnApplicationQuit()
    {
        Write("Quit");
        WhenQuit?.Invoke();
    }

    private void Write(string call) => Journal.Add($"{GameObject.Name}.{call}");
}
