namespace Ostrana.Game.Scenes;

/// <summary>The overlay's parts the rest of the table is wired to, found again on a kept overlay.</summary>
internal sealed class TableHudParts : Component
{
    public TableHudBuilder.Hud Parts = null!;

    protected override bool IsReusable => true;
}
