namespace BrainGames.Platform.Services;

/// <summary>The date on the computer's own calendar, where the player lives.</summary>
public interface ICalendar
{
    DateOnly Today { get; }
}
