namespace BrainGames.Shell;

/// <summary>A choice key a menu button passes, and the scene it opens.</summary>
public readonly record struct MenuChoice(string Key, string Scene);
