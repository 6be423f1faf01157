using Ostrana.Game.Bot;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Data;

/// <summary>Reads every shipped data file once, so a bad one stops the start rather than a later scene.</summary>
public static class GameData
{
    /// <summary>Throws <see cref="DataFileException"/> naming the first bad file and entry.</summary>
    public static void Check()
    {
        ThemePackLoader.Load(DataFiles.Read(ThemePackLoader.FILE_NAME), ThemePackLoader.FILE_NAME);
        _ = BotDataLoader.Shipped;
        _ = UsernameListsLoader.Shipped;
    }
}
