/*
 * Runs the host with --install and then --uninstall, with a temporary folder as the user's data
 * home. The second step is judged by what the first one put there, so both need the same
 * environment and this order.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>--install and --uninstall, run as a player runs them.</summary>
[Collection(WindowCollection.NAME)]
public sealed class DesktopInstallProcessTests : IDisposable
{
    private static readonly TimeSpan TIMEOUT = TimeSpan.FromSeconds(60);
    private readonly string _home = Directory.CreateTempSubdirectory("ostrana-install-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void Install_puts_the_entry_and_icons_in_the_users_data_home_and_uninstall_takes_them_away()
    {
        // Points the host at the temporary folder, so the desktop entry and icons of whoever runs
        // the tests stay untouched.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _home };
        var entry = Path.Combine(_home, "applications", "ostrana.desktop");

        var install = DesktopProcess.Run(["--install"], TIMEOUT, environment);

        Assert.True(install.ExitCode == 0, install.ToString());
        // Single also fails the test when the entry has no Exec line or more than one.
        var exec = File.ReadAllLines(entry).Single(l => l.StartsWith("Exec=", StringComparison.Ordinal));
        Assert.Contains("Ostrana.Desktop", exec, StringComparison.Ordinal);
        foreach (var size in new[] { 48, 128, 256 })
        {
            var icon = Path.Combine(_home, "icons", "hicolor", $"{size}x{size}", "apps", "ostrana.png");
            using var bitmap = SKBitmap.Decode(icon);
            Assert.Equal((size, size), (bitmap.Width, bitmap.Height));
            // A transparent corner and an opaque centre show that the icon was drawn with its
            // alpha channel kept.
            Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
            Assert.Equal(255, bitmap.GetPixel(size / 2, size / 2).Alpha);
        }

        var uninstall = DesktopProcess.Run(["--uninstall"], TIMEOUT, environment);

        Assert.True(uninstall.ExitCode == 0, uninstall.ToString());
        // Looks at files only, so empty folders may remain after the uninstall.
        Assert.Empty(Directory.GetFiles(_home, "*", SearchOption.AllDirectories));
    }
}
