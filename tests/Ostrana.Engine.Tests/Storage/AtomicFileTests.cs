/*
 * Checks that AtomicFile replaces files whole, cleans up its temporary file, moves corrupt files
 * aside and writes through symbolic links. The tests work on real files in a temporary folder,
 * which Dispose removes. They compare both the content and what else is left on disk.
 */
using Ostrana.Engine.Storage;

namespace Ostrana.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// One fixed time for all quarantines, so the expected names can be spelled out and repeated
    /// calls collide on purpose.
    /// </summary>
    private static readonly DateTime STAMP = new(2026, 12, 23, 16, 45, 12);

    /// <summary>
    /// xUnit creates a new instance for each test, so each gets a folder of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ostrana-atomic-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_write_creates_the_folder_replaces_the_file_and_leaves_nothing_else()
    {
        var path = Path.Combine(_folder, "nested", "r028.dat");

        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        AtomicFile.WriteAllBytes(path, [4, 5]);

        Assert.Equal([4, 5], File.ReadAllBytes(path));
        // The temporary file shares this folder, so a leftover would show up as a second entry.
        Assert.Equal([path], Directory.GetFiles(Path.Combine(_folder, "nested")));
    }

    [Fact]
    public void A_write_killed_midway_leaves_the_old_file_and_the_next_write_goes_through()
    {
        var path = Path.Combine(_folder, "r028.dat");
        AtomicFile.WriteAllBytes(path, [1, 2, 3, 4]);

        // A kill before the rename leaves a half-written temporary file beside the untouched old one.
        File.WriteAllBytes(path + AtomicFile.TEMP_SUFFIX, [9, 9]);
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(path));

        // The stale temporary file must be overwritten, not treated as an obstacle.
        AtomicFile.WriteAllBytes(path, [5, 6, 7]);
        Assert.Equal([5, 6, 7], File.ReadAllBytes(path));
        Assert.False(File.Exists(path + AtomicFile.TEMP_SUFFIX));
    }

    [Fact]
    public void A_failed_write_throws_IOException_and_removes_its_temporary_file()
    {
        // A folder where the file should be makes the final rename fail.
        var path = Path.Combine(_folder, "r028.dat");
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, [1]));

        Assert.False(File.Exists(path + AtomicFile.TEMP_SUFFIX));
        // The folder in the way must survive with its contents.
        Assert.True(Directory.Exists(Path.Combine(path, "inside")));
    }

    [Fact]
    public void Quarantine_moves_the_file_aside_and_never_overwrites_an_earlier_one()
    {
        var path = Path.Combine(_folder, "r028.dat");
        var moved = new List<string>();
        for (byte content = 1; content <= 3; content++)
        {
            AtomicFile.WriteAllBytes(path, [content]);
            moved.Add(AtomicFile.QuarantineCorrupt(path, STAMP));
            Assert.False(File.Exists(path));
        }

        // The first name has no counter; when it is taken, numbering goes on from 2.
        Assert.Equal([path + ".corrupt-20261223-164512", path + ".corrupt-20261223-164512-2", path + ".corrupt-20261223-164512-3"], moved);
        Assert.Equal([[1], [2], [3]], moved.Select(File.ReadAllBytes));
    }

    [Fact]
    public void Quarantine_of_a_missing_file_throws_IOException()
    {
        Directory.CreateDirectory(_folder);

        Assert.ThrowsAny<IOException>(() => AtomicFile.QuarantineCorrupt(Path.Combine(_folder, "r028.dat"), STAMP));
    }

    [Fact]
    public void A_linked_file_is_replaced_where_the_links_lead_and_the_links_stay()
    {
        var real = Path.Combine(_folder, "elsewhere", "profile.dat");
        AtomicFile.WriteAllBytes(real, [1]);
        var hop = Path.Combine(_folder, "hop.dat");
        var path = Path.Combine(_folder, "r028.dat");
        File.CreateSymbolicLink(hop, real);
        // Relative, as a player would link it.
        File.CreateSymbolicLink(path, "hop.dat");

        // The path leads through two links, r028.dat to hop.dat to the real file. Renaming over
        // the path itself would destroy the first link.
        AtomicFile.WriteAllBytes(path, [2, 3]);

        Assert.Equal("hop.dat", new FileInfo(path).LinkTarget);
        Assert.Equal(real, new FileInfo(hop).LinkTarget);
        Assert.Equal([2, 3], File.ReadAllBytes(real));
        // The temporary file must not remain beside the real file either.
        Assert.Equal([real], Directory.GetFiles(Path.GetDirectoryName(real)!));
    }

    [Fact]
    public void A_link_into_a_missing_folder_fails_and_makes_no_folder_there()
    {
        Directory.CreateDirectory(_folder);
        var unmounted = Path.Combine(_folder, "usb", "profile.dat");
        var path = Path.Combine(_folder, "r028.dat");
        File.CreateSymbolicLink(path, unmounted);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, [1]));

        // A missing folder is created for a plain path, as the first test shows, but not for a
        // link's target.
        Assert.False(Directory.Exists(Path.Combine(_folder, "usb")));
        Assert.Equal(unmounted, new FileInfo(path).LinkTarget);
    }
}
