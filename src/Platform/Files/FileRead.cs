namespace BrainGames.Platform.Files;

/// <summary>What reading a small file gave: its bytes, or why there are none.</summary>
public sealed record FileRead(ReadStatus Status, byte[] Bytes, FileFacts Facts, string Reason)
{
    public static FileRead Whole(byte[] bytes, FileFacts facts) => new(ReadStatus.Read, bytes, facts, "");

    public static FileRead Refused(ReadStatus status, FileFacts facts, string reason) => new(status, [], facts, reason);
}
