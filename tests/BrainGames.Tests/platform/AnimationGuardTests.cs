/*
 * Plays a throwing clip beside a healthy one and checks that the failure stays with its own
 * player: one reported problem, a stopped player, and a neighbour and game loop that carry on.
 */
using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;

namespace BrainGames.Tests.PlatformRuntime;

public class AnimationGuardTests
{
    [Theory]
    [ProblemsExpected]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void A_clip_that_throws_is_reported_once_and_everything_else_goes_on(float failsAt)
    {
        SceneObject? mover = null;
        AnimationPlayer? broken = null;
        var frames = 0;
        var host = RuntimeFixture.Running(r =>
        {
            broken = r.CreateObject("Broken").AddComponent<AnimationPlayer>();
            broken.AddClip(new AnimationClip("Bad", 1f, (SceneObject _, float t) =>
            {
                // With 0 the very first sample throws; with 0.3 the clip runs for a while and
                // fails midway.
                if (t >= failsAt) throw new InvalidOperationException("clip bug");
            }), asDefault: true);
            mover = r.CreateObject("Mover");
            mover.AddComponent<AnimationPlayer>().AddClip(new AnimationClip("Slide", 1f, (SceneObject target, float t) => target.LocalPosition = new Vector3(t, 0, 0)), asDefault: true);
            // Played from a step of the game, as a game plays its clips.
            r.CreateObject("Ticker").AddComponent(new Probe(new List<string>(), "ticker")
            {
                AtStart = _ => { mover!.GetComponent<AnimationPlayer>()!.Play(); broken!.Play(); },
                EachFrame = _ => frames++,
            });
        });
        // Outlasts both one-second clips, so the slide must end at 1. At 60 frames a second, 1.5
        // seconds give the 90 frames counted below.
        host.Step(1.5);

        Assert.Single(host.Problems, p => p.Contains("clip bug"));
        Assert.False(broken!.IsPlaying);
        Assert.Equal(1f, mover!.LocalPosition.X, 3);
        Assert.Equal(90, frames);
    }
}
