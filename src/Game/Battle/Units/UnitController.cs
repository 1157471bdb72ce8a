using System.Collections;
using System.Numerics;
using LastLine.Game.Battle.Projectiles;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Animation;
using LastLine.Platform.Audio;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// One shooter unit and the base of the eight unit kinds. The selection bar creates it for a drag
/// and activates it on a free build position; zombie weapons hurt it through its own contacts.
/// Everything it does runs on repeating ticks started by operation name (so a kind's override is
/// the one that runs) and on the frame hooks; death is found by the health tick, never inside a
/// hit. A reload is bought with a click on the empty unit; the one-time upgrade by holding the unit
/// while the player has twice its price in gold: 0.1 s to start, then 1 s of filling, paid only
/// when the bar is full.
/// </summary>
public class UnitController : Component
{
    public const string FreezeWeaponName = "WeaponEnemyFreeze";
    public const string GeneralTemplate = "Characters/Units/General";
    public const string BulletTemplatePrefix = "Bullets/Bullet_";
    public const string UpgradeSuffix = "_Upgrade";
    public const string ShootSoundFolder = "UnitShoots/";

    /// <summary>Seconds from the first reload to the guide of the allowed deaths, and how long that guide stays.</summary>
    private const float AllowedDeadGuideTime = 5;

    /// <summary>The health bar moves up by this much (layout units) to clear the bigger upgraded look.</summary>
    private const float UpgradedHealthBarRise = 11f;

    private const float ReloadAnimationSpeed = 0.6f;

    /// <summary>The watcher of an animation's end starts this long after the animation, so it never sees the previous state's time.</summary>
    private const float AnimationWatchDelay = 0.01f;

    private static readonly Color affordableColor = Color.FromHex("#FFD23F");
    private static readonly Color unaffordableColor = Color.FromHex("#E8413C");

    public string unitID = "";

    public UnitData? data;

    public UnitStatus status = new();

    public UnitAction action = new();

    public float timeToShoot;

    public GameObject? general;

    public GameObject? normalSpawnBullet;

    public GameObject? upgradeSpawnBullet;

    public GameObject? healthShootBar;

    public UISlider? healthBar;

    public UISlider? shootBar;

    public GameObject? reloadAlert;

    public GameObject? upgradeAlert;

    public UISlider? upgradeBar;

    public UILabel? priceUpgrade;

    public UIBasicSprite? freezeEffect;

    /// <summary>Period of the shoot and reload ticks; health and upgrade ticks run ten times as often.</summary>
    public float timeUpdate = 0.2f;

    public float freezeTime = 2f;

    public bool isEnoughGoldToUpgarde;

    public bool isFirstShoot;

    public bool isPlaySoundReload;

    public bool isStartedUpgrade;

    public bool isHoldingTouch;

    protected Animator? animator;

    protected BoxCollider2D? boxCollider;

    protected SpriteRenderer? spriteRenderer;

    private AudioSource? upgradeSound;

    private Action? touchUpListener;

    // Names made once per unit, not once per shot.
    private string bulletPath = "";
    private string upgradedBulletPath = "";
    private string shootSound = "";
    private string upgradedShootSound = "";

