namespace BrainGames.Art;

/// <summary>The mouths a friendly face can wear.</summary>
internal enum FaceMouth
{
    Smile,
    Open,
}
