namespace Ostrana.Desktop.Tests.Window;

/// <summary>Window tests run one at a time: each starts the game, which keeps a software-GL CPU busy.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string NAME = "Window";
}
