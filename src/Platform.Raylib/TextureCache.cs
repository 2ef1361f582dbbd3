using System.Diagnostics;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Services;
using Raylib_cs;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Each picture goes to the graphics card once and stays there while the scenes that show it are
/// about: one no scene has drawn for several scene loads leaves the card, and is painted again if
/// a scene comes back to it, so a long tour holds only the last few scenes' pictures. The
/// painting happens on workers (<see cref="PictureWorkshop"/>); a picture that is not painted yet
/// is left out of the frame rather than holding the frame up, and the frame is marked incomplete.
/// Pictures are painted at the scale the window shows them; when the window settles at another
/// size they are painted again, each old one drawn stretched (and its frame counted incomplete,
/// so it is drawn again) until its new one is on the card and takes its place. It stays one cache:
/// a picture has one texture, at whichever scale was painted last.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    // Sending pictures to the card may take this much of a frame; the rest wait for the next one.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// Pictures drawn within this many scene loads stay on the card: going back and forth between a
    /// game and its menu finds them there (each was drawn two loads before); a scene come back to
    /// from further away has them painted again while the transition covers the screen.
    /// </summary>
    public const int KeptForLoads = 2;

    // A larger picture goes to the card in strips of about this size, a few a frame, so that no
    // one frame pays for all of a large picture: the frames of a change of scene stay on time.
    private const long StripBytes = 1 << 20;

    private readonly Dictionary<Sprite, Held> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, Strips> sending = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, int> lastShownIn = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> leaving = new();
    private int load;
    private readonly ProblemReporter problems;
    private readonly IPictureCard card;
    private readonly Stopwatch uploading = new();
    private long bytes;

    public TextureCache(PictureWorkshop workshop, ProblemReporter problems, IPictureCard? card = null)
    {
        Workshop = workshop;
        this.problems = problems;
        this.card = card ?? new RaylibPictureCard();
    }

    public PictureWorkshop Workshop { get; }

    /// <summary>Told of each picture that reaches the card, with its size there.</summary>
    public TraceLog? Trace { get; set; }

    /// <summary>Pictures on the graphics card, and their pixels' size there.</summary>
    public int Count => textures.Count;
    public long Bytes => bytes;

    /// <summary>
    /// How often a picture asked for was still being painted, or was drawn from a painting made
    /// for another window size; a drawing that saw this grow is incomplete and is drawn again.
    /// </summary>
    public long Misses { get; private set; }

    public void BeginFrame() => uploading.Reset();

    /// <summary>The texture of a picture, or one with id 0 while it is painted or when it cannot be made (skip drawing it).</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var held))
        {
            lastShownIn[sprite] = load;
            if (held.Texture.Id == 0 || held.Scale == sprite.ScaleFor(Workshop.Scale)) return held.Texture;
            if (uploading.Elapsed < UploadBudget && Workshop.TryTake(sprite, out var repainted))
            {
                Replace(sprite, repainted);
                held = textures[sprite];
                if (held.Scale == sprite.ScaleFor(Workshop.Scale)) return held.Texture;
            }
            // Painted for another window size: it stands in, stretched, until its new painting is here.
            Misses++;
            return held.Texture;
        }
        if (sending.ContainsKey(sprite))
        {
            if (GoOnSending(sprite)) return textures[sprite].Texture;
            Misses++;
            return default;
        }
        if (uploading.Elapsed >= UploadBudget || !Workshop.TryTake(sprite, out var pixels))
        {
            Misses++;
            return default;
        }
        var texture = Keep(sprite, pixels);
        // A large one is on its way in strips: it is drawn once all of it is there.
        if (sending.ContainsKey(sprite)) Misses++;
        return texture;
    }

    /// <summary>The scale the picture on the card was painted at, or none when it is not there.</summary>
    public float? ScaleOf(Sprite sprite) => textures.TryGetValue(sprite, out var held) && held.Texture.Id != 0 ? held.Scale : null;

    /// <summary>
    /// The first <paramref name="count"/> commands are hidden under a cover and not drawn: their
    /// pictures still count as shown, and one not on the card (or not yet at this window's size)
    /// makes the frame incomplete, as drawing it would.
    /// </summary>
    public void Hidden(IReadOnlyList<DrawCommand> commands, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (commands[i].Sprite is not { } hidden) continue;
            var source = hidden.Source;
            if (textures.TryGetValue(source, out var held))
            {
                lastShownIn[source] = load;
                if (held.Texture.Id != 0 && held.Scale != source.ScaleFor(Workshop.Scale)) Misses++;
            }
            else
            {
                Misses++;
                Workshop.Ask(source);
            }
        }
    }

    /// <summary>Adds "NAME WxH" for each picture the list shows that is on the card, once each, for measurements.</summary>
    public void ListShown(DrawList list, List<string> into)
    {
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Sprite is not { } shown || !textures.TryGetValue(shown.Source, out var held) || held.Texture.Id == 0) continue;
            var line = $"{shown.Source.Name} {held.Texture.Width}x{held.Texture.Height}";
            if (!into.Contains(line)) into.Add(line);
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
            if (sending.ContainsKey(shown.Source))
            {
                GoOnSending(shown.Source, all: true);
                continue;
            }
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !Workshop.WaitUntilPainted(shown.Source, left)) return;
            Workshop.TryTake(shown.Source, out var pixels);
            Keep(shown.Source, pixels, all: true);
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
            if (sending.ContainsKey(shown.Source)) whole &= GoOnSending(shown.Source);
            else if (uploading.Elapsed < UploadBudget && Workshop.TryTake(shown.Source, out var pixels)) whole &= Keep(shown.Source, pixels).Id != 0 || textures.ContainsKey(shown.Source);
            else whole = false;
        }
        return whole;
    }

    /// <summary>Sends pictures painted ahead to the card while this frame's time for it lasts.</summary>
    public void UploadAhead()
    {
        foreach (var sprite in sending.Keys)
        {
            if (uploading.Elapsed >= UploadBudget) return;
            // Finishing one changes the collection: the rest go on next frame.
            if (GoOnSending(sprite)) break;
        }
        while (uploading.Elapsed < UploadBudget && Workshop.TryTakeFinished(out var sprite))
        {
            if (!Workshop.TryTakePainted(sprite, out var pixels)) continue;
            // Painted again (for another window size) while its strips were going up: the new one goes instead.
            if (sending.Remove(sprite, out var stale))
            {
                card.Free(stale.Texture);
                stale.Pixels.Dispose();
            }
            if (textures.ContainsKey(sprite)) Replace(sprite, pixels);
            else Keep(sprite, pixels);
        }
    }

    /// <summary>
    /// The window now shows pictures at <paramref name="scale"/> pixels per canvas unit: every
    /// picture on the card is painted again for it, those on screen first; until each is ready its
    /// old one is drawn.
    /// </summary>
    public void Rescale(float scale, DrawList shown)
    {
        Workshop.Scale = scale;
        var commands = shown.Commands;
        for (var i = 0; i < commands.Count; i++)
            if (commands[i].Sprite is { } picture && IsStale(picture.Source)) Workshop.Ask(picture.Source);
        foreach (var sprite in textures.Keys)
            if (IsStale(sprite)) Workshop.Ask(sprite);
    }

    /// <summary>A new scene has been built: pictures no scene has drawn for a while leave the card.</summary>
    public void SceneLoaded(int loadCount)
    {
        load = loadCount;
        leaving.Clear();
        // One that could not be made stays as it is, so its problem is told once.
        foreach (var (sprite, shownIn) in lastShownIn)
            if (shownIn < load - KeptForLoads && textures.TryGetValue(sprite, out var held) && held.Texture.Id != 0) leaving.Add(sprite);
        foreach (var sprite in leaving)
        {
            textures.Remove(sprite, out var held);
            Free(held.Texture);
            lastShownIn.Remove(sprite);
            Workshop.Forget(sprite);
        }
    }

    private bool IsStale(Sprite sprite) =>
        textures.TryGetValue(sprite, out var held) && held.Texture.Id != 0 && held.Scale != sprite.ScaleFor(Workshop.Scale);

    /// <summary>
    /// Puts the picture on the card: a large one (unless <paramref name="all"/> is asked for) is
    /// reserved there and sent in strips, and until its last strip it is not kept (id 0 back).
    /// </summary>
    private Texture2D Keep(Sprite sprite, PaintedPixels? pixels, bool all = false)
    {
        if (pixels is not null && !all && pixels.ByteCount > StripBytes)
        {
            var reserved = card.Reserve(pixels.Width, pixels.Height);
            if (reserved.Id != 0)
            {
                sending.Add(sprite, new Strips(reserved, pixels));
                lastShownIn[sprite] = load;
                return GoOnSending(sprite) ? textures[sprite].Texture : default;
            }
        }
        var texture = pixels is null ? default : Send(sprite, pixels);
        textures.Add(sprite, new Held(texture, pixels?.Scale ?? 1f));
        lastShownIn[sprite] = load;
        // Painted ahead for a window size since left: it stands in, and the right one is on its way.
        if (pixels is not null && pixels.Scale != sprite.ScaleFor(Workshop.Scale)) Workshop.Ask(sprite);
        pixels?.Dispose();
        return texture;
    }

    /// <summary>Sends the next strips of a picture while this frame's time for it lasts (all of them if asked); whether it is all on the card.</summary>
    private bool GoOnSending(Sprite sprite, bool all = false)
    {
        var strips = sending[sprite];
        var pixels = strips.Pixels;
        var rowsAStrip = (int)Math.Max(1, StripBytes / (pixels.Width * 4L));
        while (strips.NextRow < pixels.Height && (all || uploading.Elapsed < UploadBudget))
        {
            var rows = Math.Min(rowsAStrip, pixels.Height - strips.NextRow);
            uploading.Start();
            card.SendRows(strips.Texture, pixels, strips.NextRow, rows);
            uploading.Stop();
            strips.NextRow += rows;
        }
        if (strips.NextRow < pixels.Height) return false;

        sending.Remove(sprite);
        textures.Add(sprite, new Held(strips.Texture, pixels.Scale));
        bytes += (long)strips.Texture.Width * strips.Texture.Height * 4;
        Trace?.Painted(sprite.Name, strips.Texture.Width, strips.Texture.Height);
        if (pixels.Scale != sprite.ScaleFor(Workshop.Scale)) Workshop.Ask(sprite);
        pixels.Dispose();
        return true;
    }

    /// <summary>A new painting of a picture on the card takes its old one's place, if it is one for the window as it is now.</summary>
    private void Replace(Sprite sprite, PaintedPixels? pixels)
    {
        var held = textures[sprite];
        var wanted = sprite.ScaleFor(Workshop.Scale);
        if (pixels is null || pixels.Scale != wanted)
        {
            // A painting that failed leaves the old one for good (its problem was told), and one made
            // for a size already left is dropped: the one for now is in line.
            if (pixels is null) textures[sprite] = held with { Scale = wanted };
            else Workshop.Ask(sprite);
            pixels?.Dispose();
            return;
        }
        var texture = Send(sprite, pixels);
        pixels.Dispose();
        if (texture.Id == 0)
        {
            textures[sprite] = held with { Scale = wanted };
            return;
        }
        Free(held.Texture);
        textures[sprite] = new Held(texture, wanted);
    }

    private Texture2D Send(Sprite sprite, PaintedPixels pixels)
    {
        uploading.Start();
        var texture = card.Send(pixels);
        uploading.Stop();
        if (texture.Id == 0)
        {
            problems.Report($"picture {sprite.Name} could not be sent to the graphics card");
            return default;
        }
        bytes += (long)texture.Width * texture.Height * 4;
        Trace?.Painted(sprite.Name, texture.Width, texture.Height);
        return texture;
    }

    private void Free(Texture2D texture)
    {
        if (texture.Id == 0) return;
        card.Free(texture);
        bytes -= (long)texture.Width * texture.Height * 4;
    }

    public void Dispose()
    {
        foreach (var strips in sending.Values)
        {
            card.Free(strips.Texture);
            strips.Pixels.Dispose();
        }
        sending.Clear();
        foreach (var held in textures.Values)
            if (held.Texture.Id != 0) card.Free(held.Texture);
        textures.Clear();
        bytes = 0;
    }

    private readonly record struct Held(Texture2D Texture, float Scale);

    private sealed class Strips(Texture2D texture, PaintedPixels pixels)
    {
        public Texture2D Texture { get; } = texture;
        public PaintedPixels Pixels { get; } = pixels;
        public int NextRow { get; set; }
    }
}
