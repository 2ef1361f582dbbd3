using BrainGames.Shell;

namespace BrainGames.Settings;

/// <summary>The switch for the menus' background music.</summary>
public sealed class toggleSwitchForMusic : ToggleSwitch<toggleSwitchForMusic>
{
    protected override string Key => PreferenceKeys.Music;
}