    protected UnitDataController UnitDataTable => Master.UnitData!;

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
        NameResources();
        Idle();
        OnStart();
        touchUpListener ??= OnTouchUp;
        Master.Touch.IfExists()?.AddTouchEvent(TouchType.TouchUp, touchUpListener);
    }

    protected override void Update()
    {
        doUpgrade();
        if (status.IsFreezing && !action.Dead && animator is not null)
        {
            animator.Speed = 0;
        }

        OnUpdate();
    }

    protected override void LateUpdate()
    {
        SpriteController();
        OnLateUpdate();
    }

    protected override void OnDestroy()
    {
        if (touchUpListener is not null)
        {
            Master.Touch.IfExists()?.RemoveTouchEvent(TouchType.TouchUp, touchUpListener);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => CollisionController(other.GameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => CollisionController(collision.GameObject);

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
        animator = GetComponent<Animator>();
        boxCollider = GetComponent<BoxCollider2D>();
        spriteRenderer = Master.GetChildByName(GameObject, "Sprite")?.GetComponent<SpriteRenderer>();
        general = Master.LoadTemplate(GeneralTemplate)?.Instantiate(GameObject);
        normalSpawnBullet = Master.GetChildByName(GameObject, "NormalSpawnBullet");
        upgradeSpawnBullet = Master.GetChildByName(GameObject, "UpgradeSpawnBullet");
        healthShootBar = Master.GetChildByName(GameObject, "HealthShootBar");
        healthBar = Master.GetChildByName(GameObject, "HealthBar")?.GetComponent<UISlider>();
        shootBar = Master.GetChildByName(GameObject, "ShootBar")?.GetComponent<UISlider>();
        reloadAlert = Master.GetChildByName(GameObject, "ReloadAlert");
        upgradeAlert = Master.GetChildByName(GameObject, "UpgradeAlert");
        upgradeBar = Master.GetChildByName(GameObject, "UpgradeBar")?.GetComponent<UISlider>();
        upgradeSound = upgradeBar?.GetComponent<AudioSource>();
        priceUpgrade = Master.GetChildByName(GameObject, "PriceLabelUpgrade")?.GetComponent<UILabel>();
        freezeEffect = Master.GetChildByName(GameObject, "FreezeEffect")?.GetComponent<UIBasicSprite>();
        healthShootBar?.SetActive(false);
        reloadAlert?.SetActive(false);
        upgradeAlert?.SetActive(false);
        upgradeBar?.GameObject.SetActive(false);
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
        LabelText.Set(priceUpgrade, LabelText.Number(2 * data.Price));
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

        var ratio = status.CurrentHealth / data.Health;
        var frame = Engine.Time.DeltaTime;
        if (healthBar is not null)
        {
            healthBar.Value = healthBar.Value > ratio ? healthBar.Value - frame : ratio;
        }

        if (shootBar is not null)
        {
            var shootRatio = (float)status.CurrentShoot / data.NumberOfShootToUpgrade;
            shootBar.Value = shootBar.Value < shootRatio ? shootBar.Value + frame : shootRatio;
        }

        if (!isHoldingTouch)
        {
            healthShootBar?.SetActive(ratio != 1 && (healthBar?.Value ?? 0) > 0);
        }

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
            reloadAlert?.SetActive(true);
            if (!isPlaySoundReload)
            {
                Master.Tutorial.IfExists()?.CheckAndStartTutorial(TutorialsIndex.ReloadUnit, TutorialArrowPosition(), false, -1);
                Master.Audio?.PlaySound("snd_unitNeedReload", -1);
                isPlaySoundReload = true;
            }
        }
        else
        {
            reloadAlert?.SetActive(false);
            isPlaySoundReload = false;
        }
    }

    public virtual void UpgradeController()
    {
        if (action.Dead || status.IsFreezing || data is null)
        {
            return;
        }

        status.IsCanUpgrade = status.CurrentShoot >= data.NumberOfShootToUpgrade && !status.IsUpgraded;
        ShowUpgradeOffer();
        if (status.IsUpgraded)
        {
            shootBar?.GameObject.SetActive(false);
        }

        if (isHoldingTouch)
        {
            StartFillingAfterHold();
        }
        else
        {
            status.IsUpgrading = false;
            if (upgradeBar is not null)
            {
                upgradeBar.GameObject.SetActive(false);
                upgradeBar.Value = 0;
            }
        }

        var price = 2 * data.Price;
        isEnoughGoldToUpgarde = Master.Gameplay.Exists() && Master.Gameplay!.gold >= price;
        if (priceUpgrade is not null)
        {
            priceUpgrade.Color = isEnoughGoldToUpgarde ? affordableColor : unaffordableColor;
        }
    }

    /// <summary>A click on the unit: reloads an empty one, otherwise starts a hold that may buy the upgrade.</summary>
    public virtual void OnTouchIn()
    {
        if (!IsOutOfAmmo())
        {
            isHoldingTouch = true;
            return;
        }

        if (Master.Tutorial.Exists() && Master.Tutorial!.CheckAndFinishTutorial(TutorialsIndex.ReloadUnit))
        {
            // Hosted by the tutorial, not this unit: a unit that dies meanwhile must not take the next guide with it.
            Master.WaitAndDo(AllowedDeadGuideTime, ExplainUnitsAllowedDead, Master.Tutorial, false);
        }

        Reload();
    }

    public virtual void OnTouching()
    {
        if (status.IsActive)
        {
            healthShootBar?.SetActive(true);
        }
    }

    /// <summary>Any touch-up, on the unit or not: a hold ends and an unhurt unit hides its bars again.</summary>
    public void OnTouchUp()
    {
        isStartedUpgrade = false;
        isHoldingTouch = false;
        if (data is not null && status.CurrentHealth == data.Health)
        {
            healthShootBar?.SetActive(false);
        }
    }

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
        if (Master.Lane.Exists() && Master.Lane!.listLanes.ContainsKey(status.CurrentLane))
        {
            Master.Lane.RemoveCharacterAtLane(status.CurrentLane, GameObject);
        }

        if (Master.Gameplay.Exists())
        {
            Master.Gameplay!.unitsDead += 1;
            Master.Gameplay.CheckLevelComplete();
        }

        Master.Audio?.PlaySound("snd_unitDead", -1);
        Master.UIGameplay.IfExists()?.HightlightUnitDeadLabel();

        PlayAnimation(nameof(UnitAction.Dead), FadeOutAndDestroy);
    }

    /// <summary>A freezing weapon's hit: the unit stops shooting, reloading and upgrading for <paramref name="timeFreeze"/> seconds, but still takes damage.</summary>
    public virtual void GetFreeze(float timeFreeze)
    {
        Master.Audio?.PlaySound("snd_freeze", 0.7f);
        freezeEffect?.GameObject.SetActive(true);
        status.IsFreezing = true;
        Master.Effect.IfExists()?.Fill(freezeEffect, 0.6f, 0, 1, null);

        Master.WaitAndDo(timeFreeze, Thaw, this, false);
    }

    public virtual void GetHit(float damage) => status.CurrentHealth -= damage;

    /// <summary>The kind's shot, or its "_upgraded" shot once upgraded when the kind has one.</summary>
    public virtual void PlayShootSound() =>
        Master.Audio?.PlaySound(status.IsUpgraded ? upgradedShootSound : shootSound, ShootVolume(unitID));

    // Named as the rest of the game calls it, not by the house casing.
