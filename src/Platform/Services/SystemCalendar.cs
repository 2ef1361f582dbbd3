namespace BrainGames.Platform.Services;

/// <summary>Today's date as the system's clock and time zone give it.</summary>
public sealed class SystemCalendar : ICalendar
{
    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);
}
