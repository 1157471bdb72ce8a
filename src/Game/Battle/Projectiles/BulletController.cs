using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Battle.Projectiles;

/// <summary>
/// One projectile fired by a unit, and the base of the projectile kinds. It flies right along its
/// lane and hurts the first zombie it touches: at that contact it stops and drops its collider, so
/// a plain projectile never hurts two zombies. It then plays its impact and goes, or waits for its
/// unit's destruction timer; past the right edge it is destroyed whatever it hit.
/// </summary>
public class BulletController : Component, IContactListener
{
    /// <summary>Local horizontal position, relative to the battlefield, past which a projectile is gone for good.</summary>
    public const float OutOfScreenX = 1280f;

    public float damage;

    public bool isCrit;

    public bool isChild;

    public bool autoPlayAnimation;

    public string animationName = "";

    public bool playAnimationWhenHitZombie;

    public string animationNameWhenHitZombie = "";

    public Movement movement = Movement.Move;

    /// <summary>Flight speed in world units per second.</summary>
    public float moveSpeed;

    public bool isPlaySoundWhenHitEnemy;

    public string soundName = "";

    public bool isHitEnemy;

    protected Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start()
    {
        CheckAutoAnimation();
        if (isChild && GameObject.Parent?.GetComponent<BulletController>() is { } parent)
        {
            damage = parent.damage;
        }

        OnStart();
    }

    protected override void Update()
    {
        CheckOutOfScreen();
        MovementController();
        OnUpdate();
    }

    void IContactListener.OnTriggerEnter2D(Collider2D other) => CollisionController(other.GameObject);

    void IContactListener.OnCollisionEnter2D(Collision2D collision) => CollisionController(collision.GameObject);

    public virtual void OnStart()
    {
    }

    public virtual void OnUpdate()
    {
    }

    /// <summary>Hurts the zombie it touched, once: the collider goes so nothing else is touched.</summary>
    public virtual void CollisionController(object obj)
    {
        if (obj is not GameObject other || other.Tag != Tags.Enemy || isHitEnemy)
        {
            return;
        }

        isHitEnemy = true;
        // Disabled at once, so another zombie touched in the same physics step is spared; removed at the frame's end.
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
            box.DestroyComponent();
        }

        other.GetComponent<EnemyController>()?.GetHit(damage, isCrit);
        if (!playAnimationWhenHitZombie)
        {
            return;
        }

        if (isPlaySoundWhenHitEnemy)
        {
            Master.Audio?.PlaySound(soundName, -1);
        }

        PlayAnimation(animationNameWhenHitZombie, GameObject.Destroy);
    }

    public void MovementController()
    {
        if (movement == Movement.Move && !isHitEnemy)
        {
            MoveRight(moveSpeed);
        }
    }

    public void CheckAutoAnimation()
    {
        if (autoPlayAnimation)
        {
            animator?.Play(animationName);
        }
    }

    public void CheckOutOfScreen()
    {
        if (Transform.LocalPosition.X > OutOfScreenX)
        {
            GameObject.Destroy();
        }
    }

    /// <summary>
    /// Plays <paramref name="animationClipName"/> from its start and calls <paramref name="onAnimationComplete"/>
    /// once it has played through; with no such state the callback comes at once.
    /// </summary>
    public void PlayAnimation(string animationClipName, Action onAnimationComplete)
    {
        if (animator?.Controller?.Find(animationClipName) is null)
        {
            onAnimationComplete();
            return;
        }

        animator.PlayThen(animationClipName, onAnimationComplete);
    }

    /// <summary>Moves right by <paramref name="speed"/> world units per second of scaled time.</summary>
    protected void MoveRight(float speed)
    {
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + speed * Time.DeltaTime };
    }
}
