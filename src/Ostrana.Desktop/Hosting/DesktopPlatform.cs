using System.ComponentModel;
using System.Diagnostics;
using Ostrana.Engine.Storage;

namespace Ostrana.Desktop.Hosting;

/// <summary>The machine's services on a Linux desktop.</summary>
internal sealed class DesktopPlatform : IPlatform
{
    public void OpenUrl(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        // The address is one argument of xdg-open, never part of a shell command line.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            Console.Error.WriteLine($"Ostrana: could not open {address.AbsoluteUri}: {e.Message}");
        }
    }

    /// <summary>
    /// Nothing to do: X11 has no per-window screen-saver inhibit without a session bus, and the game
    /// only asks for it while play is on screen, when input keeps the screen awake anyway.
    /// </summary>
    public void SetKeepAwake(bool keepAwake)
    {
    }
}
