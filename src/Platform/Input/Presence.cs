namespace BrainGames.Platform.Input;

/// <summary>
/// Whether someone is at the game: the window is on screen, and how long ago it was last
/// touched, clicked, pointed at or typed on. The host tells it once a frame what it knows of
/// its window and its devices; the game only reads it.
/// </summary>
public sealed class Presence
{
    /// <summary>False while the window is minimised or hidden.</summary>
    public bool WindowShown { get; private set; } = true;

    /// <summary>Real seconds since the last input; a launch counts as input.</summary>
    public double SecondsSinceInput { get; private set; }

    /// <summary>What the host saw in the frame about to run, which lasted <paramref name="realSeconds"/>.</summary>
    public void Observe(bool windowShown, bool hadInput, float realSeconds)
    {
        WindowShown = windowShown;
        SecondsSinceInput = hadInput ? 0 : SecondsSinceInput + Math.Max(0f, realSeconds);
    }
}
