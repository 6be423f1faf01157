using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>
/// Finds the top-most raycast-target graphic under a screen point: later canvases, later siblings and children first.
/// The UI is laid out once into its targets, in that order, each with the clipping rectangles above it, and kept until
/// something that can change a hit happens; every point asked meanwhile (a tap aimed at a card tries many) is a short scan.
/// </summary>
internal sealed class UiRaycaster
{
    private readonly List<Target> _targets = [];
    private readonly List<Clip> _clips = [];

    /// <summary>Lays the UI out as it stands now; <see cref="Hit"/> answers from it until the next call.</summary>
    public void Build(UiSystem system)
    {
        _targets.Clear();
        _clips.Clear();
        var canvases = system.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
            {
                Visit(canvas.Transform, UiNode.Read(canvas.GameObject), canvas.ReferenceRect, canvas.CanvasToScreen, -1);
            }
        }
    }

    public Graphic? Hit(Vector2 point)
    {
        foreach (var target in _targets)
        {
            if (target.Rect.Contains(Vector2.Transform(point, target.FromScreen)) && InsideClips(target.Clip, point))
            {
                return target.Graphic;
            }
        }

        return null;
    }

    private bool InsideClips(int clip, Vector2 point)
    {
        for (; clip >= 0; clip = _clips[clip].Parent)
        {
            if (!_clips[clip].Bounds.Contains(point))
            {
                return false;
            }
        }

        return true;
    }

    private void Visit(Transform transform, in UiNode node, in UiRect rect, in Matrix3x2 toScreen, int clip)
    {
        if (node.Group is { BlocksRaycasts: false })
        {
            return;
        }

        if (node.Clips)
        {
            _clips.Add(new Clip(UiGeometry.Bounds(rect, toScreen), clip));
            clip = _clips.Count - 1;
        }

        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i);
            if (!child.HasHadRaycastTarget || !child.GameObject.ActiveInHierarchy || !child.GameObject.IsAlive)
            {
                continue;
            }

            var childNode = UiNode.Read(child.GameObject);
            childNode.Layout(rect, toScreen, out var childRect, out var childToScreen);
            Visit(child, childNode, childRect, childToScreen, clip);
        }

        var components = transform.GameObject.ComponentList;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            // A rectangle squashed flat on screen has no inverse and can take no hit.
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic
                && Matrix3x2.Invert(toScreen, out var fromScreen))
            {
                _targets.Add(new Target(graphic, rect, fromScreen, clip));
            }
        }
    }

    private readonly record struct Target(Graphic Graphic, UiRect Rect, Matrix3x2 FromScreen, int Clip);

    private readonly record struct Clip(UiRect Bounds, int Parent);
}
