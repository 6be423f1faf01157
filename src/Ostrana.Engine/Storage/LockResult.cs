namespace Ostrana.Engine.Storage;

public enum LockResult
{
    Taken,

    /// <summary>Another process (or another holder in this one) has the lock.</summary>
    HeldElsewhere,

    /// <summary>The lock file could not be made at all: the folder cannot be written.</summary>
    Failed,
}
