using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>The UI state one host keeps: its canvases, pointer routing, focus and settings.</summary>
internal sealed class UiSystem
{
    private static readonly int _slot = HostLocalSlots.Next();
    private static readonly Comparison<Canvas> _byOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.GameObject.Id.CompareTo(b.GameObject.Id);

    private readonly List<Canvas> _canvases = [];
    private bool _orderDirty;

    // The UI laid out for ray casts, and the last point's hit, while nothing that can change a hit has happened:
    // the pointer's frame asks again where a tap was just aimed, and a still pointer asks every frame.
    private readonly UiRaycaster _raycaster = new();
    private int _castVersion;
    private bool _castKnown;
    private Vector2 _castPoint;
    private bool _castPointKnown;
    private Graphic? _castHit;

    private UiSystem(EngineHost host)
    {
        Host = host;
        Router = new UiPointerRouter(this);
    }

    public EngineHost Host { get; }
    public UiPointerRouter Router { get; }
    public ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;
    public IReadOnlyList<Sprite>? TextSprites { get; set; }
    public float DragThreshold { get; set; } = 10f;
    public float MinScreenFontSize { get; set; }
    public InputField? Focused { get; set; }

    /// <summary>Enabled layout components (vertical layouts, scroll lists); the layout pass is skipped while there are none.</summary>
    public int LayoutComponents { get; set; }

    public static UiSystem Of(EngineHost host)
    {
        if (host.GetLocal(_slot) is UiSystem system)
        {
            return system;
        }

        system = new UiSystem(host);
        host.SetLocal(_slot, system);
        return system;
    }

    public static UiSystem? Find(EngineHost host) => host.GetLocal(_slot) as UiSystem;

    /// <summary>The top-most raycast-target graphic under a screen point, as the UI stands now.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        var version = Host.UiVersion;
        if (!_castKnown || version != _castVersion)
        {
            _raycaster.Build(this);
            (_castVersion, _castKnown, _castPointKnown) = (version, true, false);
        }

        if (!_castPointKnown || point != _castPoint)
        {
            _castHit = _raycaster.Hit(point);
            (_castPoint, _castPointKnown) = (point, true);
        }

        return _castHit;
    }

    /// <summary>Enabled canvases, bottom first. The list is reused.</summary>
    public List<Canvas> Canvases
    {
        get
        {
            if (_orderDirty)
            {
                _canvases.Sort(_byOrder);
                _orderDirty = false;
            }

            return _canvases;
        }
    }

    public void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
            _orderDirty = true;
        }
    }

    public void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    public void MarkCanvasOrderDirty() => _orderDirty = true;

    /// <summary>
    /// Lets go of destroyed components: one of a kept prefab instance can come back to life, and must not take a press,
    /// a hover or an edit begun on what was destroyed.
    /// </summary>
    public void ForgetDestroyed()
    {
        Router.ForgetDestroyed();
        if (Focused is { IsDestroyedComponent: true })
        {
            Focused = null;
        }
    }
}
