using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>
/// Turns the UI into draw commands for the host, which draws them after the world sprites. Canvases
/// go bottom first; inside one, a parent before its children and siblings in order. Nothing is
/// allocated once the list and the text layouts have grown to size.
/// </summary>
public static class UiRenderer
{
    /// <summary>Clears <paramref name="output"/> and fills it with the current host's UI, in draw order.</summary>
    public static void Collect(List<UiDrawCommand> output) => Collect(EngineHost.Current, output);

    /// <summary>Clears <paramref name="output"/> and fills it with <paramref name="host"/>'s UI, in draw order.</summary>
    public static void Collect(EngineHost host, List<UiDrawCommand> output)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(output);
        output.Clear();
        if (UiSystem.Find(host) is not { } system)
        {
            return;
        }

        UiLayoutPass.Run(system);
        var canvases = system.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is { IsActiveAndEnabled: true, IsRoot: true } canvas)
            {
                var node = UiNode.Read(canvas.GameObject);
                Visit(output, canvas.Transform, node, new UiDrawContext(canvas.ReferenceRect, canvas.CanvasToScreen, 1f, false, default));
            }
        }
    }

    private static void Visit(List<UiDrawCommand> output, Transform transform, in UiNode node, UiDrawContext context)
    {
        if (node.Group is { } group)
        {
            context = context with { Alpha = context.Alpha * group.Alpha };
        }

        if (context.Alpha <= 0f)
        {
            return;
        }

        var components = transform.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                graphic.Emit(output, context);
            }
        }

        if (node.Clips)
        {
            var bounds = UiGeometry.Bounds(context.Rect, context.ToScreen);
            context = context with { HasClip = true, Clip = context.HasClip ? context.Clip.Intersect(bounds) : bounds };
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy || !child.GameObject.IsAlive)
            {
                continue;
            }

            var childNode = UiNode.Read(child.GameObject);
            childNode.Layout(context.Rect, context.ToScreen, out var rect, out var toScreen);
            Visit(output, child, childNode, context with { Rect = rect, ToScreen = toScreen });
        }
    }
}
