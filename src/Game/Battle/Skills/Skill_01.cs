using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Tweening;

namespace LastLine.Game.Battle.Skills;

/// <summary>
/// Skill "01", the mine. It is laid only on a free build position, which it then holds as its
/// occupant so no unit is built on it; released anywhere else it is withdrawn and costs nothing. A
/// laid mine blinks until the first zombie touches it, then hurts that zombie alone and explodes:
/// its collider goes at once, so it goes off only once, and the position is free again when the
/// explosion has played and the mine is gone.
/// </summary>
public sealed class Skill_01 : SkillController
{
    public const string AnimationFolder = "Textures/Skills/Skill_01/SkillAnimation";
    public const string QuestID = "03";

    /// <summary>Seconds the mine takes to settle onto its position.</summary>
    public const float SettleTime = 0.3f;

    private const float FrameDelay = 0.06f;

    public float damage = 3;

    public Collider2D? mineCollider;

    public bool isBuildInPosition;

    protected override void OnStart()
    {
        mineCollider = GetComponent<Collider2D>();
        if (mineCollider is not null)
        {
            mineCollider.Enabled = false;
        }

        Master.PlayAnimation(sprite, AnimationFolder, 0, 19, FrameDelay, true, null, this);
        damage = Skills?.skill_01_data.Damage ?? damage;
    }

    public override void OnChoosingPosition()
    {
        FollowPointer();
        if (Master.Touch is not null)
        {
            Master.Lane?.ChangeColorPosition(Master.Touch!.listObjectsAtMousePosition);
        }
    }

    public override bool Set()
    {
        var position = Master.Touch is null ? null : Master.Lane?.FreePositionAmong(Master.Touch!.listObjectsAtMousePosition);
        Master.Lane?.HideUnitPosition();
        if (position is null)
        {
            Root.Destroy();
            return false;
        }

        isBuildInPosition = true;
        Master.Lane!.SetUnitAtPosition(position, GameObject);
        Tween.MoveTo(GameObject, position.Transform.Position, SettleTime);
        LieAt(position);
        Master.QuestData?.IncreaseProgressValue(QuestID, 0, true);
        if (mineCollider is not null)
        {
            mineCollider.Enabled = true;
        }

        return true;
    }

    public override void CollisionController(object obj)
    {
        if (ZombieOf(obj) is not { } zombie || !isBuildInPosition || mineCollider is null)
        {
            return;
        }

        mineCollider.Enabled = false;
        mineCollider.DestroyComponent();
        mineCollider = null;
        Hit(zombie, damage);
        Bang();
        Master.PlayAnimation(sprite, AnimationFolder, 20, 32, FrameDelay, false, Root.Destroy, this);
    }

    /// <summary>Laid, the mine is drawn as a combatant standing on the position's line is, so zombies of its lane walk in front of it.</summary>
    private void LieAt(GameObject position)
    {
        if (sprite is not null)
        {
            sprite.SortingOrder = -1000 - (int)(position.Transform.Position.Y * SceneRoots.LayoutUnitsPerWorldUnit);
        }
    }
}
