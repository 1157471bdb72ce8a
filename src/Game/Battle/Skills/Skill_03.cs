using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Skills;

/// <summary>
/// Skill "03", the air strike's target marker: a band stretched sideways by the strike's range,
/// whose two children mark where the rockets start and stop falling. Released anywhere, it sends
/// the airplane along its row and turns invisible; the airplane removes it when it has flown off
/// the right edge. <see cref="Call"/> starts a strike from code, with no finger involved.
/// </summary>
public sealed class Skill_03 : SkillController
{
    public const string QuestID = "05";
    public const string AirplaneID = "03_Airplane";
    public const string FirstDropPointName = "FirstDropRocketPoint";
    public const string EndDropPointName = "EndDropRocketPoint";

    /// <summary>[0] where the rockets start landing, [1] where they stop.</summary>
    public GameObject?[] dropRocketPoints = new GameObject?[2];

    public Template? pf_airplane;

    /// <summary>The strike acts as soon as it starts instead of waiting for a finger to lift.</summary>
    public bool isSetOnStart;

    /// <summary>The strike's values at the player's upgrade level; the base values when there is no skill table.</summary>
    private static Skill_03_Data Effect => Skills?.skill_03_data ?? new();

    /// <summary>
    /// Sends an air strike at the battlefield point <paramref name="worldTarget"/> (the row is its
    /// height), as if the player had dropped the marker there: the benchmark and the tests use it.
    /// </summary>
    public static Skill_03? Call(Vector3 worldTarget)
    {
        var skillsRoot = Master.Gameplay?.skillsRoot;
        if (Master.GetSkillTemplateByID("03")?.Instantiate(skillsRoot) is not { } marker)
        {
            return null;
        }

        marker.Transform.Position = worldTarget with { Z = 0 };
        var strike = marker.GetComponentInChildren<Skill_03>();
        if (strike is not null)
        {
            strike.isSetOnStart = true;
        }

        return strike;
    }

    protected override void OnStart()
    {
        Transform.LocalScale = new Vector3(Effect.Range, Transform.LocalScale.Y, 0);
        pf_airplane = Master.GetSkillTemplateByID(AirplaneID);
        dropRocketPoints[0] = Master.GetChildByName(GameObject, FirstDropPointName);
        dropRocketPoints[1] = Master.GetChildByName(GameObject, EndDropPointName);
        if (isSetOnStart)
        {
            Set();
        }
    }

    public override void OnChoosingPosition() => FollowPointer();

    public override bool Set()
    {
        Master.QuestData?.IncreaseProgressValue(QuestID, 0, true);
        var airplane = pf_airplane?.Instantiate(Master.Gameplay?.skillsRoot).GetComponentInChildren<Skill_03_Ariplane>();
        if (airplane is null)
        {
            // Nothing would ever take the marker away.
            Application.LogWarning($"The air strike has no airplane: the template \"{Master.TemplateRoot}Skills/Skill_{AirplaneID}\" is missing or carries none.");
            Root.Destroy();
            return true;
        }

        airplane.SetAttribute(Root.Transform.LocalPosition, dropRocketPoints, Effect.Damage, GameObject);
        if (sprite is not null)
        {
            sprite.Sprite = null;
        }

        return true;
    }
}
