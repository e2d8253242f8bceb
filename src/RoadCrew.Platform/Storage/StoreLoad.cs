namespace RoadCrew.Platform.Storage;

/// <summary>What came of reading a <see cref="JsonStoreFile"/>.</summary>
public enum StoreLoad
{
    /// <summary>No file yet: an empty store.</summary>
    Missing,

    /// <summary>Every entry was read.</summary>
    Read,

    /// <summary>Some entries were kept, the others dropped; the original was moved aside, so the kept ones want saving.</summary>
    Salvaged,

    /// <summary>Nothing usable: the file was moved aside and the store starts empty.</summary>
    Fresh,

    /// <summary>The file could not be read and stays as it is; nothing will be saved over it this run.</summary>
    MemoryOnly,
}
