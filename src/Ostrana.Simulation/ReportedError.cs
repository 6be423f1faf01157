namespace Ostrana.Simulation;

/// <summary>An exception thrown in another process, known by the text it printed there.</summary>
public sealed class ReportedError : Exception
{
    private readonly string _text = string.Empty;

    public ReportedError()
    {
    }

    public ReportedError(string text)
        : base(text)
    {
        _text = text;
    }

    public ReportedError(string text, Exception innerException)
        : base(text, innerException)
    {
        _text = text;
    }

    public override string ToString() => _text;
}
