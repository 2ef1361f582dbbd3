namespace BrainGames.Shell;

/// <summary>Plays the click sound; the name says which kind of button the content put it on.</summary>
public sealed class ReplayButtonClickScript : ClickSoundButton;
