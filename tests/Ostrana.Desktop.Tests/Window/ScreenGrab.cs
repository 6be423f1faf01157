using System.Diagnostics;
using System.Numerics;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>Looks at the whole virtual screen from outside the game, as a player would.</summary>
internal static class ScreenGrab
{
    /// <summary>Waits until the colour around <paramref name="at"/> passes <paramref name="looks"/>; false if it never did in time.</summary>
    public static bool WaitFor(Vector2 at, Func<(byte R, byte G, byte B), bool> looks, DateTime until, string file)
    {
        while (DateTime.UtcNow < until)
        {
            if (Take(file) && looks(ScreenshotImage.Load(file).Median(new PixelBox((int)at.X - 4, (int)at.Y - 4, (int)at.X + 5, (int)at.Y + 5))))
            {
                return true;
            }

            Thread.Sleep(300);
        }

        return false;
    }

    private static bool Take(string file)
    {
        var start = new ProcessStartInfo("import") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in new[] { "-window", "root", file })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("import did not start.");
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 && File.Exists(file);
    }
}
