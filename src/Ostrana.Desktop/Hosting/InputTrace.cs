using Ostrana.Engine.Input;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// With OSTRANA_INPUT_TRACE=1, prints to stderr each press and release and each key as the game's
/// frame saw it; the window tests read it to prove that no click or key is lost on the way in.
/// </summary>
internal static class InputTrace
{
    private static readonly bool _enabled = Environment.GetEnvironmentVariable("OSTRANA_INPUT_TRACE") == "1";
    private static readonly Key[] _keys = Enum.GetValues<Key>();

    public static void AfterFrame(InputState input)
    {
        if (!_enabled)
        {
            return;
        }

        if (input.PointerDown)
        {
            Console.Error.WriteLine($"[input] down {input.PointerPosition.X:0} {input.PointerPosition.Y:0}");
        }
        else if (input.PointerUp)
        {
            Console.Error.WriteLine($"[input] up {input.PointerPosition.X:0} {input.PointerPosition.Y:0}");
        }

        foreach (var key in _keys)
        {
            if (input.GetKeyDown(key))
            {
                Console.Error.WriteLine($"[input] key {key}");
            }
        }
    }
}
