namespace BrainGames.Platform.Raylib;

/// <summary>
/// How the window's frames went, counted as they happen, for measurements to read afterwards:
/// how many there were and were drawn, how many began later than their 1/60 s slot allowed, and
/// how many took longer than a slot to do their work (those would be late on any machine).
/// </summary>
public sealed class FrameStatistics
{
    /// <summary>A frame that begins this much after the one before it is late.</summary>
    public const double LateAfterSeconds = 1.5 / 60;

    public int Frames { get; internal set; }
    public int Drawn { get; internal set; }
    public int Late { get; internal set; }
    /// <summary>Late frames that had something new to draw, where the lateness could be seen.</summary>
    public int LateDrawn { get; internal set; }
    public int Overlong { get; internal set; }
    public double LongestWorkSeconds { get; internal set; }
    /// <summary>Frames not put on screen because a scene just loaded was still missing a picture.</summary>
    public int Held { get; internal set; }
    /// <summary>For each scene load after the first, seconds from the start of its frame until a frame with every picture was on screen.</summary>
    public List<double> SecondsToWhole { get; } = new();

    // What the window holds after the latest frame, so a measurement can see whether it keeps growing.
    public int Textures { get; internal set; }
    public long TextureBytes { get; internal set; }
    public int TextLayouts { get; internal set; }

    /// <summary>Set, the next frame lists the pictures it shows with their sizes on the card, and clears it.</summary>
    public bool ListShownPictures { get; set; }
    /// <summary>"NAME WxH" for each picture the listed frame showed, in drawing order.</summary>
    public List<string> ShownPictures { get; } = new();
}
