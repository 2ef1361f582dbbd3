using BrainGames.Art;
using BrainGames.Platform.Audio;
using BrainGames.Platform.Rendering;

namespace BrainGames.Tests;

/// <summary>
/// The window keeps one texture per picture and one loaded sound per clip for as long as it is
/// open, found by the object itself. A picture or sound made anew on a later visit of a scene
/// would be sent to the card or the sound device once more on every visit, and the game would
/// grow for as long as a child plays.
/// </summary>
public class SceneRevisitTests
{
    [Fact]
    public void Visiting_every_scene_again_makes_no_new_picture_and_no_new_sound()
    {
        var host = GameTestHost.Create(GameTestHost.SoundOn(music: true));
        var scenes = host.Runtime.Catalogue.Names;
        var pictures = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        var clips = new HashSet<AudioClip>(ReferenceEqualityComparer.Instance);
        foreach (var scene in scenes) Visit(host, scene, pictures, clips);
        var namedAfterFirstRound = GameArt.Known.Count;

        var madeAgain = new List<string>();
        for (var round = 2; round <= 3; round++)
            foreach (var scene in scenes)
            {
                var seen = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
                var heard = new HashSet<AudioClip>(ReferenceEqualityComparer.Instance);
                Visit(host, scene, seen, heard);
                madeAgain.AddRange(seen.Where(p => !pictures.Contains(p)).Select(p => $"round {round}, {scene}: picture {p.Name}"));
                madeAgain.AddRange(heard.Where(c => !clips.Contains(c)).Select(c => $"round {round}, {scene}: sound {c.Name}"));
            }

        Assert.Empty(madeAgain);
        // A picture named after something that changes per visit would be kept under a new name each time.
        Assert.Equal(namedAfterFirstRound, GameArt.Known.Count);
    }

    /// <summary>What the window would send to the card and the device: the sources of the pictures, and the clips.</summary>
    private static void Visit(Platform.Hosting.HeadlessHost host, string scene, HashSet<Sprite> pictures, HashSet<AudioClip> clips)
    {
        host.Runtime.RequestLoad(scene);
        host.StepUntilScene(scene, 3);
        var held = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        // Long enough for the scene's own motion to show what it only shows now and then.
        for (var frame = 0; frame < 90; frame++)
        {
            host.Frame();
            foreach (var command in host.Drawn)
                if (command.Sprite is { } shown) held.Add(shown);
        }
        var later = new List<PaintedWhenShown>();
        SceneSprites.Collect(host.Runtime, held, later);
        foreach (var part in later) SceneSprites.CollectUnder(part.Owner, held);
        foreach (var sprite in held) pictures.Add(sprite.Source);
        foreach (var sceneObject in host.Runtime.Objects)
            foreach (var component in sceneObject.Components)
                if (component is AudioSource { Clip: { } clip }) clips.Add(clip);
    }
}
