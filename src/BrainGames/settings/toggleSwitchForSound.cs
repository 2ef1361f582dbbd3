using BrainGames.Shell;

namespace BrainGames.Settings;

/// <summary>The switch for clicks, chimes and fanfares.</summary>
public sealed class toggleSwitchForSound : ToggleSwitch<toggleSwitchForSound>
{
    protected override string Key => PreferenceKeys.Sound;
}
