namespace Ostrana.Desktop.Tests.Window;

/// <summary>A table of window tests, skipped where <see cref="DisplayFactAttribute"/> skips.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = new DisplayFactAttribute().Skip;
}
