using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// One shooter unit and the base of the eight unit kinds. The selection bar creates it for a drag
/// and activates it on a free build position; zombie weapons hurt it through its own contacts.
/// Everything it does runs on repeating ticks started by operation name (so a kind's override is
/// the one that runs) and on the frame hooks; death is found by the health tick, never inside a
/// hit. Its overlays, the finger on it, its guides, its shot sounds and its in-battle upgrade are
/// parts of their own (<see cref="bars"/>, <see cref="touch"/>, <see cref="guides"/>,
/// <see cref="UnitShots"/>, <see cref="upgrade"/>).
/// </summary>
public class UnitController : BattleCharacter, IContactListener
{
    public const string FreezeWeaponName = "WeaponEnemyFreeze";
    public const string GeneralTemplate = "Characters/Units/General";

    private const float ReloadAnimationSpeed = 0.6f;

    public string unitID = "";

    public UnitData? data;

    public UnitStatus status = new();

    public UnitAction action = new();

    public float timeToShoot;

    public GameObject? general;

    public GameObject? normalSpawnBullet;

    public GameObject? upgradeSpawnBullet;

    public UnitBars bars = new();

    public UIBasicSprite? freezeEffect;

    /// <summary>Period of the shoot and reload ticks; health and upgrade ticks run ten times as often.</summary>
    public float timeUpdate = 0.2f;

    public float freezeTime = 2f;

    public bool isFirstShoot;

    public bool isPlaySoundReload;

    public readonly UnitTouch touch;

    public readonly UnitGuides guides;

    public readonly UnitUpgrade upgrade;

    protected BoxCollider2D? boxCollider;

    private UnitShots? shots;

    public UnitController()
    {
        touch = new UnitTouch(this);
        guides = new UnitGuides(this);
        upgrade = new UnitUpgrade(this);
    }

    protected UnitDataController UnitDataTable => Master.UnitData!;

    protected override UIBasicSprite? FreezeOverlay => freezeEffect;

    protected override bool IsFreezing
    {
        get => status.IsFreezing;
        set => status.IsFreezing = value;
    }

    protected override bool IsDead => action.Dead;

    protected override void Awake()
    {
        AssignObject();
        OnAwake();
    }

    protected override void Start()
    {
        data = UnitDataTable.GetUnitDataWithUpgradeByID(unitID);
        if (data is null)
        {
            Application.LogError($"Unit kind \"{unitID}\" is not in the unit table; the unit stays idle.");
            return;
        }

        status.CurrentHealth = data.Health;
        status.CurrentAmmo = data.NumberOfAmmoToReload;
        shots = new UnitShots(this);
        Idle();
        OnStart();
        touch.Listen();
    }

    protected override void Update()
    {
        upgrade.Fill();
        HoldFrozenPose();
        OnUpdate();
    }

    protected override void LateUpdate()
    {
        SpriteController();
        OnLateUpdate();
    }

    protected override void OnDestroy() => touch.StopListening();

    void IContactListener.OnTriggerEnter2D(Collider2D other) => CollisionController(other.GameObject);

    void IContactListener.OnCollisionEnter2D(Collision2D collision) => CollisionController(collision.GameObject);

    public virtual void OnAwake()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnLateUpdate()
    {
    }

    /// <summary>Finds the parts the unit works with and adds its bars, alerts and price label; the overlays start hidden.</summary>
    public void AssignObject()
    {
        FindCharacterParts();
        boxCollider = GetComponent<BoxCollider2D>();
        general = Master.LoadTemplate(GeneralTemplate)?.Instantiate(GameObject);
        normalSpawnBullet = Master.GetChildByName(GameObject, "NormalSpawnBullet");
        upgradeSpawnBullet = Master.GetChildByName(GameObject, "UpgradeSpawnBullet");
        bars = UnitBars.Find(GameObject);
        upgrade.FindSound();
        freezeEffect = Master.GetChildByName(GameObject, "FreezeEffect")?.GetComponent<UIBasicSprite>();
        freezeEffect?.GameObject.SetActive(false);
    }

    /// <summary>Placed on a build position (true): the countdown is set and the ticks start.</summary>
    public void SetActive(bool isActive)
    {
        status.IsActive = isActive;
        if (!isActive || data is null)
        {
            return;
        }

        SetTimeToShoot();
        Idle();
        ActionController();
        bars.ShowPrice(upgrade.Price);
    }

