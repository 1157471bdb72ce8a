using System.Globalization;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// The one line a lost battle gives for itself, with a short tip against it. A zombie that got
/// through ends a battle at once, so it is the reason even when units were lost as well.
/// </summary>
public sealed record DefeatReason(string Reason, string Tip)
{
    public const string UnitsLost = "Too many units lost";

    public const string BrokeThrough = "A zombie broke through";

    public const string LanesTip = "Zombies come down every lane: keep a unit in each one.";

    public const string UnitsLostTip = "Reload your units in time, and upgrade them when they offer it.";

    /// <param name="breakThroughLane">The lane of the first zombie that got through, from 1; 0 when that is not known.</param>
    public static DefeatReason Of(int zombiesEscaped, int breakThroughLane) =>
        zombiesEscaped <= 0 ? new DefeatReason(UnitsLost, UnitsLostTip)
        : breakThroughLane > 0 ? new DefeatReason(BrokeThrough + " lane " + breakThroughLane.ToString(CultureInfo.InvariantCulture), LanesTip)
        : new DefeatReason(BrokeThrough, LanesTip);
}
