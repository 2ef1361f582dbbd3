namespace BrainGames.Games.Difference;

/// <summary>Find-the-difference level 5.</summary>
public sealed class FtheDLevelFiveScript() : DifferenceLevelScript(5);
