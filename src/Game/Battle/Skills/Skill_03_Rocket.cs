using System.Numerics;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Battle.Skills;

/// <summary>
/// One rocket of an air strike. It falls from above the top edge towards its landing point by at
/// most <see cref="speed"/> layout units a frame, whatever the time scale, so every rocket's fall
/// takes the same number of frames; while the game is paused it hangs still. Where it lands its blast box switches on, and every zombie that
/// the blast touches is hurt once; several rockets may each hurt the same zombie.
/// </summary>
public sealed class Skill_03_Rocket : SkillController
{
    public const string AnimationFolder = "Textures/Skills/Skill_03/SkillAnimation";

    /// <summary>A rocket closer to its landing point than this (layout units) has landed.</summary>
    private const float LandedDistance = 0.1f;

    public Vector3 startPos;

    public Vector3 endPos;

    public float speed = 5;

    public float damage;

    public bool isCanMove = true;

    private Collider2D? blast;

    public void SetAttribute(Vector3 startPos, Vector3 endPos, float damage)
    {
        this.startPos = startPos;
        this.endPos = endPos;
        this.damage = damage;
        Root.Transform.LocalPosition = startPos;
    }

    protected override void OnStart()
    {
        blast = GetComponent<Collider2D>();
        if (blast is not null)
        {
            blast.Enabled = false;
        }

        Master.PlayAnimation(sprite, AnimationFolder, 0, 3, 0.1f, true, null, this);
    }

    protected override void OnUpdate()
    {
        // The fall counts frames, not time, but a paused game (time scale 0) holds the rockets in the air with everything else.
        if (!isCanMove || Time.TimeScale <= 0)
        {
            return;
        }

        var root = Root.Transform;
        root.LocalPosition = MoveTowards(root.LocalPosition, endPos, speed);
        if (Vector3.Distance(root.LocalPosition, endPos) < LandedDistance)
        {
            Explode();
        }
    }

    public override void CollisionController(object obj)
    {
        if (ZombieOf(obj) is { } zombie && blast is { Enabled: true })
        {
            Hit(zombie, damage);
        }
    }

    private void Explode()
    {
        isCanMove = false;
        if (blast is not null)
        {
            blast.Enabled = true;
        }

        Bang();
        Master.PlayAnimation(sprite, AnimationFolder, 5, 16, 0.01f, false, Root.Destroy, this);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var offset = to - from;
        var distance = offset.Length();
        return distance <= maxStep ? to : from + (offset / distance * maxStep);
    }
}
