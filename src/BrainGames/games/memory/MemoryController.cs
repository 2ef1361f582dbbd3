using System.Globalization;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Effects;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Resources;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.Time;
using BrainGames.Platform.UI;
using BrainGames.Shell;
using BrainGames.Stickers;

namespace BrainGames.Games.Memory;

/// <summary>
/// One memory board: it deals N cards face down under <see cref="memoryField"/>, lets the child
/// turn two at a time, takes away found pairs, turns wrong pairs back, and when every pair is
/// found stores the next grid's number, celebrates and goes back to the memory menu ten seconds
/// later. The seven boards differ only in their card count and the number they store.
/// </summary>
public abstract class MemoryController : Component
{
    public const string CardTag = "MemoryButton";
    public const string PicturePath = "Sprites/sprite6x5";
    public const string FlipClip = "RotateMemoryImage";
    public const string FoundClip = "MemoryCorrectMatchAnim";
    public const string WrongClip = "MemoryWrongMatchAnim";
    public const float SecondsToMenu = 10f;

    // Game time from the second pick to the check, and from the check to releasing the picks.
    private const float CheckDelay = 1f;
    private const float ReleaseDelay = 1.2f;
    // Real time a found pair shows before it vanishes, and a wrong pair stays up beyond half a turn.
    private const float FoundDelay = 0.5f;
    private const float WrongTurnBackDelay = 0.6f;

    private static readonly Color Gone = new(0f, 0f, 0f, 0f);

    private readonly List<SceneObject> tagged = new();

    protected MemoryController(MemoryBoard board)
    {
        Board = board;
        CardCount = board.Cards;
        LevelNumber = board.NextNumber;
    }

    /// <summary>The row of the family's table this board is.</summary>
    public MemoryBoard Board { get; }
    /// <summary>Cards on this board: twice the number of pairs.</summary>
    public int CardCount { get; }
    /// <summary>What this board stores under "MemoryLevel" when it is finished: the next grid, the last one back to the first.</summary>
    public int LevelNumber { get; }

    public SceneObject memoryField = null!;
    public SceneObject btn = null!;
    public List<Button> btns = new();
    public Sprite btnBgImage = null!;
    public Sprite[] memoryImages = [];
    public List<Sprite> gameMemoryImages = new();
    public bool firstGuess;
    public bool secondGuess;
    public int countGuesses;
    public int countCorrectGuesses;
    public int gameGuesses;
    public int firstGuessIndex;
    public int secondGuessIndex;
    public string firstGuessMemory = "";
    public string secondGuessMemory = "";
    public SceneObject clickSound = null!;
    public SceneObject wrongSound = null!;
    public SceneObject greatSound = null!;
    public LevelLoader levelLoader = null!;
    public SceneObject fireworks = null!;
    public SceneObject canvas = null!;
    public float durationOfNewGame;
    public bool startNewGame;

    // ----- steps -----

    public override void OnLoad()
    {
        var pictures = Runtime.Service<ResourceStore>().LoadAll(PicturePath);
        memoryImages = new Sprite[pictures.Count];
        for (var i = 0; i < pictures.Count; i++) memoryImages[i] = pictures[i];
        ShuffleImageList(memoryImages);

        for (var k = 0; k < CardCount; k++)
        {
            var card = Runtime.Copy(btn, memoryField);
            card.Name = k.ToString(CultureInfo.InvariantCulture);
            card.Tag = CardTag;
        }
    }

    public override void OnStart()
    {
        GetButtons();
        AddListener();
        AddGameMemories();
        Shuffle(gameMemoryImages);
        firstGuess = false;
        secondGuess = false;
        startNewGame = false;
        durationOfNewGame = SecondsToMenu;
        gameGuesses = gameMemoryImages.Count / 2;
        StartGameScript.oynamaSayisi++;
    }

    public override void OnFrame()
    {
        if (Runtime.Service<InputState>().KeyWentDown(Key.Escape)) levelLoader.SelectLevel(SceneNames.MenuMemory);
        if (!startNewGame) return;
        durationOfNewGame -= Clock.DeltaTime;
        // Never disarmed: the request repeats every frame until the menu has replaced this board.
        if (durationOfNewGame < 0f) levelLoader.SelectLevel(SceneNames.MenuMemory);
    }

    // ----- operations -----

    public void PickAButton()
    {
        ClickSoundCheck();
        if (!firstGuess)
        {
            firstGuess = true;
            firstGuessIndex = TappedCard();
            firstGuessMemory = gameMemoryImages[firstGuessIndex].Name;
            TurnOver(firstGuessIndex);
        }
        else if (!secondGuess)
        {
            secondGuess = true;
            secondGuessIndex = TappedCard();
            secondGuessMemory = gameMemoryImages[secondGuessIndex].Name;
            TurnOver(secondGuessIndex);
            countGuesses++;
            StartSequence(CheckIfTheObjectsMatched());
        }
    }

    public void GoToMainMenu()
    {
        ClickSoundCheck();
        levelLoader.SelectLevel(SceneNames.MainMenu);
    }

