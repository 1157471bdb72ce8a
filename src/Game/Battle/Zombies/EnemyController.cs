using System.Globalization;
using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Zombies;

/// <summary>
/// One zombie on the battlefield and the base of the zombie kinds. Projectiles and skills hurt it
/// through <see cref="GetHit"/>; the freeze skill reaches <see cref="GetFreeze"/> as a named message.
/// It drives itself with three repeating ticks started by name, so a kind's override runs: walk and
/// attack every <see cref="timeUpdate"/>, health ten times as often. Damage never kills on the spot:
/// the next health tick sees the health gone and calls <see cref="Dead"/>. It hurts units only
/// through its weapon child, shown for a short window of each attack; once dead or escaped
/// (<see cref="stopAllAction"/>) every tick and action does nothing.
/// </summary>
public class EnemyController : BattleCharacter, IContactListener
{
    public const string EscapeMarkerName = "OutOfScreenLeft";
    public const string GeneralTemplate = "Characters/Enemies/General";
    public const string CriticalTemplate = "Critical";

    /// <summary>The child marking the top of the drawn figure, where the health bar and the crit burst are placed; kinds differ in height.</summary>
    public const string HeadName = "Head";
    public const string GoldDropTemplate = "GoldDrop";
    public const string KilledQuestID = "01";

    /// <summary>The frames of every zombie's blast.</summary>
    public const string ExplosionFolder = "Textures/Effects/Explosion";

    /// <summary>World units a second per point of MoveSpeed.</summary>
    public const float MoveSpeedScale = 0.006f;

    /// <summary>A frozen zombie's walk and attack stand still, but a dying one still falls.</summary>
    private const float WalkAnimationSpeed = 0.8f;

    /// <summary>The new-zombie notice waits this long, so a zombie that dies at once is never announced.</summary>
    private const float FirstMeetingDelay = 2.5f;

    /// <summary>Wind-up before the weapon is out, then how long it stays out.</summary>
    private const float WeaponShowDelay = 0.3f;
    private const float WeaponShowTime = 0.2f;

    public string enemyID = "";

    public string weaponName = "Weapon";

    public EnemyData? data;

    public EnemyStatus status = new();

    public EnemyAction action = new();

    public GameObject? general;

    public float timeToAttack;

    public bool stopAllAction;

    public GameObject? weapon;

    public UISlider? healthBar;

    public Template? critical;

    public UISprite? freezeEffect;

    public float timeUpdate = 0.2f;

    public bool isAutoSetSprite = true;

    public bool isFirstAttack;

    public int numberOrderInLayer;

    /// <summary>Where the "Head" child stands, or the feet in a template without one.</summary>
    private Vector3 headPosition;

    protected override void Awake()
    {
        AssignObject();
        OnAwake();
    }

    protected override void Start()
    {
        data = Master.EnemyData?.GetEnemyDataWithUpgradeByID(enemyID);
        if (data is null)
        {
            // The content check keeps the level table to kinds of the enemy table; a stray one stands idle.
            Application.LogWarning($"The zombie kind \"{enemyID}\" is not in the enemy table; the zombie stays unusable.");
            return;
        }

        Master.WaitAndDo(FirstMeetingDelay, AnnounceIfFirstMeeting, this, false);
        status.CurrentHealth = data.Health;
        Walk();
        ActionController();
        OnStart();
        numberOrderInLayer = -1000 - (int)Transform.LocalPosition.Y + Engine.Random.Range(1, 120);
    }

    protected override void Update()
    {
        if (action.Walk && !status.IsFreezing && !status.IsAttacking && data is not null)
        {
            Transform.SetWorldX(Transform.Position.X - data.MoveSpeed * MoveSpeedScale * Time.DeltaTime);
        }

        HoldFrozenPose();
        OnUpdate();
    }

    protected override void LateUpdate()
    {
        SpriteController();
        OnLateUpdate();
    }

    void IContactListener.OnTriggerEnter2D(Collider2D other) => CollisionController(other.GameObject);

    void IContactListener.OnCollisionEnter2D(Collision2D collision) => CollisionController(collision.GameObject);

    protected override UIBasicSprite? FreezeOverlay => freezeEffect;

    protected override bool IsFreezing
    {
        get => status.IsFreezing;
        set => status.IsFreezing = value;
    }

    protected override bool IsDead => action.Dead;

    /// <summary>A walk or an idle asked for again goes on where it is.</summary>
    protected override bool RestartsPlayingState => false;

    /// <summary>A zombie frozen as it dies still falls, and what follows its fall (the fade, a corpse's burst) comes on time.</summary>
    protected override bool HoldsAnimationEnd() => IsFreezing && !IsDead;

