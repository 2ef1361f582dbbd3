using System.Numerics;
using BrainGames.Games.Frame;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Games.Puzzle;

/// <summary>
/// A puzzle piece: follows the pointer while it is held on the piece, and on every release
/// either locks into the cell of its own name, when near enough, or goes back to the slot its
/// board dealt it. A locked piece never moves again and can no longer be picked up.
/// </summary>
public abstract class PieceDrag<TBoard> : Component, IPointerHeldHandler, IPuzzlePiece where TBoard : PuzzleBoard<TBoard>
{
    public const string CellTag = "boxes";
    public const string CameraName = "Main Camera";

    private Camera camera = null!;
    private SceneObject[] boxesArray = [];

    protected PieceDrag(PuzzleSize rules) => Rules = rules;

    public PuzzleSize Rules { get; }

    /// <summary>Whether the piece has locked into its cell.</summary>
    public bool IsPlaced { get; private set; }

    public bool IsHeld { get; private set; }

    // ----- steps -----

    public override void OnLoad()
    {
        if (Rules.SetUpOnLoad) SetUp();
    }

    public override void OnStart()
    {
        if (!Rules.SetUpOnLoad) SetUp();
    }

    public void OnPointerHeld()
    {
        var world = camera.ScreenToWorld(Input.PointerPosition);
        Owner.WorldPosition = new Vector3(world.X, world.Y, 0f);
        IsHeld = true;
    }

    public override void OnFrame()
    {
        if (!Input.PointerReleased) return;
        IsHeld = false;
        for (var i = 0; i < boxesArray.Length; i++)
        {
            var cell = boxesArray[i];
            if (!string.Equals(cell.Name, Owner.Name, StringComparison.Ordinal)) continue;
            var distance = Vector3.Distance(cell.WorldPosition, Owner.WorldPosition);
            if (Rules.Snaps(distance))
            {
                Owner.WorldPosition = cell.WorldPosition;
                PuzzleBoard<TBoard>.placedObjects++;
                Enabled = false;
                Owner.RequireComponent<BoxCollider2D>().Enabled = false;
                IsPlaced = true;
            }
            else
            {
                var letGoAt = Owner.WorldPosition;
                Owner.WorldPosition = PuzzleBoard<TBoard>.positionArrayForActiveObjects[i];
                if (letGoAt != Owner.WorldPosition) Owner.GetComponent<ReturnGlide>()?.From(letGoAt);
            }
        }
    }

    // ----- operations -----

    private InputState Input => Runtime.Service<InputState>();

    private void SetUp()
    {
        camera = Runtime.Find(CameraName)?.GetComponent<Camera>()
            ?? throw new InvalidOperationException($"no camera named \"{CameraName}\" for piece \"{Owner.Name}\"");
        var found = new List<SceneObject>();
        Runtime.FindAllWithTag(CellTag, found);
        boxesArray = found.ToArray();
    }
}
