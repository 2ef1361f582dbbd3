using System.Numerics;
using BrainGames.Art;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;
using BrainGames.Stickers.Art;

namespace BrainGames.Stickers;

/// <summary>The stickers and stars put into scenes: on menu buttons, in the main menu's row, in a celebration.</summary>
public static class StickerParts
{
    public const string NewStickerName = "NewSticker";
    private const float RowStarSize = 46f;
    private const float RowStarStep = 54f;

    /// <summary>A sticker on the top right corner of a menu button, hidden until its shelf shows it.</summary>
    public static StickerMark OnButton(SceneParts parts, Button button, string thing)
    {
        var owner = button.Owner;
        var size = owner.RequireComponent<RectTransform>().Size;
        var sticker = parts.Group(owner, $"{owner.Name}Sticker", size.X * 0.38f, size.Y * 0.36f);
        parts.Picture(sticker, $"{owner.Name}StickerPicture", StickerArt.Sticker(110), 0, 0, 110, 110);
        var bubble = parts.Group(sticker, $"{owner.Name}StickerBubble", 44, -44);
        parts.Picture(bubble, $"{owner.Name}StickerEdge", GameArt.Disc, 0, 0, 70, 70).Color = Color.FromBytes(35, 45, 90);
        parts.Picture(bubble, $"{owner.Name}StickerDisc", GameArt.Disc, 0, 0, 60, 60).Color = Color.White;
        var count = parts.Label(bubble, $"{owner.Name}StickerCount", "", 0, 0, 64, 40);
        sticker.SetActive(false);
        return new StickerMark(owner.Name, thing, sticker, bubble, count);
    }

    /// <summary>The main menu's row: under each family's button, one star per board or level of the family.</summary>
    public static StarRow Row(SceneParts parts, SceneObject canvas, IReadOnlyList<float> familyX, float y)
    {
        var row = canvas.AddComponent<StarRow>();
        row.earned = StickerArt.RowStar(earned: true);
        row.toEarn = StickerArt.RowStar(earned: false);
        var families = Collectables.Families;
        for (var f = 0; f < families.Count; f++)
        {
            var things = families[f].Things;
            var left = familyX[f] - RowStarStep * (things.Count - 1) / 2f;
            for (var i = 0; i < things.Count; i++)
            {
                var star = parts.Picture(canvas, $"{families[f].Button}Star{i + 1}", row.toEarn, left + RowStarStep * i, y, RowStarSize, RowStarSize);
                row.slots.Add(new StarRow.Slot(things[i], star));
            }
        }
        return row;
    }

    /// <summary>The sticker of a first finish, under a celebration's canvas, flying out from behind its star.</summary>
    public static NewStickerMoment InCelebration(SceneParts parts, SceneObject celebrationCanvas, Vector2 star, Vector2 rest, float side = 220f)
    {
        var sticker = parts.Picture(celebrationCanvas, NewStickerName, StickerArt.Sticker(220), rest.X, rest.Y, side, side).Owner;
        sticker.AddComponent<AnimationPlayer>().AddClip(NewStickerMoment.Clip(sticker, star, rest));
        sticker.SetActive(false);
        return sticker.AddComponent<NewStickerMoment>();
    }
}
