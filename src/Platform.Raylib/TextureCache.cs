using System.Diagnostics;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Each picture goes to the graphics card once and stays there while the scenes that show it are
/// about: one no scene has drawn for several scene loads leaves the card, and is painted again if
/// a scene comes back to it, so a long tour holds only the last few scenes' pictures. The
/// painting happens on workers (<see cref="PictureWorkshop"/>); a picture that is not painted yet
/// is left out of the frame rather than holding the frame up, and the frame is marked incomplete.
/// The painters' pixels already have their colours multiplied by alpha, as the blend the painter
/// draws with expects, so they go to the card as they are. Pictures are painted at the size they
/// are shown, so plain smoothing is enough and no smaller copies are made.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    // Sending pictures to the card may take this much of a frame; the rest wait for the next one.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(5);

    /// <summary>Pictures drawn within this many scene loads stay on the card: going back and forth between a game and its menus finds them there.</summary>
    public const int KeptForLoads = 6;

    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, int> lastShownIn = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> leaving = new();
    private int load;
    private readonly ProblemReporter problems;
    private readonly Stopwatch uploading = new();
    private long bytes;

    public TextureCache(PictureWorkshop workshop, ProblemReporter problems)
    {
        Workshop = workshop;
        this.problems = problems;
    }

    public PictureWorkshop Workshop { get; }

    /// <summary>Pictures on the graphics card, and their pixels' size there.</summary>
    public int Count => textures.Count;
    public long Bytes => bytes;

    /// <summary>How often a picture asked for was still being painted; a drawing that saw this grow is incomplete.</summary>
    public long Misses { get; private set; }

    public void BeginFrame() => uploading.Reset();

    /// <summary>The texture of a picture, or one with id 0 while it is painted or when it cannot be made (skip drawing it).</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var texture))
        {
            lastShownIn[sprite] = load;
            return texture;
        }
        if (uploading.Elapsed >= UploadBudget || !Workshop.TryTake(sprite, out var pixels))
        {
            Misses++;
            return default;
        }
        return Keep(sprite, pixels);
    }

    public bool IsOnCard(Sprite sprite) => textures.TryGetValue(sprite, out var texture) && texture.Id != 0;

    /// <summary>
    /// The first <paramref name="count"/> commands are hidden under a cover and not drawn: their
    /// pictures still count as shown, and one not on the card makes the frame incomplete.
    /// </summary>
    public void Hidden(IReadOnlyList<DrawCommand> commands, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (commands[i].Sprite is not { } hidden) continue;
            var source = hidden.Source;
            if (textures.ContainsKey(source)) lastShownIn[source] = load;
            else
            {
                Misses++;
                Workshop.Ask(source);
            }
        }
    }

    /// <summary>
    /// Before anything is on screen there is no motion to keep smooth, so the first frame's
    /// pictures are waited for (as long as the patience lasts) and sent to the card in one go:
    /// the first frame a child sees is whole, and comes one frame sooner.
    /// </summary>
    public void TakeAllShown(DrawList list, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Sprite is not { } shown || textures.ContainsKey(shown.Source)) continue;
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !Workshop.WaitUntilPainted(shown.Source, left)) return;
            Workshop.TryTake(shown.Source, out var pixels);
            Keep(shown.Source, pixels);
        }
    }

    /// <summary>
    /// Whether every picture the draw list shows is on the card, sending those painted meanwhile
    /// while this frame's time for it lasts and asking for the others: a frame that is not whole
    /// yet can be held back instead of being shown without them.
    /// </summary>
    public bool SendShown(DrawList list)
    {
        var whole = true;
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Sprite is not { } shown || textures.ContainsKey(shown.Source)) continue;
            if (uploading.Elapsed < UploadBudget && Workshop.TryTake(shown.Source, out var pixels)) Keep(shown.Source, pixels);
            else whole = false;
        }
        return whole;
    }

    /// <summary>Sends pictures painted ahead to the card while this frame's time for it lasts.</summary>
    public void UploadAhead()
    {
        while (uploading.Elapsed < UploadBudget && Workshop.TryTakeFinished(out var sprite))
        {
            if (textures.ContainsKey(sprite)) continue;
            Workshop.TryTake(sprite, out var pixels);
            Keep(sprite, pixels);
        }
    }

    /// <summary>A new scene has been built: pictures no scene has drawn for a while leave the card.</summary>
    public void SceneLoaded(int loadCount)
    {
        load = loadCount;
        leaving.Clear();
        // One that could not be made stays as it is, so its problem is told once.
        foreach (var (sprite, shownIn) in lastShownIn)
            if (shownIn < load - KeptForLoads && textures.TryGetValue(sprite, out var held) && held.Id != 0) leaving.Add(sprite);
        foreach (var sprite in leaving)
        {
            textures.Remove(sprite, out var texture);
            UnloadTexture(texture);
            bytes -= (long)sprite.Width * sprite.Height * 4;
            lastShownIn.Remove(sprite);
            Workshop.Forget(sprite);
        }
    }

    private Texture2D Keep(Sprite sprite, byte[]? pixels)
    {
        uploading.Start();
        var texture = pixels is null ? default : Upload(sprite, pixels);
        uploading.Stop();
        textures.Add(sprite, texture);
        lastShownIn[sprite] = load;
        Workshop.Done(sprite);
        return texture;
    }

    private unsafe Texture2D Upload(Sprite sprite, byte[] pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }

        if (texture.Id == 0)
        {
            problems.Report($"picture {sprite.Name} could not be sent to the graphics card");
            return default;
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        bytes += (long)sprite.Width * sprite.Height * 4;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            if (texture.Id != 0) UnloadTexture(texture);
        textures.Clear();
        bytes = 0;
    }
}
