namespace BrainGames.Platform.Raylib;

/// <summary>One wrapped line of a label: null-terminated UTF-8 in a pinned array, and its width for text one pixel high.</summary>
internal readonly record struct TextLine(byte[] Utf8, float UnitWidth);
