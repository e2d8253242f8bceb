namespace RoadCrew.Desktop.Hosting;

/// <summary>No usable user data folder on this machine.</summary>
internal sealed class DataFolderException : Exception
{
    public DataFolderException()
    {
    }

    public DataFolderException(string message)
        : base(message)
    {
    }

    public DataFolderException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
