namespace BrainGames.Games.Difference;

/// <summary>Find-the-difference level 1.</summary>
public sealed class FtheDLevelOneScript() : DifferenceLevelScript(1);
