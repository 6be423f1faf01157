using System.Numerics;

namespace Ostrana.Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right). Pressing
/// anywhere on it or dragging sets the value from the pointer's place along <see cref="TrackRect"/>
/// (its own rectangle unless set). <see cref="FillRect"/>'s right anchor and <see cref="HandleRect"/>'s
/// horizontal anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IUiDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public event Action<float>? OnValueChanged;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    /// <summary>Values snap to whole numbers (halves away from zero).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    /// <summary>The value, clamped to the range and snapped when whole; raises <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Constrain(value);
            if (v != _value)
            {
                SetValueWithoutNotify(v);
                OnValueChanged?.Invoke(_value);
            }
        }
    }

    /// <summary>The value as 0 to 1 along the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0f, 1f));
    }

    public RectTransform? TrackRect { get; set; }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    public void SetValueWithoutNotify(float value)
    {
        _value = Constrain(value);
        ShowValue();
    }

    void IUiDragHandler.OnBeginDrag(in UiPointer pointer)
    {
    }

    void IUiDragHandler.OnDrag(in UiPointer pointer)
    {
        if (IsPressed)
        {
            SetFromPointer(pointer.Position);
        }
    }

    void IUiDragHandler.OnEndDrag(in UiPointer pointer)
    {
    }

    protected override void Pressed(in UiPointer pointer) => SetFromPointer(pointer.Position);

    /// <summary>What an arrow key does to the value while focused; unset, a whole-number slider moves one value and another a tenth of its range.</summary>
    public Action<int>? KeyStep { get; set; }

    protected internal override bool Step(int direction)
    {
        if (!IsInteractable())
        {
            return false;
        }

        if (KeyStep is { } step)
        {
            step(direction);
        }
        else
        {
            Value += direction * (WholeNumbers ? 1f : (MaxValue - MinValue) / 10f);
        }

        return true;
    }

    private void SetFromPointer(Vector2 screen)
    {
        var track = TrackRect ?? RectTransform;
        var width = track.LocalRect.Width;
        if (width > 0f && track.ScreenPointToLocal(screen, out var local))
        {
            NormalizedValue = local.X / width;
        }
    }

    private float Constrain(float value)
    {
        var v = Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));
        if (_wholeNumbers)
        {
            var lowest = MathF.Ceiling(Math.Min(_min, _max));
            var highest = MathF.Floor(Math.Max(_min, _max));
            if (lowest <= highest)
            {
                v = Math.Clamp(MathF.Round(v, MidpointRounding.AwayFromZero), lowest, highest);
            }
        }

        return v;
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMax = new Vector2(t, _fillRect.AnchorMax.Y);
        }

        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = new Vector2(t, _handleRect.AnchorMin.Y);
            _handleRect.AnchorMax = new Vector2(t, _handleRect.AnchorMax.Y);
        }

        MarkChanged();
    }
}
