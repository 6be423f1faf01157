/*
 * Taps a text field, types into it and compares the resulting text, caret and order of events.
 * Fixture builds one field with its text, a placeholder and a separate button, and writes the
 * field's events to Log, so a test can check both what was raised and what was not. Typing and key
 * presses reach the field only between the press that begins the edit and whatever ends it.
 */
using System.Numerics;
using Ostrana.Engine.Input;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The centre of the field, which spans (100, 100) to (500, 150).
    /// </summary>
    private static readonly Vector2 _onField = new(300, 125);

    private sealed class Fixture : IDisposable
    {
        public Fixture(int characterLimit = 0)
        {
            var canvas = UiScene.Canvas();
            Field = UiScene.Image(canvas, 100, 100, 400, 50, "Field").GameObject.AddComponent<InputField>();
            var text = UiScene.Rect(Field, 0, 0, 0, 0, "Text").GameObject.AddComponent<Text>();
            text.RectTransform.Stretch();
            text.Alignment = TextAnchor.MiddleLeft;
            var placeholder = UiScene.Rect(Field, 0, 0, 0, 0, "Placeholder").GameObject.AddComponent<Text>();
            placeholder.Value = "Your name";
            placeholder.RectTransform.Stretch();
            Field.TextComponent = text;
            Field.Placeholder = placeholder;
            // The default of 0 sets no limit, as the tests that type without one show.
            Field.CharacterLimit = characterLimit;
            Other = UiScene.Button(canvas, 100, 300, 200, 60, "Other");
            Field.OnBeginEdit += () => Log.Add("begin");
            Field.OnValueChanged += v => Log.Add("value " + v);
            Field.OnEndEdit += v => Log.Add("end " + v);
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so the scene is already there
        /// when the constructor creates the canvas and its elements. Moving this into the body
        /// after those calls would break that order.
        /// </summary>
        public UiScene Scene { get; } = new();
        public InputField Field { get; }
        public Button Other { get; }
        public List<string> Log { get; } = [];

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void A_press_begins_the_edit_typing_and_backspace_change_the_text_and_enter_ends_it()
    {
        using var f = new Fixture();
        f.Scene.Tap(_onField);
        Assert.True(f.Field.IsFocused);
        Assert.True(UiEvents.IsEditingText);

        f.Scene.Type("Ali");
        f.Scene.PressKey(Key.Backspace);
        // The control character is dropped, so only the "p" reaches the text.
        f.Scene.Type("p\u0001");
        f.Scene.PressKey(Key.Enter);
        // Typed after Enter has ended the edit, so it must neither change the text nor add to the
        // log.
        f.Scene.Type("x");

        // Text that arrives in one go raises a single change, hence "value Ali" and not one entry
        // per letter.
        Assert.Equal(["begin", "value Ali", "value Al", "value Alp", "end Alp"], f.Log);
        Assert.Equal("Alp", f.Field.TextComponent!.Value);
        Assert.False(UiEvents.IsEditingText);
    }

    [Fact]
    public void Typing_stops_at_the_character_limit()
    {
        using var f = new Fixture(characterLimit: 4);
        f.Scene.Tap(_onField);

        f.Scene.Type("abcdef");
        f.Scene.Type("g");

        Assert.Equal("abcd", f.Field.Text);
        // The first input is cut to four characters. The second changes nothing and so raises no
        // event.
        Assert.Equal(["begin", "value abcd"], f.Log);
    }

    [Fact]
    public void The_caret_moves_with_the_arrows_and_typing_goes_in_at_the_caret()
    {
        using var f = new Fixture();
        f.Scene.Tap(_onField);
        f.Scene.Type("ac");
        // From "ac" with the caret at 2, Left moves it to 1 and "b" makes "abc". Home then sets it
        // to 0 and Delete removes the character after it, leaving "bc" with the caret still at 0.
        f.Scene.PressKey(Key.Left);
        f.Scene.Type("b");
        f.Scene.PressKey(Key.Home);
        f.Scene.PressKey(Key.Delete);

        Assert.Equal("bc", f.Field.Text);
        Assert.Equal(0, f.Field.CaretPosition);
    }

    [Theory]
    [InlineData("on another button", true)]
    [InlineData("on empty screen", false)]
    public void A_press_elsewhere_ends_the_edit(string where, bool onButton)
    {
        using var f = new Fixture();
        var clicks = 0;
        f.Other.OnClick += () => clicks++;
        f.Scene.Tap(_onField);
        f.Scene.Type("Zeynep");

        // The first point is the centre of the other button, the second is empty screen.
        f.Scene.Tap(onButton ? new Vector2(200, 330) : new Vector2(1500, 900));

        Assert.False(f.Field.IsFocused, where);
        Assert.Equal("end Zeynep", f.Log[^1]);
        // One press does both jobs: it ends the edit and still clicks the button it lands on.
        Assert.Equal(onButton ? 1 : 0, clicks);
    }

    [Fact]
    public void The_placeholder_shows_only_while_empty_and_the_caret_is_drawn_after_the_text_while_editing()
    {
        using var f = new Fixture();
        Assert.Contains(f.Scene.Draw(), c => c.Text == "Your name");
        f.Scene.Tap(_onField);
        f.Scene.Type("ab");

        var commands = f.Scene.Draw();
        Assert.DoesNotContain(commands, c => c.Text == "Your name");
        var text = Assert.Single(commands, c => c.Text == "ab");
        // The caret is looked up by its place right after the text, as it carries no text or name
        // to search for.
        var caret = commands[commands.IndexOf(text) + 1];
        Assert.Equal(UiDrawKind.Image, caret.Kind);
        // With the caret behind the last letter, its left edge meets the right edge of the drawn
        // text.
        Assert.Equal(text.Rect.Right, caret.Rect.X, 2);

        // The caret blinks: off for the second half of each period.
        f.Scene.Host.AdvanceSeconds(f.Field.CaretBlinkPeriod * 0.6f);
        // Exactly one command fewer: the caret goes while the text stays.
        Assert.Equal(commands.Count - 1, f.Scene.Draw().Count);
    }
}
