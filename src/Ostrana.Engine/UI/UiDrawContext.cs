using System.Numerics;

namespace Ostrana.Engine.UI;

/// <summary>Where a graphic is drawn: its layout rectangle, the map to the screen, the group alpha and the clip.</summary>
internal readonly record struct UiDrawContext(UiRect Rect, Matrix3x2 ToScreen, float Alpha, bool HasClip, UiRect Clip);
