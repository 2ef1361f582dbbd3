namespace BrainGames.Platform.Files;

public enum ReadStatus
{
    /// <summary>The whole file was read.</summary>
    Read,
    /// <summary>Nothing is there (a dangling link counts as nothing).</summary>
    Missing,
    /// <summary>Something other than a regular file is there; it was not opened or read.</summary>
    NotRegular,
    /// <summary>A regular file larger than the limit; it was not read.</summary>
    TooLarge,
    /// <summary>Another program holds the file for now.</summary>
    Busy,
    /// <summary>The file is there but could not be read (permissions, a link loop, an input error).</summary>
    Failed,
}
