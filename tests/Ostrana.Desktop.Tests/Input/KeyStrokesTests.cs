/*
 * Checks how KeyStrokes.Feed passes the key strokes of one poll to the engine's input. A headless
 * host is started for each test and stepped by hand, so the test can see in which frame each press
 * arrives.
 */
using Ostrana.Desktop.Input;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Input;
using Ostrana.Engine.Scenes;
using Raylib_cs;

namespace Ostrana.Desktop.Tests.Input;

public sealed class KeyStrokesTests : IDisposable
{
    private readonly HeadlessHost _host = new(new EngineOptions { Scenes = [_ => { }] });

    public KeyStrokesTests() => _host.Start(0);

    public void Dispose() => _host.Dispose();

    // Held or not at the poll, every stroke is one press the game sees, each in its own frame.
    [Theory]
    [InlineData(true, new[] { "Right", "Right" })]
    [InlineData(false, new[] { "Right", "Right" })]
    [InlineData(true, new[] { "Right", "Left", "Right" })]
    public void Strokes_of_one_poll_each_reach_the_game_even_when_a_key_repeats(bool heldAtPoll, string[] strokes)
    {
        KeyboardKey[] keys = [.. strokes.Select(Enum.Parse<KeyboardKey>)];

        Assert.True(KeyStrokes.Feed(keys, _ => heldAtPoll, _host.Engine.Input));

        var seen = new List<string>();
        // One frame more than there are strokes, so that a press reported once too often would
        // show up as an extra entry.
        for (var frame = 0; frame < strokes.Length + 1; frame++)
        {
            _host.Step();
            // Two Right strokes merged into one frame would add one entry instead of two, and the
            // comparison below would fail.
            seen.AddRange(new[] { Key.Left, Key.Right }.Where(_host.Engine.Input.GetKeyDown).Select(k => k.ToString()));
        }

        Assert.Equal(strokes, seen);
    }

    [Fact]
    public void Keys_the_game_does_not_read_are_not_input()
    {
        // Strokes did come in, but neither key means anything to the game, so Feed must not report
        // input.
        Assert.False(KeyStrokes.Feed([KeyboardKey.Q, KeyboardKey.Kp7], _ => false, _host.Engine.Input));
    }
}
