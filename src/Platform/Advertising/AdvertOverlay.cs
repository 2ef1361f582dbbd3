/*
 * Builds a full-screen advert page and runs it until it is closed. Create assembles the objects,
 * sets the closing time and takes the keys; OnFrame then counts down in real time and reveals the
 * close button. A tap on that button or the Escape key leads to Close, which hands the keys back,
 * destroys the page and runs the caller's callback. The button's active state doubles as the
 * record of whether closing is allowed.
 */
using System.Numerics;
using BrainGames.Platform.Input;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;

namespace BrainGames.Platform.Advertising;

/// <summary>
/// The stand-in advert on screen: a grey full-screen page above every scene, plainly marked
/// "Advert" so no one takes it for part of the game, that takes every tap and every key while it
/// is up: the scene beneath hears nothing. Its close button appears after a short countdown in
/// real time; from then on the back key closes it too, as an advert's own page does. No link
/// leads anywhere.
/// </summary>
public sealed class AdvertOverlay : Component
{
    public const string CloseButtonName = "CloseAdvert";
    private const int SortOrder = 10_000;

    private Action onClosed = () => { };
    private TextLabel? countdown;
    private SceneObject? closeButton;
    private double closeAt;
    /// <summary>
    /// Starts at -1, a value no countdown second can take, so the first counted frame writes its
    /// text.
    /// </summary>
    private int lastShownSecond = -1;
    /// <summary>
    /// Ready-made texts indexed by the second; the last index, 5, matches the upper limit Create
    /// puts on the wait.
    /// </summary>
    private readonly string[] secondTexts = { "0", "1", "2", "3", "4", "5" };

    public bool CanClose => closeButton is not null && closeButton.ActiveSelf;

    internal static AdvertOverlay Create(SceneRuntime runtime, float closeAfterSeconds, Action onClosed)
    {
        var root = runtime.CreateObject("Advert");
        runtime.KeepAcrossLoads(root);
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        var overlay = root.AddComponent<AdvertOverlay>();
        overlay.onClosed = onClosed;
        // The wait is held within 0 to 5 seconds: 8 becomes 5, and a negative value lets the
        // button appear on the first frame.
        overlay.closeAt = runtime.Clock.RealTime + Math.Clamp(closeAfterSeconds, 0f, 5f);

        Box(runtime, root, "AdvertShade", new Vector2(1920, 1080), Vector2.Zero, Color.FromBytes(70, 74, 84)).RequireComponent<Image>().CoversWindow = true;
        var card = Box(runtime, root, "AdvertCard", new Vector2(1300, 760), new Vector2(0, -20), Color.FromBytes(236, 238, 242));
        var badge = Box(runtime, card, "AdvertBadge", new Vector2(280, 90), new Vector2(-470, 300), Color.FromBytes(250, 204, 21));
        Label(runtime, badge, "AdvertBadgeText", "Advert", 60, Color.FromBytes(30, 30, 30));
        Label(runtime, card, "AdvertText", "This is where an advert would be.", 64, Color.FromBytes(60, 64, 72), new Vector2(0, 40), new Vector2(1200, 200));
        Label(runtime, card, "AdvertSubtext", "The button in the corner closes it.", 56, Color.FromBytes(90, 94, 104), new Vector2(0, -80), new Vector2(1200, 140));
        overlay.countdown = Label(runtime, root, "AdvertCountdown", "", 72, Color.White, new Vector2(840, 450), new Vector2(160, 120));

        var close = Box(runtime, root, CloseButtonName, new Vector2(180, 180), new Vector2(830, 430), Color.White);
        close.AddComponent<Button>().AddListener(overlay.Close);
        Label(runtime, close, "CloseAdvertText", "X", 96, Color.FromBytes(30, 30, 30));
        // Hidden until OnFrame finds the wait over; while it is inactive, CanClose is false and
        // Escape does nothing.
        close.SetActive(false);
        overlay.closeButton = close;
        // The overlay itself is the holder of the keys, so Close must give them back with the same
        // object.
        runtime.Service<InputState>().TakeKeys(overlay);
        return overlay;
    }

    public override void OnFrame()
    {
        if (CanClose && Runtime.Service<InputState>().TakenKeyWentDown(this, Key.Escape))
        {
            Close();
            return;
        }
        if (closeButton is null || closeButton.ActiveSelf) return;
        var left = closeAt - Clock.RealTime;
        if (left <= 0)
        {
            closeButton.SetActive(true);
            if (countdown is not null) countdown.Text = "";
            return;
        }
        // Rounds up, so with 2.4 seconds left it shows "3" and with 0.2 left "1"; "0" is not
        // reached because the branch above handles zero.
        var second = Math.Clamp((int)Math.Ceiling(left), 0, secondTexts.Length - 1);
        if (second != lastShownSecond && countdown is not null)
        {
            countdown.Text = secondTexts[second];
            lastShownSecond = second;
        }
    }

    public void Close()
    {
        // Once the owner is destroyed a further call ends here, so the callback is not run again.
        if (Owner.IsDestroyed) return;
        Runtime.Service<InputState>().GiveKeysBack(this);
        Runtime.Destroy(Owner);
        onClosed();
    }

    private static SceneObject Box(SceneRuntime runtime, SceneObject parent, string name, Vector2 size, Vector2 at, Color color)
    {
        var box = runtime.CreateObject(name, parent);
        box.AddComponent(new RectTransform { Size = size }).AnchoredPosition = at;
        box.AddComponent(new Image { Color = color });
        return box;
    }

    /// <summary>
    /// Without a box the label takes its parent's size, so that parent must have a RectTransform,
    /// as those made by Box do.
    /// </summary>
    private static TextLabel Label(SceneRuntime runtime, SceneObject parent, string name, string text, float size, Color color,
        Vector2? at = null, Vector2? box = null)
    {
        var label = runtime.CreateObject(name, parent);
        label.AddComponent(new RectTransform { Size = box ?? parent.RequireComponent<RectTransform>().Size }).AnchoredPosition = at ?? Vector2.Zero;
        return label.AddComponent(new TextLabel { Text = text, FontSize = size, Color = color });
    }
}
