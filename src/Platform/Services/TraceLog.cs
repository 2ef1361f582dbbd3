namespace BrainGames.Platform.Services;

/// <summary>
/// One line per key event (scene started, button or draggable placed, drop place shown, clip
/// started, label changed, sound played, link opened, debug line, advert step, quit) on a writer, when tracing is on. Scripts drive the real window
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
    /// <summary>How many times what a menu button leads to has been finished.</summary>
    public void Stars(string button, int finished)
    {
        if (output is null) return;
        output.WriteLine($"stars: {button} {finished}");
        output.Flush();
    }

    /// <summary>The first frame of a scene is on screen with every picture it draws.</summary>
    public void Shown(string scene) => Write("shown: ", scene);

    /// <summary>A picture reached the graphics card, painted at this many pixels (window only).</summary>
    public void Painted(string picture, int width, int height)
    {
        if (output is null) return;
        output.WriteLine($"painted: {picture} {width}x{height}");
        output.Flush();
    }

    /// <summary>A frame of the scene went on screen with a picture left out, still being painted.</summary>
    public void Incomplete(string scene) => Write("incomplete: ", scene);

    /// <summary>A button's rectangle in window pixels, origin top-left.</summary>
    public void Button(string name, int x, int y, int width, int height) => Placed("button: ", name, x, y, width, height);

    /// <summary>Where something that can be picked up and dragged lies, in window pixels, origin top-left.</summary>
    public void Draggable(string name, int x, int y, int width, int height) => Placed("draggable: ", name, x, y, width, height);

    /// <summary>A place things can be dropped on, in window pixels, origin top-left.</summary>
    public void Target(string name, int x, int y, int width, int height) => Placed("target: ", name, x, y, width, height);

    /// <summary>A clip started playing on an object; unnamed objects or clips say nothing a script could use.</summary>
    public void Clip(string objectName, string clipName)
    {
        if (output is null || objectName.Length == 0 || clipName.Length == 0) return;
        output.WriteLine($"clip: {objectName} {clipName}");
        output.Flush();
    }

    /// <summary>A named label shows new text; line breaks and other control characters are escaped to keep one line.</summary>
    public void Text(string labelName, string text)
    {
        if (output is null || labelName.Length == 0) return;
        output.WriteLine($"text: {labelName} {Escape(text)}");
        output.Flush();
    }

    private void Placed(string prefix, string name, int x, int y, int width, int height)
    {
        if (output is null) return;
        output.WriteLine($"{prefix}{name} {x} {y} {width} {height}");
        output.Flush();
    }

    private static string Escape(string text)
    {
        if (!NeedsEscape(text)) return text;
        var escaped = new System.Text.StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            switch (c)
            {
                case '\\': escaped.Append("\\\\"); break;
                case '\n': escaped.Append("\\n"); break;
                case '\r': escaped.Append("\\r"); break;
                case '\t': escaped.Append("\\t"); break;
                default:
                    if (IsLineBreaking(c)) escaped.Append("\\u").Append(((int)c).ToString("x4"));
                    else escaped.Append(c);
                    break;
            }
        }
        return escaped.ToString();
    }

    private static bool NeedsEscape(string text)
    {
        foreach (var c in text)
            if (c == '\\' || IsLineBreaking(c)) return true;
        return false;
    }

    private static bool IsLineBreaking(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    private void Write(string prefix, string text)
    {
        if (output is null) return;
        output.WriteLine(prefix + text);
        output.Flush();
    }
}