    public void ClickSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);

    public void WrongSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, wrongSound);

    public void GreatSoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, greatSound);

    // ----- set-up -----

    private void GetButtons()
    {
        Runtime.FindAllWithTag(CardTag, tagged);
        btns.Clear();
        for (var i = 0; i < tagged.Count; i++) btns.Add(null!);
        // Placed by the number in each card's name, so the list is in card order whatever order the search gives.
        foreach (var card in tagged)
        {
            var button = card.RequireComponent<Button>();
            btns[CardNumber(card)] = button;
            button.Owner.RequireComponent<Image>().Sprite = btnBgImage;
        }
    }

    private void AddListener()
    {
        foreach (var button in btns) button.AddListener(PickAButton);
    }

    private void AddGameMemories()
    {
        var count = btns.Count;
        var half = count / 2;
        var index = 0;
        for (var i = 0; i < count; i++)
        {
            if (index == half) index = 0;
            gameMemoryImages.Add(memoryImages[index]);
            index++;
        }
    }

    private void Shuffle(List<Sprite> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var kept = list[i];
            var r = Random.Range(i, list.Count);
            list[i] = list[r];
            list[r] = kept;
        }
    }

    private void ShuffleImageList(Sprite[] list)
    {
        for (var i = 0; i < list.Length; i++)
        {
            var kept = list[i];
            var r = Random.Range(i, list.Length);
            list[i] = list[r];
            list[r] = kept;
        }
    }

    // ----- turns -----

    private void TurnOver(int card)
    {
        btns[card].RemoveAllListeners();
        Player(card).Play(FlipClip);
        StartSequence(WaitForAnimationFlip(card, true, 0f));
    }

    private IEnumerator<Wait> CheckIfTheObjectsMatched()
    {
        yield return Wait.GameSeconds(CheckDelay);
        if (string.Equals(firstGuessMemory, secondGuessMemory, StringComparison.Ordinal))
        {
            Player(firstGuessIndex).Play(FoundClip);
            Player(secondGuessIndex).Play(FoundClip);
            StartSequence(WaitForAnimationCorrectChoose(FoundDelay));
            CheckIfTheGameFinished();
        }
        else
        {
            WrongSoundCheck();
            Player(firstGuessIndex).Play(WrongClip);
            Player(secondGuessIndex).Play(WrongClip);
            StartSequence(WaitForAnimationFlip(0, false, WrongTurnBackDelay));
        }
        yield return Wait.GameSeconds(ReleaseDelay);
        firstGuess = false;
        secondGuess = false;
        btns[firstGuessIndex].AddListener(PickAButton);
        btns[secondGuessIndex].AddListener(PickAButton);
    }

    private IEnumerator<Wait> WaitForAnimationFlip(int index, bool isCorrect, float value)
    {
        yield return Wait.RealSeconds(Player(index).DefaultClipLength / 2f + value);
        if (isCorrect)
        {
            ImageOf(index).Sprite = gameMemoryImages[index];
        }
        else
        {
            ImageOf(firstGuessIndex).Sprite = btnBgImage;
            ImageOf(secondGuessIndex).Sprite = btnBgImage;
        }
    }

    private IEnumerator<Wait> WaitForAnimationCorrectChoose(float value)
    {
        yield return Wait.RealSeconds(value);
        btns[firstGuessIndex].Interactable = false;
        btns[secondGuessIndex].Interactable = false;
        ImageOf(firstGuessIndex).Color = Gone;
        ImageOf(secondGuessIndex).Color = Gone;
        yield return Wait.RealSeconds(value);
    }

    private void CheckIfTheGameFinished()
    {
        countCorrectGuesses++;
        if (countCorrectGuesses != gameGuesses) return;
        var preferences = Runtime.Service<IPreferencesStore>();
        // Kept by the save that follows, like the board's number.
        Finishes.Record(this, Runtime.CurrentScene, saveNow: false);
        preferences.SetInt(PreferenceKeys.MemoryLevel, LevelNumber);
        preferences.Save();
        canvas.RequireComponent<AnimationPlayer>().Play();
        GreatSoundCheck();
        startNewGame = true;
        fireworks.RequireComponent<ParticleEffect>().Play(withChildren: true);
    }

    // ----- helpers -----

    /// <summary>The card the latest tap selected, by the number in its name; a tap on a part of a card counts for the card.</summary>
    private int TappedCard()
    {
        var selected = Runtime.Service<PointerDispatcher>().SelectedObject;
        for (var o = selected; o is not null; o = o.Parent)
            if (o.Tag == CardTag) return CardNumber(o);
        throw new InvalidOperationException($"a card was picked but the tap selected {(selected is null ? "nothing" : $"\"{selected.Name}\"")}");
    }

    private static int CardNumber(SceneObject card) => int.Parse(card.Name, NumberStyles.None, CultureInfo.InvariantCulture);

    private IRandomSource Random => Runtime.Service<IRandomSource>();

    private AnimationPlayer Player(int card) => btns[card].Owner.RequireComponent<AnimationPlayer>();

    private Image ImageOf(int card) => btns[card].Owner.RequireComponent<Image>();
}
