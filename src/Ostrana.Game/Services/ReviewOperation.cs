namespace Ostrana.Game.Services;

/// <summary>An asynchronous step of the store's review flow, polled once a frame until done.</summary>
public sealed class ReviewOperation
{
    private volatile bool _isDone;

    public bool IsDone => _isDone;

    /// <summary>Set when the step failed.</summary>
    public string? Error { get; private set; }

    public void Complete(string? error = null)
    {
        Error = error;
        _isDone = true;
    }
}
