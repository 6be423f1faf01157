using Ostrana.Engine.Scenes;

namespace Ostrana.Desktop.Hosting;

/// <summary>Runs the main loop and then the engine's quit, where components save; a loop that throws still quits first.</summary>
internal static class QuitGuard
{
    public static int Run(EngineHost engine, Func<int> loop)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(loop);
        int code;
        try
        {
            code = loop();
        }
        catch
        {
            // The player's gold must survive a broken frame: quit (and save) before the error goes on.
            try
            {
                engine.Quit();
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Ostrana: quitting after the error failed too: {e.Message}");
            }

            throw;
        }

        engine.Quit();
        return code;
    }
}
