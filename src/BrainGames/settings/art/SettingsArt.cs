using BrainGames.Art;
using BrainGames.Platform.Rendering;
using BrainGames.Sound;

namespace BrainGames.Settings.Art;

/// <summary>The pictures of the grown-ups' pages: the question's answer tiles, the tabs, the switches and the toast.</summary>
public static class SettingsArt
{
    public static Sprite AnswerTile(int index) =>
        GameArt.Cached($"answer tile {index}", 200, 200, c => SettingsPainter.AnswerTile(c, 200, ArtPalette.Bright(index)));

    public static Sprite Tab(SettingsIcon icon, bool selected) =>
        GameArt.Cached($"tab {icon} {(selected ? "selected" : "normal")}", 400, 190, c => SettingsPainter.Tab(c, 400, 190, icon, selected));

    public static Sprite PageIcon(SettingsIcon icon) =>
        GameArt.Cached($"page icon {icon}", 220, 220, c => SettingsPainter.PageIcon(c, 220, icon));

    public static Sprite SwitchTrackFill => GameArt.Cached("switch track fill", 320, 160, c => SettingsPainter.TrackFill(c, 320, 160));

    public static Sprite SwitchTrackEdge => GameArt.Cached("switch track edge", 320, 160, c => SettingsPainter.TrackEdge(c, 320, 160));

    public static Sprite SwitchHandle => GameArt.Cached("switch handle", 150, 150, c => SettingsPainter.Handle(c, 150));

    public static Sprite SpeakerIcon(bool on) => GameArt.Cached($"speaker {(on ? "on" : "off")}", 160, 160, c => SettingsPainter.Speaker(c, 160, on));

    public static Sprite NoteIcon(bool on) => GameArt.Cached($"note {(on ? "on" : "off")}", 160, 160, c => SettingsPainter.Note(c, 160, on));

    public static Sprite ToastBubble => GameArt.Cached("toast bubble", 1200, 200, c => SettingsPainter.Bubble(c, 1200, 200));

    /// <summary>A small word tile of the settings page, green while it is the chosen one.</summary>
    public static Sprite ChoiceChip(bool chosen) =>
        GameArt.Cached($"choice chip {(chosen ? "chosen" : "normal")}", 150, 140, c => SettingsPainter.WordTile(c, 150, 140, chosen ? ArtPalette.LeafGreen : ArtPalette.White));

    /// <summary>The plate a note for the grown-up sits on, between the tabs and the page.</summary>
    public static Sprite NotePlate => GameArt.Cached("note plate", 1640, 130, c => SettingsPainter.WordTile(c, 1640, 130, ArtPalette.White));

    public static Sprite WordButton => GameArt.Cached("word button", 560, 170, c => SettingsPainter.WordTile(c, 560, 170, ArtPalette.SunnyYellow));

    public static Sprite PageCard => GameArt.Card(1720, 700);
}
