using System.Reflection;
using BrainGames.Art;
using BrainGames.Platform.Rendering;

namespace BrainGames.Tests.Art;

/// <summary>
/// Every picture of the game painted without a window, so a broken painter shows here and not as
/// a hole in a child's screen. The pictures are found, not listed: every picture GameArt offers
/// without arguments, and every picture any scene of the catalogue holds once it is built.
/// </summary>
public class EveryPictureTests
{
    [Fact]
    public void Every_picture_of_every_scene_paints_at_its_size_with_something_on_it_and_colours_premultiplied()
    {
        var pictures = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var property in typeof(GameArt).GetProperties(BindingFlags.Public | BindingFlags.Static))
            if (property.PropertyType == typeof(Sprite))
                pictures.Add((Sprite)property.GetValue(null)!);

        var host = GameTestHost.Create(withGameStandIns: true);
        var scenes = host.Runtime.Catalogue.Names;
        foreach (var scene in scenes)
        {
            host.Runtime.RequestLoad(scene);
            host.Step(0.5);
            Assert.Equal(scene, host.CurrentScene);
            SceneSprites.Collect(host.Runtime, pictures);
        }
        foreach (var sprite in GameArt.Known) pictures.Add(sprite);

        Assert.Contains(GameArt.ExitDoor, pictures);
        var faults = new List<string>();
        foreach (var picture in pictures.Select(p => p.Source).Distinct())
        {
            var pixels = picture.Pixels;
            if (pixels.Length != picture.Width * picture.Height * 4) faults.Add($"{picture.Name}: {pixels.Length} bytes");
            else if (!HasSomethingOnIt(pixels)) faults.Add($"{picture.Name}: nothing painted");
            else if (FirstStraightPixel(pixels) is { } at) faults.Add($"{picture.Name}: a colour brighter than its alpha at byte {at}");
        }
        Assert.Empty(faults);
    }

    private static bool HasSomethingOnIt(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] > 0) return true;
        return false;
    }

    // Premultiplied pixels never hold a colour channel above their alpha; the window blends them as such.
    private static int? FirstStraightPixel(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
            if (rgba[i] > rgba[i + 3] || rgba[i + 1] > rgba[i + 3] || rgba[i + 2] > rgba[i + 3]) return i;
        return null;
    }
}
