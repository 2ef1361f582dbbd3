using System.Numerics;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Raylib;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.Scenes;
using BrainGames.Platform.UI;
using BrainGames.Tests.PlatformRuntime;

namespace BrainGames.Tests.Window;

/// <summary>
/// A small screen for the window's drawing decisions: a camera, and on one canvas, bottom to top,
/// the pictures "Back" and "Middle", the label "Label" and the picture "Front"; and the changes a
/// scene can make to it, by name, so the tests can table what each one does.
/// </summary>
internal static class DrawnFixture
{
    private static readonly Sprite Star = Picture("star");
    private static readonly Sprite Moon = Picture("moon");

    public static HeadlessHost Running()
    {
        var host = RuntimeFixture.Running(r =>
        {
            r.CreateObject("Main Camera").AddComponent(new Camera { BackgroundColor = Color.FromBytes(255, 165, 0) });
            var canvas = RuntimeFixture.Canvas(r);
            RuntimeFixture.Box(r, canvas, "Back", -300, 0, 400, 400).GetComponent<Image>()!.Sprite = Star;
            RuntimeFixture.Box(r, canvas, "Middle", 0, 0, 300, 300).GetComponent<Image>()!.Sprite = Star;
            var label = r.CreateObject("Label", canvas);
            label.AddComponent(new RectTransform { Size = new Vector2(600, 100) }).AnchoredPosition = new Vector2(0, -300);
            label.AddComponent<TextLabel>().Text = "Hello";
            RuntimeFixture.Box(r, canvas, "Front", 300, 0, 200, 200).GetComponent<Image>()!.Sprite = Star;
        });
        host.Frame();
        return host;
    }

    /// <summary>The changes by name; each is made once, between two frames.</summary>
    public static void Make(HeadlessHost host, string change)
    {
        switch (change)
        {
            case "nothing": break;
            case "a move of a thousandth of a pixel": Move(host, "Middle", 0.001f); break;
            case "a move of a tenth of a pixel": Move(host, "Middle", 0.1f); break;
            case "a move of the front picture": Move(host, "Front", 40f); break;
            case "a picture swapped": Image(host, "Middle").Sprite = Moon; break;
            case "a text changed": host.Require("Label").GetComponent<TextLabel>()!.Text = "Hallo"; break;
            case "a colour a level darker": Image(host, "Middle").Color = Color.FromBytes(254, 255, 255); break;
            case "a picture hidden": host.Require("Middle").SetActive(false); break;
            case "a picture shown": host.Runtime.CreateObject("New", host.Require("Canvas")).AddComponent(new RectTransform { Size = new Vector2(50, 50) }).Owner.AddComponent<Image>().Sprite = Star; break;
            case "two pictures swapping places in the order": host.Require("Back").SetAsLastSibling(); host.Require("Label").SetAsLastSibling(); host.Require("Front").SetAsLastSibling(); break;
            case "the background a level darker": host.Require("Main Camera").GetComponent<Camera>()!.BackgroundColor = Color.FromBytes(254, 165, 0); break;
            case "the window resized": host.Services.Screen.FitWindow(1280, 720); break;
            default: throw new ArgumentException($"no change named {change}");
        }
    }

    /// <summary>Runs a frame and lets the check decide on it as the window does; whether it was drawn.</summary>
    public static bool Frame(HeadlessHost host, RedrawCheck check)
    {
        host.Frame();
        var screen = host.Services.Screen;
        if (!check.NeedsDrawing(host.Loop.DrawList, screen))
        {
            check.Skipped();
            return false;
        }
        check.Drawn(host.Loop.DrawList, screen, complete: true);
        return true;
    }

    private static Image Image(HeadlessHost host, string name) => host.Require(name).GetComponent<Image>()!;

    private static void Move(HeadlessHost host, string name, float pixels)
    {
        var rect = host.Require(name).GetComponent<RectTransform>()!;
        rect.AnchoredPosition += new Vector2(pixels / host.Services.Screen.CanvasScaleFactor, 0f);
    }

    private static Sprite Picture(string name) => new(name, 4, 4, () => new byte[4 * 4 * 4]);
}
