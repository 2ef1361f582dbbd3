namespace BrainGames.Platform.Files;

/// <summary>The kind, size and permission bits of what sits at a path.</summary>
public readonly record struct FileFacts(FileKind Kind, long Size, UnixFileMode Mode)
{
    public static readonly FileFacts Missing = new(FileKind.Missing, 0, 0);

    /// <summary>Nobody may write it: a parent froze it on purpose, even where the superuser could.</summary>
    public bool IsWriteProtected => (Mode & (UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) == 0;

    /// <summary>The kind in words for a message: "a directory", "a named pipe".</summary>
    public string Described => Describe(Kind);

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "nothing",
        FileKind.Regular => "a file",
        FileKind.Directory => "a directory",
        FileKind.Link => "a symbolic link",
        FileKind.Pipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => "not a regular file",
    };
}
