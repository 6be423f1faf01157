using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>The UI components of one object that the tree walks need, read in one pass over its components.</summary>
internal readonly struct UiNode
{
    private UiNode(RectTransform? rect, CanvasGroup? group, bool clips)
    {
        Rect = rect;
        Group = group;
        Clips = clips;
    }

    public RectTransform? Rect { get; }

    /// <summary>The enabled canvas group, if any.</summary>
    public CanvasGroup? Group { get; }

    /// <summary>An enabled scroll list or mask here clips the subtree to this rectangle.</summary>
    public bool Clips { get; }

    public static UiNode Read(GameObject gameObject)
    {
        RectTransform? rect = null;
        CanvasGroup? group = null;
        var clips = false;
        var components = gameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect = r;
                    break;
                case CanvasGroup g when g.IsActiveAndEnabled:
                    group = g;
                    break;
                case ScrollList or RectMask when components[i].IsActiveAndEnabled:
                    clips = true;
                    break;
            }
        }

        return new UiNode(rect, group, clips);
    }

    /// <summary>This node's layout rectangle and its map to the screen, from its parent's.</summary>
    public void Layout(in UiRect parentRect, in Matrix3x2 parentToScreen, out UiRect rect, out Matrix3x2 toScreen)
    {
        if (Rect is null)
        {
            rect = parentRect;
            toScreen = parentToScreen;
            return;
        }

        rect = Rect.ComputeRect(parentRect);
        toScreen = Rect.LocalMatrix(rect) * parentToScreen;
    }
}
