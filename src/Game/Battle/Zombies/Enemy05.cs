using System.Numerics;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tweening;

namespace LastLine.Game.Battle.Zombies;

/// <summary>
/// Zombie kind "05", the rock thrower: instead of striking, it hurls a rock down the lane. The rock's
/// contact area <see cref="weaponCollider"/> is the zombie's weapon-tagged child that flies left; the
/// tumbling picture is the <c>weapon</c> riding on it. A target gone during the wind-up means no throw,
/// and the zombie is free to attack again at once.
/// </summary>
public sealed class Enemy05 : EnemyController
{
    public const string WeaponColliderName = "WeaponCollier";
    public const string RockFolder = "Textures/Characters/Enemies/Enemy_05/Attack/Rocks";

    /// <summary>From the start of the attack animation to the release, when the arm is up.</summary>
    public const float WindUpTime = 0.3f;

    /// <summary>The rock's flight, in layout units to the left of its start and the time the tween takes.</summary>
    public const float ThrowDistance = 200f;
    public const float ThrowTime = 0.7f;

    /// <summary>The tumbling frames, then how long the last one lingers before the rock is gone.</summary>
    public const float RockFrameDelay = 0.045f;
    public const int RockLastFrame = 5;
    public const float RockLingerTime = 0.2f;

    public GameObject? weaponCollider;

    public Vector3 firstPosWeaponCollider;

    protected override void OnAwake()
    {
        weaponCollider = Master.GetChildByName(GameObject, WeaponColliderName);
        weaponCollider?.SetActive(false);
        firstPosWeaponCollider = weaponCollider?.Transform.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>Starts the wind-up; the attack stays on (<c>IsAttacking</c>) until the rock is gone, so the zombie stands and waits for it.</summary>
    public override void Attack()
    {
        if (BeginAttack(Idle))
        {
            Master.WaitAndDo(WindUpTime, Throw, this, false);
        }
    }

    private void Throw()
    {
        if (stopAllAction)
        {
            return;
        }

        CheckIsCanAttack();
        if (!status.IsCanAttack)
        {
            status.IsAttacking = false;
            return;
        }

        Master.Audio?.PlaySound("snd_enemy05_attack", 0.2f);
        weapon?.SetActive(true);
        if (weaponCollider is not null)
        {
            weaponCollider.SetActive(true);
            weaponCollider.Transform.LocalPosition = firstPosWeaponCollider;
            Tween.MoveLocalX(weaponCollider, firstPosWeaponCollider.X - ThrowDistance, ThrowTime);
        }

        var rock = weapon?.GetComponent<SpriteRenderer>();
        if (rock is not null)
        {
            rock.Sprite = Engine.Services.Resources.LoadSprite(RockFolder + "/1");
        }

        Master.Effect?.ShakeCamera(1, 0.17f, 3, 1);
        Master.PlayAnimation(rock, RockFolder, 0, RockLastFrame, RockFrameDelay, false, () => Master.WaitAndDo(RockLingerTime, Land, this, false), null);
    }

    private void Land()
    {
        if (weaponCollider is not null)
        {
            Tween.Kill(weaponCollider);
            weaponCollider.Transform.LocalPosition = firstPosWeaponCollider;
            weaponCollider.SetActive(false);
        }

        weapon?.SetActive(false);
        status.IsAttacking = false;
    }
}
