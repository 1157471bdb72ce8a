using LastLine.Game.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle;

/// <summary>
/// The cover of a bar's card or button over its cool-down: shown full, emptied by the effects
/// service over the cool-down, then hidden and full again for the next one.
/// </summary>
public static class CountdownCover
{
    /// <summary>Sweeps <paramref name="cover"/> over <paramref name="time"/>; <paramref name="onEnd"/> runs once it has emptied, at once without an effects service.</summary>
    public static void Run(UIBasicSprite? cover, float time, Action onEnd)
    {
        cover?.GameObject.SetActive(true);
        if (Master.Effect is null)
        {
            End(cover, onEnd);
            return;
        }

        Master.Effect!.Fill(cover, time, 1, 0, () => End(cover, onEnd));
    }

    private static void End(UIBasicSprite? cover, Action onEnd)
    {
        onEnd();
        if (cover is not null)
        {
            cover.FillAmount = 1;
            cover.GameObject.SetActive(false);
        }
    }
}
