using Ostrana.Game.Progress;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>Nothing the game does at the table needs OpenSSL, which costs about 5 MB resident once loaded.</summary>
[Collection(WindowCollection.NAME)]
public sealed class CryptoLibraryTests : IDisposable
{
    private static readonly TimeSpan SETTLED_TIMEOUT = TimeSpan.FromSeconds(150);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-crypto-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void Reading_the_profile_and_saving_the_stake_load_no_crypto_library()
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        var profile = Path.Combine(data, DataManager.FILE_NAME);
        File.WriteAllBytes(profile, SaveRecordFormat.Write(new PlayerSaveData { PlayerName = "Ayşe" }));

        // Straight to a table: the profile is read, the stake taken and saved, then the table settles.
        using var game = new RunningDesktop(
            ["--data-dir", data, "--seed", "7", "--screenshot", Path.Combine(_folder, "never.png"), "--at", "3600"],
            new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1" });
        game.WaitForLine("[timings] memory-trimmed", SETTLED_TIMEOUT);

        var saved = SaveRecordFormat.Read(File.ReadAllBytes(profile));
        Assert.Equal(("Ayşe", 1), (saved.PlayerName, saved.Stats.GamePlayed));
        var maps = File.ReadAllText($"/proc/{game.Id}/maps");
        Assert.DoesNotContain("libcrypto", maps, StringComparison.Ordinal);
        Assert.DoesNotContain("libssl", maps, StringComparison.Ordinal);
    }
}
