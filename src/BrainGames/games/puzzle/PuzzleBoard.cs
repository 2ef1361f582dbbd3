using System.Numerics;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Input;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Shell;
using BrainGames.Stickers;

namespace BrainGames.Games.Puzzle;

/// <summary>
/// One puzzle board: shows the chosen picture out of five, deals its pieces onto the start
/// slots in a random order, and celebrates once its pieces have counted every piece placed.
/// Each board class gets its own statics through the type parameter, shared with the drag
/// component of its pieces.
/// </summary>
public abstract class PuzzleBoard<TBoard> : Component where TBoard : PuzzleBoard<TBoard>
{
    public const float SecondsBeforeMenu = 10f;

    private static readonly string[] PictureTags = ["pic1", "pic2", "pic3", "pic4", "pic5"];

    /// <summary>Entry i is the start slot dealt to piece i; a piece dropped elsewhere goes back there. None until a board starts.</summary>
    public static Vector3[] positionArrayForActiveObjects = null!;

    /// <summary>Pieces locked into their cells so far.</summary>
    public static int placedObjects;

    public SceneObject fireworks = null!;
    public SceneObject canvas = null!;
    public LevelLoader levelLoader = null!;
    public SceneObject picture1 = null!;
    public SceneObject picture2 = null!;
    public SceneObject picture3 = null!;
    public SceneObject picture4 = null!;
    public SceneObject picture5 = null!;
    private SceneObject[] boxesArray = [];
    private Vector3[] positionArray = [];
    private readonly List<int> randomPositionArray = new();
    private float durationOfNewGame;
    private bool startNewGame;
    public SceneObject clickSound = null!;
    public SceneObject greatSound = null!;

    protected PuzzleBoard(PuzzleSize rules) => Rules = rules;

    public PuzzleSize Rules { get; }

    /// <summary>The pieces of the shown picture, in piece order.</summary>
    public IReadOnlyList<SceneObject> Pieces => boxesArray;

    /// <summary>Where each piece stood when the scene was built, in piece order.</summary>
    public IReadOnlyList<Vector3> StartSlots => positionArray;

    /// <summary>The free-slot list as the deal left it.</summary>
    public IReadOnlyList<int> FreeSlots => randomPositionArray;

    public bool IsCelebrating => startNewGame;

    // ----- steps -----

    public override void OnStart()
    {
        positionArray = new Vector3[Rules.Pieces];
        positionArrayForActiveObjects = new Vector3[Rules.Pieces];
        SetArrayList();
        SetActivePicture();
        placedObjects = 0;
        durationOfNewGame = SecondsBeforeMenu;
        startNewGame = false;
        StartGameScript.oynamaSayisi++;
    }

    public override void OnFrame()
    {
        if (Runtime.Service<InputState>().KeyWentDown(Key.Escape)) levelLoader.SelectLevel(SceneNames.MenuPuzzles);

        if (placedObjects == Rules.Pieces)
        {
            Finishes.Record(this, Rules.SceneName, Collectables.PictureOrNone(MenuPuzzlesScript.pictureID_));
            canvas.RequireComponent<AnimationPlayer>().Play();
            GreatSoundCheck();
            placedObjects = 0;
            startNewGame = true;
            fireworks.RequireComponent<ParticleEffect>().Play();
        }

        if (startNewGame)
        {
            durationOfNewGame -= Clock.DeltaTime;
            // Asked again every frame once the time is up; the transition turns that into one load.
            if (durationOfNewGame < 0f) levelLoader.SelectLevel(SceneNames.MenuPuzzles);
        }
    }

    // ----- operations -----

    /// <summary>Leaves for the puzzle menu (the menu of this game, not the main menu).</summary>
    public void GoToMainMenu()
    {
        if (Rules.ButtonsClick) ClickSoundCheck();
        levelLoader.SelectLevel(SceneNames.MenuPuzzles);
    }

    /// <summary>Opens this board again, which deals the pieces anew.</summary>
    public void Replay()
    {
        if (Rules.ButtonsClick) ClickSoundCheck();
        levelLoader.SelectLevel(Rules.SceneName);
    }

    public void ClickSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);

    public void GreatSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, greatSound);

    private void SetActivePicture()
    {
        var choice = MenuPuzzlesScript.pictureID_;
        // A choice the menu never offers finds no pieces, so nothing is dealt and no group shows.
        var found = new List<SceneObject>();
        if (choice >= 0 && choice < PictureTags.Length) Runtime.FindAllWithTag(PictureTags[choice], found);
        boxesArray = found.ToArray();

        picture1.SetActive(false);
        picture2.SetActive(false);
        picture3.SetActive(false);
        picture4.SetActive(false);
        picture5.SetActive(false);

        var count = Math.Min(boxesArray.Length, Rules.Pieces);
        for (var i = 0; i < count; i++) positionArray[i] = boxesArray[i].WorldPosition;

        for (var i = 0; i < count; i++)
        {
            int slot;
            if (i < Rules.Pieces - 1)
            {
                var r = Runtime.Service<IRandomSource>().Range(0, Rules.DrawBound(i));
                slot = randomPositionArray[r];
                randomPositionArray[r] = Rules.UsedSlotMark;
                randomPositionArray.Sort();
            }
            else
            {
                // The only free slot left, so no draw.
                slot = randomPositionArray[0];
            }
            boxesArray[i].WorldPosition = positionArray[slot];
            positionArrayForActiveObjects[i] = positionArray[slot];
        }

        SetArrayList();

        switch (choice)
        {
            case 0: picture1.SetActive(true); break;
            case 1: picture2.SetActive(true); break;
            case 2: picture3.SetActive(true); break;
            case 3: picture4.SetActive(true); break;
            case 4: picture5.SetActive(true); break;
        }
    }

    private void SetArrayList()
    {
        if (randomPositionArray.Count == 0)
        {
            for (var k = 0; k < Rules.Pieces; k++) randomPositionArray.Add(k);
            return;
        }
        for (var k = 0; k < randomPositionArray.Count; k++) randomPositionArray[k] = k;
    }
}
