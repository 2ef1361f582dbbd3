/*
 * Gathers pictures in three ways, by reflection over the art classes, from the tables in
 * EveryTablePicture and by loading each scene, and then checks the pixels of each distinct source.
 * The second test guards the first: it finds the art methods that return a Sprite and fails unless
 * each is listed as enumerated or as sized by its scenes. Whoever adds such a method has to extend
 * EveryTablePicture and its list of names, or SizedByTheirScenes.
 */
using System.Reflection;
using BrainGames.Art;
using BrainGames.Games.Difference;
using BrainGames.Games.Difference.Art;
using BrainGames.Games.DragAndDrop;
using BrainGames.Games.DragAndDrop.Art;
using BrainGames.Games.Memory;
using BrainGames.Games.Puzzle;
using BrainGames.Games.Puzzle.Art;
using BrainGames.Platform.Rendering;
using BrainGames.Settings.Art;
using BrainGames.Shell.Art;
using BrainGames.Stickers.Art;

namespace BrainGames.Tests.Art;

/// <summary>
/// Every picture of the game painted without a window, so a broken painter shows here and not as
/// a hole in a child's screen. The pictures are found, not remembered from earlier tests: every
/// picture an art class offers without arguments, every picture of a family's table (each level's
/// and each size's, in every state a tap can bring), and every picture any scene of the catalogue
/// holds once it is built.
/// </summary>
public class EveryPictureTests
{
    // The pictures whose sizes only a scene knows; building every scene paints them as they are shown.
    private static readonly string[] SizedByTheirScenes =
    [
        "GameArt.Card", "PuzzleArt.BoardPicture", "PuzzleArt.Piece", "PuzzleArt.Backing", "PuzzleArt.CellFrame",
        "PuzzleArt.SlotMark", "PuzzleArt.PieceMat", "PuzzleArt.PieceShadow", "DifferenceArt.FoundRing",
        "StickerArt.Sticker",
    ];

    [Fact]
    public void Every_picture_of_every_scene_paints_at_its_size_with_something_on_it_and_colours_premultiplied()
    {
        // Compared by reference, so a picture reached in several ways is held once, while two
        // separate objects both stay in.
        var pictures = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var art in ArtClasses())
            foreach (var property in art.GetProperties(BindingFlags.Public | BindingFlags.Static))
            {
                // The property type must match exactly; a property declared as Sprite[] or
                // List<Sprite> would be passed over without a word.
                if (property.PropertyType == typeof(Sprite)) pictures.Add((Sprite)property.GetValue(null)!);
                else if (property.PropertyType == typeof(IReadOnlyList<Sprite>)) pictures.UnionWith((IReadOnlyList<Sprite>)property.GetValue(null)!);
            }
        pictures.UnionWith(EveryTablePicture());

        var host = GameTestHost.Create();
        var scenes = host.Runtime.Catalogue.Names;
        foreach (var scene in scenes)
        {
            host.Runtime.RequestLoad(scene);
            host.Step(0.5);
            // Loading is only requested above and happens while the host steps. Without this check
            // a late load would collect the previous scene's pictures again.
            Assert.Equal(scene, host.CurrentScene);
            CollectAll(host, pictures);
        }

        // One picture from an art class and one from the tables prove that the search found
        // something, since an empty set would have no faults. The second also needs Tab to return
        // the same object on each call, as the set compares by reference.
        Assert.Contains(GameArt.ExitDoor, pictures);
        Assert.Contains(SettingsArt.Tab(SettingsIcon.Rating, selected: true), pictures);
        var faults = new List<string>();
        foreach (var picture in pictures.Select(p => p.Source).Distinct())
        {
            var pixels = picture.Pixels;
            // Four bytes per pixel, so a 10 by 5 picture must hold 200. This comes first because
            // the checks after it step through whole pixels and could read past the end of a
            // buffer of another length.
            if (pixels.Length != picture.Width * picture.Height * 4) faults.Add($"{picture.Name}: {pixels.Length} bytes");
            else if (!HasSomethingOnIt(pixels)) faults.Add($"{picture.Name}: nothing painted");
            else if (FirstStraightPixel(pixels) is { } at) faults.Add($"{picture.Name}: a colour brighter than its alpha at byte {at}");
        }
        // Faults are collected and judged together, so one run names each broken picture.
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_picture_that_takes_arguments_is_either_enumerated_here_or_sized_by_its_scenes()
    {
        // These names are kept in step with EveryTablePicture by hand; the test compares names and
        // does not see whether a listed method is called there.
        var enumerated = new[]
        {
            "ShellArt.PuzzleThumbnail", "ShellArt.PuzzleSizeButton", "ShellArt.MemoryGridButton",
            "SettingsArt.AnswerTile", "SettingsArt.Tab", "SettingsArt.PageIcon", "SettingsArt.SpeakerIcon", "SettingsArt.NoteIcon",
            "DragDropArt.Item", "DragDropArt.Place", "DragDropArt.Scenery", "DragDropArt.LevelButton",
            "DifferenceArt.Picture", "DifferenceArt.FoundMarker", "DifferenceArt.LevelButton",
            "SettingsArt.ChoiceChip", "StickerArt.RowStar",
        };
        // Property getters are special names and are left out here, as the first test reads
        // properties itself. Overloads share one name, hence the Distinct.
        var offered = ArtClasses()
            .SelectMany(art => art.GetMethods(BindingFlags.Public | BindingFlags.Static)
                .Where(m => m.ReturnType == typeof(Sprite) && !m.IsSpecialName)
                .Select(m => $"{art.Name}.{m.Name}"))
            .Distinct()
            .Order();

        // Equality works both ways: a new method that is not listed fails, and so does a listed
        // name whose method is gone.
        Assert.Equal(enumerated.Concat(SizedByTheirScenes).Order(), offered);
    }

