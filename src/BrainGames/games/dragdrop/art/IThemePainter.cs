using SkiaSharp;

namespace BrainGames.Games.DragAndDrop.Art;

/// <summary>Paints one drag-and-drop theme: its seven pictures by name and the scenery behind them.</summary>
internal interface IThemePainter
{
    /// <summary>The colour of a picture's empty place, chosen to read on this theme's scenery.</summary>
    SKColor PlaceColour { get; }

    /// <summary>A ring around each empty place, for scenery that runs from light to dark under the places.</summary>
    SKColor? PlaceRing => null;

    /// <summary>The tint of this theme's level button in the menu.</summary>
    SKColor ButtonTint { get; }

    /// <summary>The picture the level button shows.</summary>
    string Emblem { get; }

    /// <summary>Draws the named picture in the 100-unit square.</summary>
    void Item(SKCanvas canvas, string name);

    /// <summary>Draws the whole view behind the places and pictures.</summary>
    void Scenery(SKCanvas canvas);
}
