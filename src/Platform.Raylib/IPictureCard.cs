using BrainGames.Platform.Rendering;
using Raylib_cs;

namespace BrainGames.Platform.Raylib;

/// <summary>Where painted pictures go to be drawn: the graphics card, or a stand-in where there is no window.</summary>
internal interface IPictureCard
{
    /// <summary>A texture holding the pixels, or one with id 0 when the card refused it.</summary>
    Texture2D Send(PaintedPixels pixels);

    /// <summary>A texture of this size whose pixels are sent later, row by row; id 0 when the card refused it.</summary>
    Texture2D Reserve(int width, int height);

    /// <summary>Sends <paramref name="rows"/> rows of the pixels, from <paramref name="firstRow"/> on, into a reserved texture.</summary>
    void SendRows(Texture2D texture, PaintedPixels pixels, int firstRow, int rows);

    void Free(Texture2D texture);
}
