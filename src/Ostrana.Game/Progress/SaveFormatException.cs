namespace Ostrana.Game.Progress;

/// <summary>The bytes are not a save record this game can read. The only exception reading a save throws.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException()
        : base("The save record is malformed.")
    {
    }

    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
