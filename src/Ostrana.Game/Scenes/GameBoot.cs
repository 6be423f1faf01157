namespace Ostrana.Game.Scenes;

/// <summary>What a host needs to run the game: the scene builders and the start rules.</summary>
public static class GameBoot
{
    public const int SPLASH_SCENE = 0;
    public const int MAIN_MENU_SCENE = 1;
    public const int TABLE_SCENE = 2;

    private static readonly HostLocal<BootState> _state = new();

    /// <summary>The scene builders, by index.</summary>
    public static IReadOnlyList<Action<Scene>> Scenes { get; } =
    [
        SplashSceneBuilder.Build,
        MainMenuSceneBuilder.Build,
        TableSceneBuilder.Build,
    ];

    /// <summary>
    /// With <paramref name="straightToTable"/> the splash starts a game at once with the default stake
    /// and opponent (screenshots, the simulator) instead of opening the main menu.
    /// </summary>
    public static void Configure(bool straightToTable) => State.StraightToTable = straightToTable;

    internal static bool StraightToTable => State.StraightToTable;

    /// <summary>True once the current table's deal is complete and play has begun.</summary>
    public static bool IsDealComplete() => State.DealComplete;

    internal static void SetDealComplete(bool complete) => State.DealComplete = complete;

    private static BootState State => _state.Value ??= new BootState();

    private sealed class BootState
    {
        public bool StraightToTable { get; set; }
        public bool DealComplete { get; set; }
    }
}
