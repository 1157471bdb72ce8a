namespace LastLine.Platform.Tweening;

/// <summary>How a tween component plays: once and stop, loop, or back and forth.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}
