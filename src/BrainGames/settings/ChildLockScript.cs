using System.Globalization;
using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.Services;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Settings;

/// <summary>
/// The question for grown-ups in front of the settings: a small addition drawn once per scene,
/// answered with the number buttons. Wrong answers count for the whole launch; from the third
/// on, each one closes the panel.
/// </summary>
public sealed class ChildLockScript : Component
{
    public const string WrongAnswerClip = "AgeVerification_WrongAnswer";
    public const string CloseClip = "SettingsPageCloseAnim";
    public const int MostWrongAnswersKeptOpen = 2;

    public int sayi1;
    public int sayi2;
    public SceneObject question = null!;
    public SceneObject wrongAnswerAnim = null!;
    /// <summary>The word left when the third wrong answer closes the panel.</summary>
    public GateWord? tooManyWrongWord;
    public SceneObject menuGameAnim = null!;
    public LevelLoader levelLoader = null!;
    public SceneObject clickSound = null!;
    public SceneObject wrongSound = null!;

    public override void OnStart()
    {
        sayi1 = rastgeleSayiGetir1();
        sayi2 = rastgeleSayiGetir2(sayi1);
        question.RequireComponent<TextLabel>().Text =
            sayi1.ToString(CultureInfo.InvariantCulture) + " + " + sayi2.ToString(CultureInfo.InvariantCulture) + " = ?";
    }

    public int rastgeleSayiGetir1() => Random.Range(0, 9);

    // Never both zero, and the sum stays within one row of answer buttons.
    public int rastgeleSayiGetir2(int firstNumber) =>
        firstNumber == 0 ? Random.Range(1, 9) : Random.Range(0, 9 - firstNumber);

    public void buttonNumbersClick(int sayi)
    {
        if (sayi == sayi1 + sayi2)
        {
            SoundCheck();
            levelLoader.SelectLevel(SceneNames.Settings);
            return;
        }
        SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, wrongSound);
        wrongAnswerAnim.RequireComponent<AnimationPlayer>().Play(WrongAnswerClip);
        SplashScript.hataliAyarlarGirisiSayisi++;
        if (SplashScript.hataliAyarlarGirisiSayisi > MostWrongAnswersKeptOpen)
        {
            menuGameAnim.RequireComponent<AnimationPlayer>().Play(CloseClip);
            tooManyWrongWord?.Show();
        }
    }

    public void CloseChildLockPanel()
    {
        SoundCheck();
        menuGameAnim.RequireComponent<AnimationPlayer>().Play(CloseClip);
    }

    public void SoundCheck() => SoundRule.PlayWhenOn(this, PreferenceKeys.Sound, clickSound);

    private IRandomSource Random => Runtime.Service<IRandomSource>();
}
