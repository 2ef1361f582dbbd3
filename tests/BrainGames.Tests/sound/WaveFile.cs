namespace BrainGames.Tests.Sound;

/// <summary>Writes mono 16-bit samples as a plain WAV file, so a rendered sound can be played or measured by hand.</summary>
internal static class WaveFile
{
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "brain-games-sound");

    public static string Write(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, name + ".wav");
        using var file = new BinaryWriter(File.Create(path));
        var bytes = samples.Length * 2;
        file.Write("RIFF"u8);
        file.Write(36 + bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)1);
        file.Write(sampleRate);
        file.Write(sampleRate * 2);
        file.Write((short)2);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(bytes);
        foreach (var s in samples) file.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        return path;
    }
}
