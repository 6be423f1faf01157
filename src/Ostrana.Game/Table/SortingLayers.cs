namespace Ostrana.Game.Table;

/// <summary>Indices into the table's list of sorting layers.</summary>
public enum SortingLayers
{
    Background = 0,
    TableMarks = 1,
    MeldArea = 4,
    Card = 5,
}