    /// <summary>The scene's pictures, those of its parts painted only when shown as well.</summary>
    private static void CollectAll(Platform.Hosting.HeadlessHost host, HashSet<Sprite> pictures)
    {
        var later = new List<PaintedWhenShown>();
        SceneSprites.Collect(host.Runtime, pictures, later);
        foreach (var part in later) SceneSprites.CollectUnder(part.Owner, pictures);
    }

    /// <summary>
    /// A static class is both abstract and sealed to reflection, which is how it is recognised
    /// here.
    /// </summary>
    private static IEnumerable<Type> ArtClasses() =>
        typeof(GameArt).Assembly.GetTypes().Where(t => t.IsClass && t.IsAbstract && t.IsSealed && t.IsPublic && t.Name.EndsWith("Art", StringComparison.Ordinal));

    private static IEnumerable<Sprite> EveryTablePicture()
    {
        for (var i = 0; i < PuzzleArt.PictureCount; i++) yield return ShellArt.PuzzleThumbnail(i);
        foreach (var size in PuzzleSize.All) yield return ShellArt.PuzzleSizeButton(size.Rows);
        for (var i = 0; i < MemoryBoard.All.Count; i++)
            yield return ShellArt.MemoryGridButton(MemoryBoard.All[i].Columns, MemoryBoard.All[i].Rows, i + 1, MemoryBoard.All.Count);
        for (var level = 1; level <= DragDropLevel.Ring.Count; level++)
        {
            var row = DragDropLevel.Ring.Numbered(level);
            yield return DragDropArt.LevelButton(level);
            // Levels count from 1 in the ring and on the buttons, but Scenery, Item and Place
            // count from 0, so level 1 asks for index 0.
            yield return DragDropArt.Scenery(level - 1);
            foreach (var item in row.Items)
            {
                yield return DragDropArt.Item(level - 1, item, (int)DragDropLevel.PictureSize);
                yield return DragDropArt.Place(level - 1, item, (int)DragDropLevel.PictureSize);
            }
        }
        for (var level = 1; level <= DifferenceLevel.Ring.Count; level++)
        {
            yield return DifferenceArt.LevelButton(level);
            yield return DifferenceArt.Picture(level, changed: false);
            yield return DifferenceArt.Picture(level, changed: true);
        }
        // The flag is named for the first call only; for the others it is simply their two states.
        foreach (var found in new[] { false, true })
        {
            yield return DifferenceArt.FoundMarker(found);
            yield return SettingsArt.SpeakerIcon(found);
            yield return SettingsArt.NoteIcon(found);
            yield return SettingsArt.ChoiceChip(found);
            yield return StickerArt.RowStar(found);
        }
        for (var i = 0; i < 10; i++) yield return SettingsArt.AnswerTile(i);
        // Reads the icons from the enum, so a new one is painted here without a change.
        foreach (var icon in Enum.GetValues<SettingsIcon>())
        {
            yield return SettingsArt.PageIcon(icon);
            yield return SettingsArt.Tab(icon, selected: false);
            yield return SettingsArt.Tab(icon, selected: true);
        }
    }

    private static bool HasSomethingOnIt(byte[] rgba)
    {
        // Alpha is the fourth byte of each pixel, so the walk starts at 3. A single pixel that is
        // not fully transparent is enough.
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] > 0) return true;
        return false;
    }

    // Premultiplied pixels never hold a colour channel above their alpha; the window blends them as such.
    private static int? FirstStraightPixel(byte[] rgba)
    {
        // With alpha 128, a red of 200 is a fault and a red of 128 is not. The result is the
        // offset of the pixel's first byte, whichever channel is too bright: 8 means the third
        // pixel.
        for (var i = 0; i < rgba.Length; i += 4)
            if (rgba[i] > rgba[i + 3] || rgba[i + 1] > rgba[i + 3] || rgba[i + 2] > rgba[i + 3]) return i;
        return null;
    }
}
