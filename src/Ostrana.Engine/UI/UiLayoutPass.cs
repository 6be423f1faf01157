using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>
/// Applies vertical layouts (parents before children, so a list knows its rows) and then clamps
/// scroll lists (after their content, so they see its new height). Runs before routing and drawing.
/// </summary>
internal static class UiLayoutPass
{
    public static void Run(UiSystem system)
    {
        if (system.LayoutComponents == 0)
        {
            return;
        }

        var canvases = system.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is { IsActiveAndEnabled: true, IsRoot: true } canvas)
            {
                Visit(canvas.Transform, canvas.ReferenceRect, true);
            }
        }
    }

    private static void Visit(Transform transform, UiRect parentRect, bool root)
    {
        var gameObject = transform.GameObject;
        var components = gameObject.ComponentList;
        var rectTransform = root ? null : gameObject.GetComponent<RectTransform>();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is VerticalLayout { IsActiveAndEnabled: true } layout)
            {
                layout.Apply(rectTransform?.ComputeRect(parentRect) ?? parentRect);
            }
        }

        // A layout may have resized its own rectangle.
        var rect = rectTransform?.ComputeRect(parentRect) ?? parentRect;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.GameObject.ActiveInHierarchy)
            {
                Visit(child, rect, false);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ScrollList { IsActiveAndEnabled: true } list)
            {
                list.Refresh(rect);
            }
        }
    }
}
