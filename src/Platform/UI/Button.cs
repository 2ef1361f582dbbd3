using BrainGames.Platform.Animation;
using BrainGames.Platform.Scenes;

namespace BrainGames.Platform.UI;

/// <summary>
/// A tappable object: a press and release on it calls its listeners in order. While held it
/// shrinks a little and springs back when let go, so a child sees the tap land.
/// </summary>
public sealed class Button : Component, IAnimated
{
    public const float PressedScale = 0.92f;
    private List<Action> listeners = new();

    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; internal set; }
    /// <summary>The visual scale of the press feedback, drawn on top of the object's own scale.</summary>
    public float PressScale { get; private set; } = 1f;
    /// <summary>
    /// A scale that draws the eye (a play button breathing), drawn with the press feedback; the
    /// place where the button takes taps, and where scripts are told it is, stays put.
    /// </summary>
    public float AttentionScale { get; set; } = 1f;
    /// <summary>The scale the button is drawn at on top of its object's own.</summary>
    public float DrawnScale => PressScale * AttentionScale;
    public int ClickCount { get; private set; }

    public void AddListener(Action onClick) => listeners.Add(onClick);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls the listeners as a tap would.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        ClickCount++;
        for (var i = 0; i < listeners.Count; i++)
        {
            // One faulty listener must neither stop the others nor take the frame down with it.
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                Runtime.Problems.Report($"a click listener of \"{Owner.Name}\" failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    void IAnimated.Animate(float deltaTime, float realDeltaTime)
    {
        var target = IsPressed ? PressedScale : 1f;
        // Springs back a touch faster than it goes down, in real time so a paused game still answers.
        var rate = IsPressed ? 14f : 10f;
        PressScale += (target - PressScale) * Math.Min(1f, rate * realDeltaTime);
        if (Math.Abs(PressScale - target) < 0.001f) PressScale = target;
    }

    protected override void OnCopied() => listeners = new List<Action>(listeners);
}
