using System.Numerics;
using BrainGames.Games.Puzzle;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Shell;

namespace BrainGames.Tests.Games.Puzzle;

/// <summary>One puzzle scene on the headless host, with ways to find its pieces and cells and to move them by the pointer.</summary>
internal sealed class PuzzleHost
{
    public static readonly string[] Scenes = ["2x2 Puzzle", "3x3 Puzzle", "4x4 Puzzle"];

    private readonly string scene;

    private PuzzleHost(HeadlessHost host, string scene)
    {
        Host = host;
        this.scene = scene;
    }

    public HeadlessHost Host { get; }

    public static PuzzleHost Launch(string scene, ScriptedRandom? random = null, IPreferencesStore? preferences = null, int picture = 0, Action<HeadlessHost>? beforeLaunch = null)
    {
        GameTestHost.ResetProcessValues();
        MenuPuzzlesScript.pictureID_ = picture;
        var host = NoUnexpectedProblemsAttribute.Watch(new HeadlessHost(GameCatalogue.Create(GameTestHost.Adverts), new HeadlessOptions
        {
            Preferences = preferences ?? new MemoryPreferencesStore(),
            Random = random,
            Seed = 7,
        }));
        var launching = true;
        // The board deals in its start step, after the background has drawn its colours.
        if (random is not null) random.IsScripted = () => launching && FreeSlotsOf(host).Count > 0;
        beforeLaunch?.Invoke(host);
        host.Launch(scene);
        launching = false;
        // The covering disc of the transition shrinks away first.
        host.Step(1.0);
        return new PuzzleHost(host, scene);
    }

    /// <summary>The free-slot list of whichever board the host has loaded.</summary>
    public static IReadOnlyList<int> FreeSlotsOf(HeadlessHost host) =>
        host.FindComponent<TwoXTwoPuzzle>()?.FreeSlots
        ?? host.FindComponent<ThreeXThreePuzzle>()?.FreeSlots
        ?? host.FindComponent<FourXFourPuzzle>()?.FreeSlots
        ?? [];

    public int PieceCount => Pieces.Count;

    /// <summary>The pieces the board shows, in piece order.</summary>
    public IReadOnlyList<SceneObject> Pieces
    {
        get
        {
            var list = new List<SceneObject>();
            foreach (var tag in new[] { "pic1", "pic2", "pic3", "pic4", "pic5" })
            {
                var found = new List<SceneObject>();
                Host.Runtime.FindAllWithTag(tag, found);
                list.AddRange(found);
            }
            return list;
        }
    }

    public IReadOnlyList<SceneObject> Cells
    {
        get
        {
            var found = new List<SceneObject>();
            Host.Runtime.FindAllWithTag("boxes", found);
            return found;
        }
    }

    /// <summary>The board class's shared slots, entry i dealt to piece i.</summary>
    public Vector3[] DealtSlots => scene switch
    {
        "2x2 Puzzle" => TwoXTwoPuzzle.positionArrayForActiveObjects,
        "3x3 Puzzle" => ThreeXThreePuzzle.positionArrayForActiveObjects,
        _ => FourXFourPuzzle.positionArrayForActiveObjects,
    };

    /// <summary>The board class's shared count of placed pieces.</summary>
    public int Placed => scene switch
    {
        "2x2 Puzzle" => TwoXTwoPuzzle.placedObjects,
        "3x3 Puzzle" => ThreeXThreePuzzle.placedObjects,
        _ => FourXFourPuzzle.placedObjects,
    };

    public PuzzleBoardLayout Layout => scene switch
    {
        "2x2 Puzzle" => PuzzleSize.TwoByTwo.Layout,
        "3x3 Puzzle" => PuzzleSize.ThreeByThree.Layout,
        _ => PuzzleSize.FourByFour.Layout,
    };

    public SceneObject Piece(int index) => Pieces[index];

    public SceneObject Cell(int index) => Cells[index];

    public Vector2 ScreenOf(SceneObject o) => Host.CenterOf(o);

    public Vector2 ScreenOf(Vector3 world) => Host.Services.Screen.WorldToScreen(new Vector2(world.X, world.Y), Host.Loop.DrawList.CameraPosition);

    /// <summary>Presses on the piece, moves the pointer to the place in steps and lets go there.</summary>
    public void DragTo(SceneObject piece, Vector2 screen) => Host.Drag(ScreenOf(piece), screen);

    public void DragToCell(int piece, int cell) => DragTo(Piece(piece), ScreenOf(Cell(cell)));

    /// <summary>A press and release on the empty floor below the board, touching nothing.</summary>
    public void ReleaseOnNothing() => Host.TapAt(new Vector2(Host.Services.Screen.ViewWidth / 2f, 20f));

    /// <summary>Drags every piece onto its own cell; the board sees the count in the frame after the last.</summary>
    public void PlaceAll()
    {
        for (var i = 0; i < PieceCount; i++) DragToCell(i, i);
    }

    /// <summary>Index of the world picture drawn for this object, later ones on top.</summary>
    public int DrawIndexOf(SceneObject o)
    {
        var drawn = Host.Drawn;
        for (var i = 0; i < drawn.Count; i++)
            if (drawn[i].Object == o) return i;
        return -1;
    }
}
