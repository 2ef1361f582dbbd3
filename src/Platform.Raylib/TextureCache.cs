using BrainGames.Platform.Rendering;
using BrainGames.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>
/// Each picture goes to the graphics card once, the first time it is drawn, and stays there
/// until the window closes. Pictures are uploaded with their colours already multiplied by
/// alpha, so smoothing and mipmaps never pull the black of transparent pixels into an edge;
/// the painter blends them to match.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly ProblemReporter problems;

    public TextureCache(ProblemReporter problems) => this.problems = problems;

    /// <summary>The texture of a picture, or one with id 0 when it could not be made (skip drawing it).</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var texture)) return texture;
        texture = Upload(sprite);
        textures.Add(sprite, texture);
        return texture;
    }

    private unsafe Texture2D Upload(Sprite sprite)
    {
        byte[] straight;
        try
        {
            straight = sprite.Pixels;
        }
        catch (InvalidOperationException e)
        {
            problems.Report($"picture {sprite.Name} could not be painted: {e.Message}");
            return default;
        }

        var premultiplied = Premultiply(straight);
        Texture2D texture;
        fixed (byte* data = premultiplied)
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

        // Pictures are painted large and mostly shown smaller; mipmaps keep them smooth instead of grainy.
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static byte[] Premultiply(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = a;
        }
        return result;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            if (texture.Id != 0) UnloadTexture(texture);
        textures.Clear();
    }
}
