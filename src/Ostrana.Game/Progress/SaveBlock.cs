namespace Ostrana.Game.Progress;

/// <summary>Why a run does not write the profile.</summary>
internal enum SaveBlock
{
    None,

    /// <summary>The host keeps no data (simulator, benchmarks).</summary>
    NoDataFolder,

    /// <summary>An unreadable profile could not be set aside: saving would destroy it.</summary>
    UnreadableKept,

    /// <summary>Another game holds the data folder's lock: saving would overwrite its progress.</summary>
    AnotherInstance,
}
