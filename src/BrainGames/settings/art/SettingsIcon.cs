namespace BrainGames.Settings.Art;

/// <summary>The pictures that stand for the settings page's four tabs.</summary>
public enum SettingsIcon { Privacy, Contact, Rating, Settings }
