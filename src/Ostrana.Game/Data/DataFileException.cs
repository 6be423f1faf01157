namespace Ostrana.Game.Data;

/// <summary>A data file that cannot be used: names the file, the entry and what is wrong.</summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string file, string entry, string problem)
        : base($"{file}: {entry}: {problem}")
    {
        File = file;
        Entry = entry;
        Problem = problem;
    }

    public DataFileException()
    {
        File = Entry = Problem = string.Empty;
    }

    public DataFileException(string message)
        : base(message)
    {
        File = Entry = Problem = string.Empty;
    }

    public DataFileException(string message, Exception innerException)
        : base(message, innerException)
    {
        File = Entry = Problem = string.Empty;
    }

    public string File { get; }
    public string Entry { get; }
    public string Problem { get; }
}
