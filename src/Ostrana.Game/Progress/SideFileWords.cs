namespace Ostrana.Game.Progress;

/// <summary>How the player is told about one of the small files beside the profile.</summary>
/// <param name="What">The file in a log line: "game history".</param>
/// <param name="SetAside">From the problem and the name the file was kept under.</param>
/// <param name="LeftInPlace">From the problem and why it could not be moved aside.</param>
/// <param name="SaveFailed">From why the write failed.</param>
internal sealed record SideFileWords(
    string What,
    Func<string, string, string> SetAside,
    Func<string, string, string> LeftInPlace,
    Func<string, string> SaveFailed);
