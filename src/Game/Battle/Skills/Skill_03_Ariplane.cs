using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Skills;

/// <summary>
/// The air strike's airplane. It enters beyond the left edge on the marker's row and flies right at
/// <see cref="speedMove"/> world units a second of battle time; while it is over the drop window
/// (the marker's drop points, less the rockets' forward drift) it drops a rocket every
/// <see cref="timePerDropRocket"/> seconds of battle time, so double speed changes neither the
/// number of rockets nor where they land. Touching the marker beyond the right edge ends the strike:
/// the target marker goes, then the airplane.
/// </summary>
public sealed class Skill_03_Ariplane : SkillController
{
    public const string RocketID = "03_Rocket";
    public const string AirplaneSound = "snd_skill03_airplane";

    /// <summary>The drop window starts this far (world units) before each drop point: a rocket drifts about as far right while it falls.</summary>
    public const float DropLead = 0.4f;

    /// <summary>Layout units a rocket drifts right as it falls, and how far below the row it lands.</summary>
    public const float RocketDrift = 150f;
    public const float RocketLandBelowRow = 20f;

    public Vector3 setSkillPosition;

    public float damage;

    public float speedMove = 5;

    public Template? pf_rocket;

    public GameObject? skill_03;

    public bool isStartDropRocket;

    public GameObject?[] dropRocketPoints = new GameObject?[2];

    public bool isCanDropRocket;

    public float timePerDropRocket = 0.08f;

    private static GameObject?[] OutOfScreenPos => Master.Gameplay?.outOfScreenPos ?? [];

    protected override void OnStart()
    {
        pf_rocket = Master.GetSkillTemplateByID(RocketID);
        Master.Audio?.PlaySound(AirplaneSound, 0.8f);
    }

    /// <summary>Takes the strike's target and puts the airplane beyond the left edge on the target's row.</summary>
    public void SetAttribute(Vector3 setSkillPosition, GameObject?[] dropRocketPoints, float damage, GameObject skill_03)
    {
        this.setSkillPosition = setSkillPosition;
        this.dropRocketPoints = dropRocketPoints;
        this.damage = damage;
        this.skill_03 = skill_03;
        var left = OutOfScreenPos.ElementAtOrDefault(0)?.Transform.LocalPosition.X ?? 0;
        Root.Transform.LocalPosition = new Vector3(left, setSkillPosition.Y, 0);
    }

    protected override void OnUpdate()
    {
        var root = Root.Transform;
        root.SetWorldX(root.Position.X + (speedMove * Time.DeltaTime));
        isCanDropRocket = IsOverDropWindow(root.Position.X);
        if (isCanDropRocket && !isStartDropRocket)
        {
            isStartDropRocket = true;
            DropRocket();
            InvokeRepeating(nameof(DropRocket), timePerDropRocket, timePerDropRocket);
        }
    }

    public void DropRocket()
    {
        if (!isCanDropRocket || pf_rocket is null)
        {
            return;
        }

        var x = Root.Transform.LocalPosition.X;
        var top = OutOfScreenPos.ElementAtOrDefault(1)?.Transform.LocalPosition.Y ?? 0;
        var rocket = pf_rocket.Instantiate(Master.Gameplay?.skillsRoot).GetComponentInChildren<Skill_03_Rocket>();
        rocket?.SetAttribute(new Vector3(x, top, 0), new Vector3(x + RocketDrift, setSkillPosition.Y - RocketLandBelowRow, 0), damage);
    }

    public override void CollisionController(object obj)
    {
        if (obj is not GameObject other || other != OutOfScreenPos.ElementAtOrDefault(2))
        {
            return;
        }

        if (skill_03.Exists() && skill_03!.GetComponent<SkillController>() is { } marker)
        {
            marker.Root.Destroy();
        }

        Root.Destroy();
    }

    private bool IsOverDropWindow(float x)
    {
        if (!dropRocketPoints[0].Exists() || !dropRocketPoints[1].Exists())
        {
            return false;
        }

        return dropRocketPoints[0]!.Transform.Position.X - DropLead <= x && x <= dropRocketPoints[1]!.Transform.Position.X - DropLead;
    }
}
