namespace Ostrana.Game.Melds;

/// <summary>Which end of a run a hit goes to.</summary>
internal enum MeldEnd
{
    None,
    Back,
    Front,
}
