namespace BrainGames.Games.Difference;

/// <summary>Find-the-difference level 3.</summary>
public sealed class FtheDLevelThreeScript() : DifferenceLevelScript(3);
