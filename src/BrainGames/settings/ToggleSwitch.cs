using System.Numerics;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Settings;

/// <summary>
/// An animated on/off switch for one preference. A tap starts a short animation (the track's
/// colour fades, the icons cross-fade, the handle slides); when it ends the switch flips and
/// stores its new state at once. Each switch class has its own animation parameter, shared by
/// every switch of that class, which is why the parameter lives on the generic base.
/// </summary>
public abstract class ToggleSwitch<TSelf> : Component where TSelf : ToggleSwitch<TSelf>
{
    public const float Speed = 1.5f;

    public bool isOn;
    public Color onColorBg;
    public Color offColorBg;
    public Image toggleBgImage = null!;
    public RectTransform toggle = null!;
    public SceneObject handle = null!;
    private RectTransform handleTransform = null!;
    private float handleSize;
    private float onPosX;
    private float offPosX;
    public float handleOffset;
    public SceneObject onIcon = null!;
    public SceneObject offIcon = null!;
    public float speed;
    private static float t;
    private bool switching;

    /// <summary>The preference this switch shows and writes.</summary>
    protected abstract string Key { get; }

    /// <summary>The class-wide animation parameter, for tests and the trace of a running switch.</summary>
    public static float AnimationParameter => t;

    public bool IsSwitching => switching;

    public override void OnLoad()
    {
        handleTransform = handle.RequireComponent<RectTransform>();
        handleSize = handleTransform.Size.X;
        onPosX = 0.5f * toggle.Size.X - 0.5f * handleSize - handleOffset;
        offPosX = -onPosX;
    }

    public override void OnStart()
    {
        speed = Speed;
        isOn = SoundRule.IsOn(Runtime.Service<IPreferencesStore>(), Key);
        toggleBgImage.Color = isOn ? onColorBg : offColorBg;
        handleTransform.LocalPosition = new Vector3(isOn ? onPosX : offPosX, 0, 0);
        onIcon.SetActive(isOn);
        offIcon.SetActive(!isOn);
    }

    public override void OnFrame()
    {
        if (switching) Toggle(isOn);
    }

    public void Switching() => switching = true;

    public void Toggle(bool toggleStatus)
    {
        if (!onIcon.ActiveSelf || !offIcon.ActiveSelf)
        {
            onIcon.SetActive(true);
            offIcon.SetActive(true);
        }
        if (toggleStatus)
        {
            toggleBgImage.Color = SmoothColor(onColorBg, offColorBg);
            Transparency(onIcon, 1f, 0f);
            Transparency(offIcon, 0f, 1f);
            handleTransform.LocalPosition = SmoothMove(handle, onPosX, offPosX);
        }
        else
        {
            toggleBgImage.Color = SmoothColor(offColorBg, onColorBg);
            Transparency(onIcon, 0f, 1f);
            Transparency(offIcon, 1f, 0f);
            handleTransform.LocalPosition = SmoothMove(handle, offPosX, onPosX);
        }
    }

    public void DoYourStaff()
    {
        var preferences = Runtime.Service<IPreferencesStore>();
        preferences.SetString(Key, isOn ? "True" : "False");
        preferences.Save();
    }

    /// <summary>Resting handle positions, as the load step worked them out.</summary>
    public (float On, float Off) HandlePositions => (onPosX, offPosX);

    private Color SmoothColor(Color startCol, Color endCol)
    {
        Advance();
        return Color.Lerp(startCol, endCol, Math.Clamp(t, 0f, 1f));
    }

    private CanvasGroup Transparency(SceneObject alphaObj, float startAlpha, float endAlpha)
    {
        Advance();
        var group = alphaObj.RequireComponent<CanvasGroup>();
        group.Alpha = startAlpha + (endAlpha - startAlpha) * Math.Clamp(t, 0f, 1f);
        return group;
    }

    // The handle argument is not needed: the caller places the handle with the result.
    private Vector3 SmoothMove(SceneObject toggleHandle, float startPosX, float endPosX)
    {
        Advance();
        var position = new Vector3(startPosX + (endPosX - startPosX) * Math.Clamp(t, 0f, 1f), 0, 0);
        StopSwitching();
        return position;
    }

    private void StopSwitching()
    {
        if (t <= 1f) return;
        switching = false;
        t = 0f;
        isOn = !isOn;
        DoYourStaff();
    }

    private void Advance() => t += speed * Clock.DeltaTime;
}
