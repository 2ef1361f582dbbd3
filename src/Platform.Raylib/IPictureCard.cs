using BrainGames.Platform.Rendering;
using Raylib_cs;

namespace BrainGames.Platform.Raylib;

/// <summary>Where painted pictures go to be drawn: the graphics card, or a stand-in where there is no window.</summary>
internal interface IPictureCard
{
    /// <summary>A texture holding the pixels, or one with id 0 when the card refused it.</summary>
    Texture2D Send(PaintedPixels pixels);

    void Free(Texture2D texture);
}
