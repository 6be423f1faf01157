namespace Ostrana.Game.Presentation;

/// <summary>A pop-up the back key looks at, and how the back key closes it (null: it cannot be closed that way).</summary>
public readonly record struct PopUpCloser(GameObject PopUp, Action? Close);