    public void ActionController()
    {
        InvokeRepeating(nameof(ShootController), timeUpdate, timeUpdate);
        InvokeRepeating(nameof(HealthController), timeUpdate / 10, timeUpdate / 10);
        InvokeRepeating(nameof(ReloadController), timeUpdate, timeUpdate);
        InvokeRepeating(nameof(UpgradeController), timeUpdate, timeUpdate / 10);
    }

    public virtual void ShootController()
    {
        if (action.Dead || status.IsFreezing)
        {
            return;
        }

        CheckIsCanShoot();
        if (!status.IsCanShoot)
        {
            // The next zombie to come into reach is fired at at once.
            isFirstShoot = false;
            return;
        }

        if (!isFirstShoot)
        {
            Shoot();
            isFirstShoot = true;
            return;
        }

        timeToShoot -= timeUpdate;
        if (timeToShoot <= 0)
        {
            Shoot();
        }
    }

    /// <summary>A zombie in this lane, at or to the right of the unit, within reach; a frozen or dead unit keeps its last answer.</summary>
    public virtual void CheckIsCanShoot()
    {
        if (action.Dead || status.IsFreezing || data is null)
        {
            return;
        }

        if (IsOutOfAmmo())
        {
            status.IsCanShoot = false;
        }
        else if (action.Reload)
        {
            status.IsCanShoot = false;
        }
        else
        {
            status.IsCanShoot = HasTargetInReach();
        }
    }

    public virtual void SetTimeToShoot()
    {
        timeToShoot = UnitDataTable.maxTimeToShoot - 0.1f * data!.AttackSpeed;
        if (timeToShoot <= 0)
        {
            timeToShoot = UnitDataTable.minTimeToShoot;
        }
    }

    public virtual void HealthController()
    {
        if (action.Dead || data is null)
        {
            return;
        }

        var shotRatio = (float)status.CurrentShoot / data.NumberOfShootToUpgrade;
        bars.ShowHealth(status.CurrentHealth / data.Health, shotRatio, touch.isHoldingTouch, Engine.Time.DeltaTime);
        if (status.CurrentHealth <= 0)
        {
            Dead();
        }
    }

    public virtual void ReloadController()
    {
        if (action.Dead || status.IsFreezing)
        {
            return;
        }

        if (IsOutOfAmmo() && !action.Reload)
        {
            bars.ShowReloadAlert(true);
            if (!isPlaySoundReload)
            {
                guides.AskForReload();
                Master.Audio?.PlaySound("snd_unitNeedReload", -1);
                isPlaySoundReload = true;
            }
        }
        else
        {
            bars.ShowReloadAlert(false);
            isPlaySoundReload = false;
        }
    }

    public virtual void UpgradeController()
    {
        if (action.Dead || status.IsFreezing || data is null)
        {
            return;
        }

        upgrade.Check();
    }

    /// <summary>A click on the unit: reloads an empty one, otherwise starts a hold that may buy the upgrade.</summary>
    public void OnTouchIn() => touch.In();

    public void OnTouching() => touch.Touching();

    /// <summary>Any touch-up, on the unit or not: a hold ends and an unhurt unit hides its bars again.</summary>
    public void OnTouchUp() => touch.Up();

    public virtual void Idle()
    {
        if (action.Dead || status.IsFreezing)
        {
            return;
        }

        SetAnimationSpeed(1);
        SetStatus(nameof(UnitAction.Idle));
        PlayAnimation(nameof(UnitAction.Idle), null);
    }

    public virtual void Shoot()
    {
        if (!CanStartShot(skipWhileShooting: true))
        {
            return;
        }

        CountShot(usesAmmo: true);
        PlayShotAnimation(1);
        CreateBullet(-1);
    }

    public virtual void Reload()
    {
        if (action.Dead || action.Reload || status.IsFreezing)
        {
            return;
        }

        Master.Audio?.PlaySound("snd_unitReload", -1);
        SetAnimationSpeed(ReloadAnimationSpeed);
        SetStatus(nameof(UnitAction.Reload));
        PlayAnimation(nameof(UnitAction.Reload), () =>
        {
            status.CurrentAmmo = data!.NumberOfAmmoToReload;
            Idle();
            isFirstShoot = false;
        });
    }

    public virtual void Dead()
    {
        if (action.Dead)
        {
            return;
        }

        status.IsFreezing = false;
        SetStatus(nameof(UnitAction.Dead));
        SetAnimationSpeed(1);
        general?.SetActive(false);
        if (Master.Lane is { } lanes && lanes.listLanes.ContainsKey(status.CurrentLane))
        {
            lanes.RemoveCharacterAtLane(status.CurrentLane, GameObject);
        }

        if (Master.Gameplay is not null)
        {
            Master.Gameplay!.unitsDead += 1;
            Master.Gameplay!.CheckLevelComplete();
        }

        Master.Audio?.PlaySound("snd_unitDead", -1);
        Master.UIGameplay?.HightlightUnitDeadLabel();

        PlayAnimation(nameof(UnitAction.Dead), FadeOutAndDestroy);
    }

