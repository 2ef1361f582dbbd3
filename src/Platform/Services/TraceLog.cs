using BrainGames.Platform.Rendering;

namespace BrainGames.Platform.Services;

/// <summary>
/// One line per key event (scene started, button placed, sound played, link opened, debug
/// line, advert step, quit) on a writer, when tracing is on. Scripts drive the real window
/// by reading these lines; with tracing off nothing is built or written.
/// </summary>
public sealed class TraceLog
{
    private readonly TextWriter? output;

    public TraceLog(TextWriter? output) => this.output = output;

    public bool Enabled => output is not null;

    public void Scene(string name) => Write("scene: ", name);
    public void Sound(string clip) => Write("sound: ", clip);
    public void Url(string url) => Write("url: ", url);
    public void Log(string line) => Write("log: ", line);
    public void Advert(string step) => Write("advert: ", step);
    public void Quit() => Write("quit", "");
    /// <summary>The first frame of a scene is on screen with every picture it draws.</summary>
    public void Shown(string scene) => Write("shown: ", scene);

    /// <summary>A button's rectangle in window pixels, origin top-left.</summary>
    public void Button(string name, int x, int y, int width, int height)
    {
        if (output is null) return;
        output.WriteLine($"button: {name} {x} {y} {width} {height}");
        output.Flush();
    }

    private void Write(string prefix, string text)
    {
        if (output is null) return;
        output.WriteLine(prefix + text);
        output.Flush();
    }
}
