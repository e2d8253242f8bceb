namespace RoadCrew.Platform.Storage;

/// <summary>A file was not read because it is bigger than the game accepts for it (see <see cref="CappedFile"/>).</summary>
public sealed class FileTooLargeException : IOException
{
    /// <summary>Creates the exception with a default message.</summary>
    public FileTooLargeException()
    {
    }

    /// <summary>Creates the exception with a message naming the file and the limit.</summary>
    public FileTooLargeException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the exception with a message and the exception behind it.</summary>
    public FileTooLargeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