    /// <summary>
    /// A strike's end comes even when a walk took its place: a walking bomb whose target went during
    /// the fuse still bursts once the walk has played through, and a rock thrower whose target went
    /// during the wind-up stands a moment then.
    /// </summary>
    protected override bool CallsBackEvenIfReplaced => true;

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    public virtual void WalkController()
    {
        if (stopAllAction || status.IsFreezing || status.IsAttacking)
        {
            return;
        }

        action.Walk = !status.IsCanAttack;
        if (action.Walk)
        {
            Walk();
        }
        else if (!action.Attack && !action.Dead)
        {
            Idle();
        }
    }

    /// <summary>The first attack comes on the first tick with a unit in reach; later ones when the countdown runs out, which only runs while a unit is in reach.</summary>
    public virtual void AttackController()
    {
        if (stopAllAction || status.IsFreezing)
        {
            return;
        }

        CheckIsCanAttack();
        if (!status.IsCanAttack)
        {
            return;
        }

        if (!isFirstAttack)
        {
            isFirstAttack = true;
            Attack();
            return;
        }

        timeToAttack -= timeUpdate;
        if (timeToAttack <= 0)
        {
            Attack();
        }
    }

    public virtual void SetTimeToAttack()
    {
        timeToAttack = 7 - 0.1f * (data?.AttackSpeed ?? 0);
        if (timeToAttack <= 0)
        {
            timeToAttack = 0.2f;
        }
    }

    public virtual void HealthController()
    {
        if (stopAllAction || data is null)
        {
            return;
        }

        var ratio = status.CurrentHealth / data.Health;
        if (healthBar is not null)
        {
            healthBar.Value = healthBar.Value > ratio ? healthBar.Value - 2 * Time.DeltaTime : ratio;
            healthBar.GameObject.SetActive(ratio != 1);
        }

        if (status.CurrentHealth <= 0)
        {
            Dead();
        }
    }

    public virtual void GetHit(float damage, bool isCrit)
    {
        if (isCrit)
        {
            if (critical?.InstantiateAdopting(GameObject) is { } burst)
            {
                burst.Transform.LocalPosition += headPosition;
            }

            damage *= 2;
        }

        status.CurrentHealth -= damage;
    }

    public virtual void Idle()
    {
        if (stopAllAction)
        {
            return;
        }

        SetAnimationSpeed(1);
        SetActionStatus(nameof(EnemyAction.Idle));
        PlayAnimation(nameof(EnemyAction.Idle), null);
    }

    public virtual void Walk()
    {
        if (stopAllAction)
        {
            return;
        }

        SetAnimationSpeed(WalkAnimationSpeed);
        SetActionStatus(nameof(EnemyAction.Walk));
        PlayAnimation(nameof(EnemyAction.Walk), null);
    }

    public virtual void Attack()
    {
        if (BeginAttack(EndStrike))
        {
            Master.WaitAndDo(WeaponShowDelay, ShowWeapon, this, false);
        }
    }

    /// <summary>Counts the kill (coins, sound, quest, lane, end test) at once; the body falls, fades and is removed after.</summary>
    public virtual void Dead()
    {
        if (stopAllAction)
        {
            return;
        }

        general?.SetActive(false);
        weapon?.SetActive(false);
        CountKill();
        PlayAnimation(nameof(EnemyAction.Dead), FadeOutAndDestroy);
    }

