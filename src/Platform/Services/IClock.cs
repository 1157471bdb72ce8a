namespace LastLine.Platform.Services;

/// <summary>Local date and time of the player's machine.</summary>
public interface IClock
{
    DateTime Now { get; }
}
