/*
 * Checks that a window state survives a save and a load, and that whatever else may stand at the
 * file's path loads as null instead of throwing or hanging. Each test works in its own temporary
 * folder, at the path FilePath gives.
 */
using Ostrana.Desktop.Windowing;

namespace Ostrana.Desktop.Tests.Windowing;

public sealed class WindowStateFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-window-state-").FullName;

    private string FilePath => Path.Combine(_folder, WindowStateFile.FILE_NAME);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_saved_state_loads_back()
    {
        var state = new WindowState(-1200, 40, 1024, 600, Maximised: true, Fullscreen: false);

        // Save answers null when it succeeds, so a failed write shows up here and not as a
        // puzzling load.
        Assert.Null(WindowStateFile.Save(FilePath, state));

        Assert.Equal(state, WindowStateFile.Load(FilePath));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"X\": 1, \"Width\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    public void A_missing_or_broken_file_means_the_default_window(string? content)
    {
        // A null case writes nothing and so tests the missing file; the "null" case is a file
        // holding the JSON literal.
        if (content is not null)
        {
            File.WriteAllText(FilePath, content);
        }

        Assert.Null(WindowStateFile.Load(FilePath));
    }

    [Fact]
    public void An_oversized_file_is_not_read()
    {
        // The padding is legal JSON whitespace, so it is the length, over 10,000 characters, that
        // sets this file apart from a well-formed one.
        File.WriteAllText(FilePath, "{\"X\": 1, \"Y\": 2, \"Width\": 300, \"Height\": 200" + new string(' ', 10_000) + "}");

        Assert.Null(WindowStateFile.Load(FilePath));
    }

    // Read whole, /dev/zero never ends, and a pipe with no writer waits for ever: the start must not hang on either.
    [Theory]
    [InlineData("link to a device")]
    [InlineData("named pipe")]
    public async Task Something_other_than_a_file_in_its_place_means_the_default_window(string kind)
    {
        if (kind == "named pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", FilePath);
            mkfifo.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(FilePath, "/dev/zero");
        }

        // Loading on another thread lets a read that never returns fail the test after ten seconds
        // instead of stalling the whole run.
        var load = Task.Run(() => WindowStateFile.Load(FilePath));

        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))) == load, "reading the window's state did not return");
        Assert.Null(await load);
    }
}