    /// <summary>Drops one of the counts listed in the kind's CoinDrop, each equally likely; an entry that is not a whole number drops nothing.</summary>
    public virtual void DropGoldController()
    {
        if (data is null || Master.Gameplay is null || Master.LoadTemplate(GoldDropTemplate) is not { } coin)
        {
            return;
        }

        var choices = data.CoinDrop.Split(',');
        var choice = choices[Engine.Random.Range(0, choices.Length)];
        if (!int.TryParse(choice, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
        {
            Application.LogWarning($"Zombie kind \"{enemyID}\" drops \"{choice}\" coins, which is not a whole number; it drops none.");
            return;
        }

        var root = Master.Gameplay!.gameplayRoot;
        for (var i = 0; i < count; i++)
        {
            var instance = root is null ? coin.Instantiate() : coin.InstantiateAdopting(root);
            instance.Transform.Position = Transform.Position;
        }
    }

    public void AssignObject()
    {
        // The shared parts are laid out from the top of the figure, which differs from kind to kind.
        headPosition = Master.GetChildByName(GameObject, HeadName)?.Transform.LocalPosition ?? Vector3.Zero;
        general = Master.LoadTemplate(GeneralTemplate)?.InstantiateAdopting(GameObject);
        general?.Transform.LocalPosition = headPosition;
        FindCharacterParts();
        weapon = Master.GetChildByName(GameObject, weaponName);
        freezeEffect = Master.GetChildByName(GameObject, "FreezeEffect")?.GetComponent<UISprite>();
        freezeEffect?.GameObject.SetActive(false);
        weapon?.SetActive(false);
        healthBar = Master.GetChildByName(GameObject, "HealthBar")?.GetComponent<UISlider>();
        critical = Master.LoadTemplate(CriticalTemplate);
        if (healthBar is not null)
        {
            healthBar.Value = 1;
            healthBar.GameObject.SetActive(false);
        }
    }

    public void ActionController()
    {
        SetTimeToAttack();
        InvokeRepeating(nameof(WalkController), timeUpdate, timeUpdate);
        InvokeRepeating(nameof(AttackController), timeUpdate, timeUpdate);
        InvokeRepeating(nameof(HealthController), timeUpdate, timeUpdate / 10);
    }

    /// <summary>A unit counts when it stands at or left of the zombie (in front of it) and closer than Range / 100 world units.</summary>
    public void CheckIsCanAttack()
    {
        status.IsCanAttack = false;
        if (data is null || Master.Lane is null)
        {
            return;
        }

        var here = Transform.Position;
        foreach (var unit in Master.Lane!.GetCharactersInLaneByTag(status.CurrentLane, Tags.Unit))
        {
            var there = unit.Transform.Position;
            if (there.X <= here.X && Vector2.Distance(new Vector2(there.X, there.Y), new Vector2(here.X, here.Y)) * 100 < data.Range)
            {
                status.IsCanAttack = true;
                return;
            }
        }
    }

    /// <summary>Touching the left marker is an escape: counted once, no coins, gone at the end of the frame.</summary>
    public void CollisionController(GameObject obj)
    {
        if (stopAllAction || obj.Name != EscapeMarkerName)
        {
            return;
        }

        stopAllAction = true;
        if (Master.Gameplay is not null)
        {
            Master.Gameplay!.ZombieEscaped(status.CurrentLane);
        }

        LeaveLane();
        GameObject.Destroy();
    }

    public void RemoveAllEffect() => freezeEffect?.GameObject.SetActive(false);

    public void SetActionStatus(string actionType) => action.SetActionStatus(actionType);

    /// <summary>Shows the kind's own frame of the current action under the name the animation chose.</summary>
    public void SpriteController()
    {
        if (!isAutoSetSprite || spriteRenderer is null || data is null)
        {
            return;
        }

        ShowFrameOf(CharacterAnimations.ZombieTextureRoot, data.EnemyID, "", ActionFolder());
        spriteRenderer.SortingOrder = numberOrderInLayer;
    }

    public void OnTouching()
    {
    }

    /// <summary>Out of the lane, so units stop aiming at it, then the end test.</summary>
    protected void LeaveLane()
    {
        Master.Lane?.RemoveCharacterAtLane(status.CurrentLane, GameObject);

        Master.Gameplay?.CheckLevelComplete();
    }

    protected void RemoveCollider() => GetComponent<BoxCollider2D>()?.DestroyComponent();

    /// <summary>
    /// The opening a striking kind's attack shares: refused once dead or with no unit in reach, else
    /// the zombie stands in its attack, the countdown restarts and the attack animation plays to
    /// <paramref name="onAnimationEnd"/>.
    /// </summary>
    protected bool BeginAttack(Action onAnimationEnd)
    {
        if (stopAllAction || !status.IsCanAttack)
        {
            return false;
        }

        status.IsAttacking = true;
        SetAnimationSpeed(1);
        SetActionStatus(nameof(EnemyAction.Attack));
        SetTimeToAttack();
        PlayAnimation(nameof(EnemyAction.Attack), onAnimationEnd);
        return true;
    }

    /// <summary>What every death counts, whatever the kind does with the body after: coins, sound, quest, statistics, out of the lane, the end test.</summary>
    protected void CountKill()
    {
        stopAllAction = true;
        SetActionStatus(nameof(EnemyAction.Dead));
        RemoveCollider();
        DropGoldController();
        Master.Audio?.PlaySound("snd_zombieDead" + Engine.Random.Range(1, 4), -1);
        // Counted first, so the kill quest's save, which follows at once, carries it: one save per kill.
        PlayerStatistics.Add(StatisticsKeys.Kills(enemyID), 1);
        Master.QuestData?.IncreaseProgressValue(KilledQuestID, 0, true);
        if (Master.Gameplay is { } battle)
        {
            battle.zombiesKilled++;
        }

        LeaveLane();
    }

    private void EndStrike()
    {
        status.IsAttacking = false;
        Idle();
    }

    private void ShowWeapon()
    {
        // A zombie killed during the wind-up strikes no more.
        if (stopAllAction)
        {
            return;
        }

        weapon?.SetActive(true);
        Master.WaitAndDo(WeaponShowTime, () => weapon?.SetActive(false), this, false);
    }

    private void AnnounceIfFirstMeeting()
    {
        if (Master.EnemyData?.CheckAndUnlockEnemy(enemyID) == true && Master.UIGameplay is not null)
        {
            Master.UIGameplay!.SetNewEnemy(enemyID);
        }
    }

    private string? ActionFolder() =>
        action.Idle ? nameof(EnemyAction.Idle)
        : action.Walk ? nameof(EnemyAction.Walk)
        : action.Attack ? nameof(EnemyAction.Attack)
        : action.Dead ? nameof(EnemyAction.Dead)
        : null;
}
