using Ostrana.Engine.Input;
using TextLabel = Ostrana.Engine.UI.Text;

namespace Ostrana.Engine.UI;

/// <summary>
/// A one-line text entry. A press on it begins the edit (<see cref="OnBeginEdit"/>); typed characters
/// go in at the caret up to <see cref="CharacterLimit"/>, Backspace and Delete remove, the arrows,
/// Home and End move the caret; Enter, a press anywhere else, or hiding the field ends the edit
/// (<see cref="OnEndEdit"/>). <see cref="TextComponent"/> shows the text and the caret;
/// <see cref="Placeholder"/> is drawn while the text is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = string.Empty;
    private int _characterLimit;
    private TextLabel? _textComponent;
    private Graphic? _placeholder;
    private double _caretSince;
    private bool _caretShown;

    public event Action? OnBeginEdit;

    public event Action<string>? OnValueChanged;

    public event Action<string>? OnEndEdit;

    /// <summary>The text; setting it cuts it to the limit and raises <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var v = Limit(value ?? string.Empty);
            if (v == _text)
            {
                return;
            }

            SetTextWithoutNotify(v);
            OnValueChanged?.Invoke(_text);
        }
    }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Text = _text;
        }
    }

    public TextLabel? TextComponent
    {
        get => _textComponent;
        set
        {
            if (_textComponent is not null && _textComponent.Editor == this)
            {
                _textComponent.Editor = null;
            }

            _textComponent = value;
            if (value is not null)
            {
                value.Editor = this;
            }

            ShowText();
        }
    }

    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>The field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Characters before the caret.</summary>
    public int CaretPosition { get; private set; }

    /// <summary>Caret width in reference pixels.</summary>
    public float CaretWidth { get; set; } = 3f;

    /// <summary>Seconds of one on-and-off blink of the caret.</summary>
    public float CaretBlinkPeriod { get; set; } = 1f;

    /// <summary>The caret is drawn this frame: focused and in the lit half of its blink.</summary>
    public bool CaretVisible => IsFocused && (CaretBlinkPeriod <= 0f || (Host.Clock.Time - _caretSince) % CaretBlinkPeriod < CaretBlinkPeriod / 2f);

    public void SetTextWithoutNotify(string value)
    {
        _text = Limit(value ?? string.Empty);
        CaretPosition = Math.Min(CaretPosition, _text.Length);
        ShowText();
    }

    /// <summary>Gives the field the keyboard, ending any other field's edit.</summary>
    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled)
        {
            return;
        }

        var system = UiSystem.Of(Host);
        system.Focused?.EndEdit();
        system.Focused = this;
        IsFocused = true;
        CaretPosition = _text.Length;
        RestartBlink();
        OnBeginEdit?.Invoke();
    }

    /// <summary>Ends the edit and raises <see cref="OnEndEdit"/> with the text.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        var system = UiSystem.Of(Host);
        if (system.Focused == this)
        {
            system.Focused = null;
        }

        MarkChanged();
        OnEndEdit?.Invoke(_text);
    }

    protected override void Pressed(in UiPointer pointer) => Focus();

    protected internal override void Update()
    {
        var shown = CaretVisible;
        if (shown != _caretShown)
        {
            _caretShown = shown;
            MarkChanged();
        }
    }

    protected internal override void OnDisable()
    {
        EndEdit();
        base.OnDisable();
    }

    internal void ProcessKeyboard(InputState input)
    {
        var text = _text;
        var caret = Math.Clamp(CaretPosition, 0, text.Length);
        var typed = input.TypedText;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (char.IsControl(c) || (_characterLimit > 0 && text.Length >= _characterLimit))
            {
                continue;
            }

            text = string.Concat(text.AsSpan(0, caret), new ReadOnlySpan<char>(in c), text.AsSpan(caret));
            caret++;
        }

        if (input.GetKeyDown(Key.Backspace) && caret > 0)
        {
            text = text.Remove(--caret, 1);
        }

        if (input.GetKeyDown(Key.Delete) && caret < text.Length)
        {
            text = text.Remove(caret, 1);
        }

        caret = MoveCaret(input, caret, text.Length);
        if (caret != CaretPosition || !ReferenceEquals(text, _text))
        {
            CaretPosition = caret;
            RestartBlink();
        }

        if (!ReferenceEquals(text, _text))
        {
            _text = text;
            ShowText();
            OnValueChanged?.Invoke(_text);
        }

        if (input.GetKeyDown(Key.Enter))
        {
            EndEdit();
        }
    }

    private static int MoveCaret(InputState input, int caret, int length)
    {
        if (input.GetKeyDown(Key.Left))
        {
            caret = Math.Max(0, caret - 1);
        }

        if (input.GetKeyDown(Key.Right))
        {
            caret = Math.Min(length, caret + 1);
        }

        if (input.GetKeyDown(Key.Home))
        {
            caret = 0;
        }

        if (input.GetKeyDown(Key.End))
        {
            caret = length;
        }

        return caret;
    }

    private string Limit(string value) => _characterLimit > 0 && value.Length > _characterLimit ? value[.._characterLimit] : value;

    private void RestartBlink()
    {
        _caretSince = Host.Clock.Time;
        _caretShown = true;
        MarkChanged();
    }

    private void ShowText()
    {
        if (_textComponent is not null)
        {
            _textComponent.Value = _text;
        }

        if (_placeholder is not null)
        {
            _placeholder.Enabled = _text.Length == 0;
        }

        MarkChanged();
    }
}
