namespace BrainGames.Platform.Files;

/// <summary>What sits at a path, as far as a reader of small files cares.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,
    Pipe,
    Device,
    Socket,
    Other,
}
