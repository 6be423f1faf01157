using Ostrana.Engine.Rendering;

namespace Ostrana.Game.Table;

/// <summary>The opponent of the current game.</summary>
public sealed class BotInfo
{
    public string BotName { get; set; } = string.Empty;
    public int BotLevel { get; set; } = 1;
    public Sprite? BotAvatar { get; set; }
    public long BotGold { get; set; }
}
