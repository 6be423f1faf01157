using Ostrana.Desktop.Art;

namespace Ostrana.Desktop.Tests.Art;

/// <summary>One library for the class: its typefaces load once.</summary>
public sealed class ArtLibraryFixture
{
    public ArtLibrary Library { get; } = new(new FontSet(Pixels.FontDirectory));

    public ArtImage Render(string name)
    {
        Assert.True(Library.TryRender(name, out var image), $"{name} was not drawn");
        return image;
    }
}
