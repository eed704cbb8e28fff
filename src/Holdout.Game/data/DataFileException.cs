namespace Holdout.Game.Data;

/// <summary>A data file that is missing or damaged; the message names the file and, where known, the row.</summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string path, string problem)
        : base("data file " + path + ": " + problem)
    {
        Path = path;
        Problem = problem;
    }

    /// <summary>The resource path of the file, such as "110_DataFile/encry_zombie".</summary>
    public string Path { get; }

    /// <summary>What is wrong, without the file name.</summary>
    public string Problem { get; }
}
