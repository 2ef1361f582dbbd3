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

    public unsafe Texture2D Reserve(int width, int height)
    {
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return default;
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public unsafe void SendRows(Texture2D texture, PaintedPixels pixels, int firstRow, int rows) =>
        UpdateTextureRec(texture, new Rectangle(0, firstRow, pixels.Width, rows), (void*)(pixels.Address + (nint)firstRow * pixels.Width * 4));

    public void Free(Texture2D texture) => UnloadTexture(texture);
}
