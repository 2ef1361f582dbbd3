using BrainGames.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BrainGames.Platform.Raylib;

/// <summary>The window's graphics card. The painters' colours are already multiplied by alpha, as the blend pictures are drawn with expects, so the pixels go up as they are.</summary>
internal sealed class RaylibPictureCard : IPictureCard
{
    public unsafe Texture2D Send(PaintedPixels pixels)
    {
        var image = new Image
        {
            Data = (void*)pixels.Address,
            Width = pixels.Width,
            Height = pixels.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = LoadTextureFromImage(image);
        if (texture.Id == 0) return default;
        // Painted at the size it is shown, so plain smoothing is enough and no smaller copies are made.
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Free(Texture2D texture) => UnloadTexture(texture);
}
