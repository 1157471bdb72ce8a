namespace LastLine.Platform.Services;

/// <summary>A clock that only moves when told to, so that absences and clocks set back can be played out.</summary>
public sealed class SettableClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;
}
