namespace BrainGames.Games.Difference;

/// <summary>Find-the-difference level 2.</summary>
public sealed class FtheDLevelTwoScript() : DifferenceLevelScript(2);
