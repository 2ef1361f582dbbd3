using BrainGames.Platform.Animation;
using BrainGames.Platform.Input;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Shell;

/// <summary>
/// The start screen: the start and settings buttons, short messages in a toast, and the back
/// key opening the exit confirmation.
/// </summary>
public sealed class StartGameScript : Component
{
    public const string TooManyWrongAnswers = "You made too many incorrect entries. Please try later";
    public const float TooManyWrongAnswersSeconds = 3f;
    public const string OpenConfirmationClip = "ToastForEscapeAnim";
    public const string SettingsPageClip = "SettingsPageAnim";

    /// <summary>Level scenes started since the count was last cleared; the main menu shows an advert at 2.</summary>
    public static int oynamaSayisi;

    /// <summary>Whether the exit confirmation is open; the back key is ignored meanwhile.</summary>
    public static bool isToastEscape;

    public LevelLoader levelLoader = null!;
    public SceneObject menuGameAnimation = null!;
    public SceneObject clickSound = null!;
    public SceneObject toastForEscape = null!;
    public SceneObject toastPanel = null!;
    public TextLabel toastText = null!;
    public float toastingTime;
    public bool isToast;

    public override void OnStart()
    {
        var preferences = Runtime.Service<IPreferencesStore>();
        preferences.SetInt(PreferenceKeys.MemoryLevel, 1);
        preferences.SetInt(PreferenceKeys.FtheDLevel, 1);
        preferences.SetInt(PreferenceKeys.DandDLevel, 1);
        preferences.Save();
        oynamaSayisi = 0;
        // A start screen always arrives with its confirmation closed; a flag left set by leaving
        // while it was open would otherwise leave the back key dead until the game quits.
        isToastEscape = false;
    }

    public override void OnFrame()
    {
        if (isToast)
        {
            toastingTime -= Clock.DeltaTime;
            if (toastingTime < 0f)
            {
                toastPanel.SetActive(false);
                isToast = false;
            }
        }

        if (!isToastEscape && Runtime.Service<InputState>().KeyWentDown(Key.Escape))
        {
            toastForEscape.RequireComponent<AnimationPlayer>().Play(OpenConfirmationClip);
            isToastEscape = true;
        }
    }

    public void ToastMesaj(string mesaj, float duration)
    {
        toastText.Text = mesaj;
        isToast = true;
        toastingTime = duration;
        toastPanel.SetActive(true);
    }

    public void StartGame()
    {
        SoundCheck();
        toastPanel.SetActive(false);
        levelLoader.SelectLevel(SceneNames.MainMenu);
    }

    public void ClickSettingsButton()
    {
        SoundCheck();
        if (SplashScript.hataliAyarlarGirisiSayisi > 2)
        {
            ToastMesaj(TooManyWrongAnswers, TooManyWrongAnswersSeconds);
            return;
        }
        menuGameAnimation.RequireComponent<AnimationPlayer>().Play(SettingsPageClip);
    }

    public void SoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);
}
