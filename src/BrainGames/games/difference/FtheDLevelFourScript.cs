namespace BrainGames.Games.Difference;

/// <summary>Find-the-difference level 4.</summary>
public sealed class FtheDLevelFourScript() : DifferenceLevelScript(4);
