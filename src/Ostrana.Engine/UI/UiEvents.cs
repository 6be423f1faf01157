using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>
/// The UI's view of the pointer for the current host, refreshed once a frame before the game's
/// updates. World picking should ignore a press when <see cref="IsPointerOverUi"/> is true, and
/// ignore the pointer while <see cref="IsPointerCaptured"/>.
/// </summary>
public static class UiEvents
{
    /// <summary>The pointer is over a raycast-target graphic this frame (UI always lies above the world).</summary>
    public static bool IsPointerOverUi => System?.Router.IsOverUi ?? false;

    /// <summary>The current press began on the UI: true from that frame to the frame of its release, both included.</summary>
    public static bool IsPointerCaptured => System?.Router.IsCaptured ?? false;

    /// <summary>An input field has the keyboard.</summary>
    public static bool IsEditingText => System?.Focused is not null;

    /// <summary>The object of the top-most raycast-target graphic under the pointer this frame.</summary>
    public static GameObject? ObjectUnderPointer => System?.Router.Hit?.GameObject;

    /// <summary>The object of the top-most raycast-target graphic under a screen point, now.</summary>
    public static GameObject? Raycast(Vector2 screen) =>
        System is { } system ? system.Raycast(screen)?.GameObject : null;

    private static UiSystem? System => UiSystem.Find(EngineHost.Current);

    /// <summary>Runs the UI's frame step: layout, then pointer and keyboard routing. Called by the host's frame.</summary>
    internal static void ProcessFrame(EngineHost host)
    {
        if (UiSystem.Find(host) is not { } system)
        {
            return;
        }

        UiLayoutPass.Run(system);
        system.Router.Process();
    }
}
