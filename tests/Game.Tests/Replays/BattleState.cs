/*
 * Writes the current frame as text: a line for each active object in the engine's order, a line of
 * battle totals while Master holds a battle, and a closing line with the engine's time and time
 * scale. The replay tests compare these strings for equality, so a change in object order or in
 * one digit counts as a difference.
 */
using System.Globalization;
using System.Text;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Units;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Replays;

/// <summary>A frame's state as text, to compare two runs frame by frame: every object's place, every fighter's health, gold, deaths and kills.</summary>
public static class BattleState
{
    public static string Of(Engine engine)
    {
        var text = new StringBuilder();
        foreach (var o in engine.Objects)
        {
            // Inactive objects leave no line, so a difference in them stays unseen until they
            // become active.
            if (!o.ActiveInHierarchy)
            {
                continue;
            }

            var p = o.Transform.Position;
            // The R format writes a float so that it reads back exactly, which lets even the
            // smallest drift show. The invariant culture keeps the text the same on every machine.
            text.Append(CultureInfo.InvariantCulture, $"{o.Name} {p.X:R} {p.Y:R}");
            if (o.GetComponent<UnitController>() is { } unit)
            {
                text.Append(CultureInfo.InvariantCulture, $" hp {unit.status.CurrentHealth:R}");
            }

            if (o.GetComponent<EnemyController>() is { } enemy)
            {
                text.Append(CultureInfo.InvariantCulture, $" hp {enemy.status.CurrentHealth:R}");
            }

            text.Append('\n');
        }

        if (Master.Gameplay is { } battle)
        {
            text.Append(CultureInfo.InvariantCulture, $"gold {battle.gold} dead {battle.unitsDead} escaped {battle.zombiesEscaped} kills {Master.QuestData?.GetCurrentProgressValue(EnemyController.KilledQuestID)}\n");
        }

        return text.Append(CultureInfo.InvariantCulture, $"time {engine.Time.Time:R} scale {engine.Time.TimeScale:R}").ToString();
    }
}
