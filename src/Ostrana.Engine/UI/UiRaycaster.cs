using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>Finds the top-most raycast-target graphic under a screen point: later canvases, later siblings and children first.</summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(UiSystem system, Vector2 point)
    {
        var canvases = system.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
            {
                continue;
            }

            var hit = VisitRoot(canvas, point);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? VisitRoot(Canvas canvas, Vector2 point)
    {
        var node = UiNode.Read(canvas.GameObject);
        return Visit(canvas.Transform, node, canvas.ReferenceRect, canvas.CanvasToScreen, point);
    }

    private static Graphic? Visit(Transform transform, in UiNode node, in UiRect rect, in Matrix3x2 toScreen, Vector2 point)
    {
        if (node.Group is { BlocksRaycasts: false })
        {
            return null;
        }

        if (node.Clips && !UiGeometry.Bounds(rect, toScreen).Contains(point))
        {
            return null;
        }

        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy || !child.GameObject.IsAlive)
            {
                continue;
            }

            var childNode = UiNode.Read(child.GameObject);
            childNode.Layout(rect, toScreen, out var childRect, out var childToScreen);
            var hit = Visit(child, childNode, childRect, childToScreen, point);
            if (hit is not null)
            {
                return hit;
            }
        }

        var components = transform.GameObject.ComponentList;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic
                && UiGeometry.Contains(rect, toScreen, point))
            {
                return graphic;
            }
        }

        return null;
    }
}
