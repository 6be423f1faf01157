namespace Ostrana.Engine.Storage;

/// <summary>A platform that opens nothing and remembers what it was asked (headless runs and tests).</summary>
public sealed class NullPlatform : IPlatform
{
    private readonly List<Uri> _opened = [];

    public IReadOnlyList<Uri> Opened => _opened;
    public bool KeepAwake { get; private set; }

    public void OpenUrl(Uri address) => _opened.Add(address);

    public void SetKeepAwake(bool keepAwake) => KeepAwake = keepAwake;
}
