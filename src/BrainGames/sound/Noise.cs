namespace BrainGames.Sound;

/// <summary>
/// White noise from a fixed seed, so noisy sounds come out identical on every run and every machine.
/// </summary>
internal sealed class Noise
{
    private ulong state;

    public Noise(ulong seed)
    {
        state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
    }

    /// <summary>Next value, evenly spread over -1..1.</summary>
    public double Next()
    {
        // xorshift64*: tiny, fast and good enough for audio.
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        ulong bits = state * 0x2545F4914F6CDD1DUL;
        return (bits >> 11) * (2.0 / (1UL << 53)) - 1.0;
    }
}
