using BrainGames.Platform.Rendering;

namespace BrainGames.Shell;

/// <summary>What makes one category menu differ from another: its component, header picture and choice buttons.</summary>
public sealed record CategoryMenuLayout(
    string SceneName,
    Func<CategoryMenuScript> CreateScript,
    Sprite Header,
    IReadOnlyList<CategoryMenuLayout.Choice> Choices)
{
    /// <summary>A button passing <paramref name="Key"/>, drawn at its place in canvas units.</summary>
    public readonly record struct Choice(string Key, Sprite Picture, float X, float Y, float Size);
}