#pragma warning disable IDE1006
    /// <summary>Fills the upgrade bar while the player holds the unit with enough gold; a full bar buys the upgrade.</summary>
    public void doUpgrade()
    {
        if (upgradeBar is null || data is null)
        {
            return;
        }

        var filling = status.IsUpgrading && isHoldingTouch;
        if (filling && isEnoughGoldToUpgarde)
        {
            if (upgradeSound is { IsPlaying: false })
            {
                upgradeSound.Play();
            }

            upgradeBar.Value += Engine.Time.DeltaTime;
        }
        else
        {
            upgradeSound?.Stop();
        }

        if (filling && upgradeBar.Value >= 1)
        {
            BuyUpgrade();
        }
    }
#pragma warning restore IDE1006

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

    /// <summary>
    /// Releases one projectile of the kind (the upgraded one once bought, when the kind has it) at
    /// the matching muzzle, with the unit's damage and a critical roll; <paramref name="timeToDestroy"/>
    /// of −1 lets it fly until it hits or leaves the field.
    /// </summary>
    public void CreateBullet(float timeToDestroy)
    {
        PlayShootSound();
        var unit = data!;
        var template = (status.IsUpgraded ? Master.LoadTemplate(upgradedBulletPath) : null) ?? Master.LoadTemplate(bulletPath);
        if (template is null || !Master.Gameplay.Exists())
        {
            return;
        }

        var instance = template.Instantiate(Master.Gameplay!.gameplayRoot);
        var bullet = instance.GetComponent<BulletController>()!;
        bullet.damage = unit.Damage;
        bullet.isCrit = Engine.Random.Range(0, 101) <= unit.Critical;
        var muzzle = status.IsUpgraded ? upgradeSpawnBullet : normalSpawnBullet;
        instance.Transform.Position = (muzzle ?? GameObject).Transform.Position;
        if (timeToDestroy != -1)
        {
            Master.WaitAndDo(timeToDestroy, instance.Destroy, bullet, false);
        }
    }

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

        if (SpriteFolder() is { } folder && animator?.CurrentState is { } state && animator.CurrentFrame is { } shown)
        {
            var index = IndexOf(state.Frames, shown);
            var frames = Engine.Services.Resources.LoadSpriteFrames(folder);
            if (index >= 0 && index < frames.Count)
            {
                spriteRenderer.Sprite = frames[index];
            }
        }

        spriteRenderer.SortingOrder = status.IsActive ? -1000 - (int)Transform.LocalPosition.Y : 1000;
    }

    /// <summary>Plays <paramref name="animationClipName"/> from its start and calls <paramref name="onAnimationComplete"/> once it has played through.</summary>
    public void PlayAnimation(string animationClipName, Action? onAnimationComplete)
    {
        if (animator?.Controller?.Find(animationClipName) is null)
        {
            return;
        }

        animator.Play(animationClipName, 0, 0);
        // With no callback there is nothing to watch for.
        if (onAnimationComplete is not null)
        {
            Master.WaitAndDo(AnimationWatchDelay, () => DetectAnimationOnComplete(onAnimationComplete), this, false);
        }
    }

    public void DetectAnimationOnComplete(Action? onComplete) => StartTask(WatchAnimation(animator!.CurrentState, onComplete));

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

    protected void SetAnimationSpeed(float speed)
    {
        if (animator is not null)
        {
            animator.Speed = speed;
        }
    }

    private void NameResources()
    {
        bulletPath = BulletTemplatePrefix + data!.UnitID;
        upgradedBulletPath = bulletPath + UpgradeSuffix;
        shootSound = ShootSoundFolder + "snd_unitShoot_" + unitID;
        var upgraded = shootSound + "_upgraded";
        upgradedShootSound = Engine.Services.Resources.Exists(AudioController.SoundFolder + upgraded, ".wav") ? upgraded : shootSound;
    }

    private void ReleaseIfAlive(float timeToDestroy)
    {
        if (!action.Dead)
        {
            CreateBullet(timeToDestroy);
        }
    }

    private bool IsOutOfAmmo() => status.CurrentAmmo <= 0 && data is not null && data.NumberOfAmmoToReload != -1;

    private bool HasTargetInReach()
    {
        if (!Master.Lane.Exists() || !Master.Lane!.listLanes.ContainsKey(status.CurrentLane))
        {
            return false;
        }

        var here = Transform.Position;
        foreach (var enemy in Master.Lane.GetCharactersInLaneByTag(status.CurrentLane, Tags.Enemy))
        {
            var there = enemy.Transform.Position;
            if (there.X >= here.X && Vector3.Distance(here, there) * 100 < data!.Range)
            {
                return true;
            }
        }

        return false;
    }

    private void ShowUpgradeOffer()
    {
        if (!status.IsCanUpgrade || status.IsUpgrading)
        {
            upgradeAlert?.SetActive(false);
            return;
        }

        if (reloadAlert is { ActiveSelf: true })
        {
            // The reload alert has priority over the upgrade offer.
            upgradeAlert?.SetActive(false);
            shootBar?.GameObject.SetActive(true);
            return;
        }

        upgradeAlert?.SetActive(true);
        shootBar?.GameObject.SetActive(false);
        if (Master.Tutorial.Exists() && !Master.Tutorial!.isDoingTutorial)
        {
            Master.Tutorial.CheckAndStartTutorial(TutorialsIndex.UpgradeUnitInGameplay, TutorialArrowPosition(), true, 5);
        }
    }

    private void StartFillingAfterHold()
    {
        if (!status.IsCanUpgrade || status.IsUpgrading || isStartedUpgrade)
        {
            return;
        }

        isStartedUpgrade = true;
        Master.WaitAndDo(0.1f, BeginFilling, this, false);
    }

    private void BeginFilling()
    {
        // The finger may have lifted during the short delay; then nothing starts.
        if (!isHoldingTouch)
        {
            return;
        }

        status.IsUpgrading = true;
        upgradeBar?.GameObject.SetActive(true);
    }

    private void BuyUpgrade()
    {
        status.IsUpgraded = true;
        status.IsUpgrading = false;
        status.IsCanUpgrade = false;
        upgradeBar!.GameObject.SetActive(false);
        upgradeAlert?.SetActive(false);
        isStartedUpgrade = false;
        upgradeSound?.Stop();
        if (healthBar is not null)
        {
            var p = healthBar.Transform.LocalPosition;
            healthBar.Transform.LocalPosition = p with { Y = p.Y + UpgradedHealthBarRise };
        }

        Master.Audio?.PlaySound("snd_buy", -1);
        if (Master.Gameplay.Exists())
        {
            Master.Gameplay!.gold -= 2 * data!.Price;
        }

        Master.Tutorial.IfExists()?.CheckAndFinishTutorial(TutorialsIndex.UpgradeUnitInGameplay);
        IncreaseStats();
    }

    private void Thaw()
    {
        status.IsFreezing = false;
        SetAnimationSpeed(1);
        freezeEffect?.GameObject.SetActive(false);
    }

    /// <summary>The guide finishes itself through the tutorial's own timer, so it ends even when this unit has died meanwhile.</summary>
    private static void ExplainUnitsAllowedDead() =>
        Master.Tutorial.IfExists()?.CheckAndStartTutorial(TutorialsIndex.UnitAllowedDead, Vector3.Zero, true, AllowedDeadGuideTime);

    private void FadeOutAndDestroy()
    {
        if (spriteRenderer is null)
        {
            GameObject.Destroy();
            return;
        }

        Tween.AlphaTo(spriteRenderer, 0, 1).SetOnComplete(GameObject.Destroy);
    }

    /// <summary>Where a unit's guide puts its fingertip: the middle of the unit's touch box, where a player presses it, so the hand rests on this unit and not on the lane below.</summary>
    private Vector3 TutorialArrowPosition() => GetComponent<Collider2D>() is { } box ? new Vector3(box.WorldCenter, 0) : Transform.Position;

    private string? SpriteFolder()
    {
        var name = action.Idle ? nameof(UnitAction.Idle)
            : action.Shoot ? nameof(UnitAction.Shoot)
            : action.Reload ? nameof(UnitAction.Reload)
            : action.Dead ? nameof(UnitAction.Dead)
            : null;
        return name is null ? null : UnitSpriteFolders.Of(data!.UnitID, status.IsUpgraded, name);
    }

    /// <summary>
    /// Waits for the animation's end, and while the unit is frozen: a freeze landing just as a shot or
    /// a reload ends would otherwise refuse the return to idle and leave the unit in that action for good.
    /// </summary>
    private IEnumerator WatchAnimation(AnimationState? watched, Action? onComplete)
    {
        while (animator is not null && (animator.GetCurrentNormalizedTime() <= 1 || status.IsFreezing))
        {
            yield return null;
        }

        if (animator is not null && !animator.IsInTransition() && animator.CurrentState == watched)
        {
            onComplete?.Invoke();
        }
    }

    private static int IndexOf(IReadOnlyList<Sprite> frames, Sprite shown)
    {
        for (var i = 0; i < frames.Count; i++)
        {
            if (ReferenceEquals(frames[i], shown))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The loud kinds are turned down so a full lane of them does not drown the rest.</summary>
    private static float ShootVolume(string kind) => kind switch
    {
        "03" => 0.5f,
        "04" => 0.1f,
        "07" => 0.3f,
        "08" => 0.4f,
        _ => 1f,
    };
}