    public virtual void GetHit(float damage) => status.CurrentHealth -= damage;

    /// <summary>The in-battle upgrade's new statistics; the unit is healed to its new full health.</summary>
    public void IncreaseStats()
    {
        data = UnitDataTable.GetUnitDataAfterUpgradeInGameplay(data!, 1);
        status.CurrentHealth = data.Health;
    }

    /// <summary>Weapon contacts: a zombie's weapon takes its zombie's damage off the unit, and a freezing one also freezes it.</summary>
    public void CollisionController(object obj)
    {
        if (obj is not GameObject weapon || weapon.Tag != Tags.WeaponEnemy)
        {
            return;
        }

        if (weapon.GetComponentInParent<EnemyController>()?.data is { } zombie)
        {
            GetHit(zombie.Damage);
        }

        if (weapon.Name == FreezeWeaponName)
        {
            GetFreeze(freezeTime);
        }
    }

    public void SetStatus(string actionType) => action.SetStatus(actionType);

    /// <summary>Releases one projectile; <paramref name="timeToDestroy"/> of −1 lets it fly until it hits or leaves the field.</summary>
    public void CreateBullet(float timeToDestroy) => shots?.Fire(timeToDestroy);

    /// <summary>
    /// Puts the frame the animation chose from the matching look and action folder on the renderer,
    /// and draws a placed unit by its height (lower in front) and a dragged one over everything.
    /// </summary>
    public void SpriteController()
    {
        if (spriteRenderer is null || data is null)
        {
            return;
        }

        ShowFrameOf(CharacterAnimations.UnitTextureRoot, data.UnitID, status.IsUpgraded ? "Upgrade" : "Normal", ActionFolder());
        spriteRenderer.SortingOrder = status.IsActive ? -1000 - (int)Transform.LocalPosition.Y : 1000;
    }

    /// <summary>The opening of every shot: false while dead, frozen, without a target or (for kinds that wait) still in the last shot.</summary>
    protected bool CanStartShot(bool skipWhileShooting) =>
        !action.Dead && !(skipWhileShooting && action.Shoot) && status.IsCanShoot && !status.IsFreezing;

    /// <summary>Counts the shot (and spends a round unless the kind fires for free) and restarts the countdown.</summary>
    protected void CountShot(bool usesAmmo)
    {
        status.CurrentShoot += 1;
        if (usesAmmo)
        {
            status.CurrentAmmo -= 1;
        }

        SetTimeToShoot();
    }

    /// <summary>The shot animation at <paramref name="speed"/>, back to idle when it ends.</summary>
    protected void PlayShotAnimation(float speed)
    {
        SetStatus(nameof(UnitAction.Shoot));
        SetAnimationSpeed(speed);
        PlayAnimation(nameof(UnitAction.Shoot), Idle);
    }

    /// <summary>Releases a projectile <paramref name="delay"/> seconds into the shot; dropped if the unit dies or goes first.</summary>
    protected void CreateBulletAfter(float delay, float timeToDestroy) =>
        Master.WaitAndDo(delay, () => ReleaseIfAlive(timeToDestroy), this, false);

    private void ReleaseIfAlive(float timeToDestroy)
    {
        if (!action.Dead)
        {
            CreateBullet(timeToDestroy);
        }
    }

    internal bool IsOutOfAmmo() => status.CurrentAmmo <= 0 && data is not null && data.NumberOfAmmoToReload != -1;

    private bool HasTargetInReach()
    {
        if (Master.Lane is null || !Master.Lane!.listLanes.ContainsKey(status.CurrentLane))
        {
            return false;
        }

        var here = Transform.Position;
        foreach (var enemy in Master.Lane!.GetCharactersInLaneByTag(status.CurrentLane, Tags.Enemy))
        {
            var there = enemy.Transform.Position;
            if (there.X >= here.X && Vector3.Distance(here, there) * 100 < data!.Range)
            {
                return true;
            }
        }

        return false;
    }

    private string? ActionFolder() =>
        action.Idle ? nameof(UnitAction.Idle)
        : action.Shoot ? nameof(UnitAction.Shoot)
        : action.Reload ? nameof(UnitAction.Reload)
        : action.Dead ? nameof(UnitAction.Dead)
        : null;
}
