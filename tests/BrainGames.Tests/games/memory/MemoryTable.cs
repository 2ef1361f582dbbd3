using System.Globalization;
using BrainGames.Games.Memory;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;

namespace BrainGames.Tests.Games.Memory;

/// <summary>
/// A memory board opened through the real catalogue, with a child's view of it: which picture a
/// card shows, which clip it plays, and taps by card number. Like a child who peeked, it knows
/// where the pairs lie, so a test can choose a found or a wrong pair.
/// </summary>
internal sealed class MemoryTable
{
    private MemoryTable(HeadlessHost host, string scene)
    {
        Host = host;
        Pairs = PairsOn(scene);
    }

    public HeadlessHost Host { get; }
    public MemoryController Controller => Host.Component<MemoryController>();
    public float TurnLength => Player(0).DefaultClipLength;
    public int CardCount => Controller.CardCount;

    /// <summary>The pairs a child would count on the board: half its rows times its columns, as the board's name gives them.</summary>
    public int Pairs { get; }

    public static MemoryTable Open(string scene, IPreferencesStore? preferences = null, IRandomSource? random = null, int seed = 1)
    {
        var host = GameTestHost.Create(preferences, seed: seed, random: random);
        host.Launch(scene);
        host.Step(1.0);
        return new MemoryTable(host, scene);
    }

    public static MemoryTable OpenWithSound(string scene, IRandomSource? random = null) => Open(scene, GameTestHost.SoundOn(), random);

    public SceneObject Card(int number) => Host.Require(number.ToString(CultureInfo.InvariantCulture));

    public AnimationPlayer Player(int number) => Card(number).RequireComponent<AnimationPlayer>();

    /// <summary>The picture drawn for the card this frame; null when it is not drawn or fully transparent.</summary>
    public Sprite? Shown(int number)
    {
        var name = number.ToString(CultureInfo.InvariantCulture);
        foreach (var command in Host.Drawn)
            if (command.ObjectName == name && command.Kind == DrawKind.Sprite)
                return command.Color.A > 0.01f ? command.Sprite : null;
        return null;
    }

    public bool ShowsBack(int number) => Shown(number) == Controller.btnBgImage;

    public bool ShowsPicture(int number) => Shown(number) is { } s && s != Controller.btnBgImage;

    /// <summary>The clip the card is playing now, or null.</summary>
    public string? Playing(int number) => Player(number).IsPlaying ? Player(number).CurrentClipName : null;

    public void Tap(int number) => Host.Tap(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Two cards still on the board with the same picture.</summary>
    public (int, int) FoundPair()
    {
        var pictures = Controller.gameMemoryImages;
        for (var a = 0; a < pictures.Count; a++)
            for (var b = a + 1; b < pictures.Count; b++)
                if (pictures[a].Name == pictures[b].Name && Controller.btns[a].Interactable) return (a, b);
        throw new InvalidOperationException("no pair left");
    }

    /// <summary>Two cards still on the board with different pictures.</summary>
    public (int, int) WrongPair()
    {
        var pictures = Controller.gameMemoryImages;
        for (var a = 0; a < pictures.Count; a++)
            for (var b = a + 1; b < pictures.Count; b++)
                if (pictures[a].Name != pictures[b].Name && Controller.btns[a].Interactable && Controller.btns[b].Interactable) return (a, b);
        throw new InvalidOperationException("no wrong pair left");
    }

    /// <summary>Steps until the given seconds of real time have passed since <paramref name="start"/>.</summary>
    public void StepTo(double start, double seconds)
    {
        while (Host.Clock.RealTime < start + seconds - 1e-6) Host.Frame();
    }

    /// <summary>Finds every pair, one attempt after another, as a child who remembers everything would.</summary>
    public void FindEveryPair()
    {
        for (var i = 0; i < Pairs; i++)
        {
            var (a, b) = FoundPair();
            Tap(a);
            Tap(b);
            Host.Step(i == Pairs - 1 ? 1.1 : 2.3);
        }
    }

    private static int PairsOn(string scene)
    {
        var size = scene.Split(' ')[0].Split('x');
        return int.Parse(size[0], CultureInfo.InvariantCulture) * int.Parse(size[1], CultureInfo.InvariantCulture) / 2;
    }

    public static int CardNumber(SceneObject card) => int.Parse(card.Name, CultureInfo.InvariantCulture);

    public static string FieldName => MemoryBoardBuilder.FieldName;
}
