using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Stickers;

/// <summary>One menu button's sticker: the button's name, what it leads to, the sticker and its count of finishes.</summary>
public sealed record StickerMark(string Button, string Thing, SceneObject Sticker, SceneObject CountBubble, TextLabel Count);
