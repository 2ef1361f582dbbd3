namespace BrainGames.Platform.Services;

/// <summary>A calendar that shows whatever date it is given, so a test can turn the day or put the clock back.</summary>
public sealed class ManualCalendar : ICalendar
{
    public ManualCalendar(DateOnly today) => Today = today;

    public DateOnly Today { get; set; }
}
