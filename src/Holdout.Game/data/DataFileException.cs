namespace Holdout.Game.Data;

/// <summary>A data file that is missing or damaged; the message names the file and, where known, the row.</summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string message) : base(message) { }
}
