using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Battle.Skills;

/// <summary>
/// The base of the skill objects. A skill template is a root, which follows the finger and which the
/// skill destroys when it is done, with one child that carries the skill's behaviour, sprite and
/// collider. The skill bar asks it to follow the finger every held frame (<see cref="OnChoosingPosition"/>)
/// and to act once when the finger is lifted (<see cref="Set"/>); only a true answer costs the
/// player the skill's countdown. Effect values come from the skill table's effect records, already
/// grown by the player's upgrade level, when the skill acts.
/// </summary>
public class SkillController : Component, IContactListener
{
    public const string ExplosionSound = "snd_explosion";

    /// <summary>Drawn above the bars and the field while it follows the finger, as a dragged unit is.</summary>
    public const int DraggedSortingOrder = 1000;

    public string skillID = "";

    /// <summary>The table record of <see cref="skillID"/>; none for the airplane and the rocket, which are not in the table.</summary>
    public SkillData? data;

    protected SpriteRenderer? sprite;

    /// <summary>The template's top object, which moves and goes when the skill is done.</summary>
    public GameObject Root => GameObject.Parent is { } parent && parent != Master.Gameplay?.skillsRoot ? parent : GameObject;

    protected static SkillDataController? Skills => Master.SkillData;

    protected override void Awake() => OnAwake();

    protected override void Start()
    {
        data = Skills?.GetSkillDataByID(skillID);
        sprite = GetComponent<SpriteRenderer>();
        OnStart();
    }

    protected override void Update() => OnUpdate();

    protected override void LateUpdate() => OnLateUpdate();

    void IContactListener.OnTriggerEnter2D(Collider2D other) => CollisionController(other.GameObject);

    void IContactListener.OnCollisionEnter2D(Collision2D collision) => CollisionController(collision.GameObject);

    protected override void OnDestroy()
    {
        StopAllTasks();
        CancelInvoke();
    }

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

    /// <summary>The finger is lifted: act, and say whether the skill was used (and so counts down).</summary>
    public virtual bool Set() => true;

    public virtual void OnChoosingPosition()
    {
    }

    public virtual void CollisionController(object obj)
    {
    }

    /// <summary>
    /// Every dragged skill follows the finger with its root, to where the finger is this frame: the
    /// touch dispatcher's own position is the last frame's by now, and a skill that acts on release
    /// would land one frame behind a quick flick.
    /// </summary>
    protected void FollowPointer()
    {
        if (Master.Gameplay?.myCamera is { } camera)
        {
            Root.Transform.Position = camera.ScreenToWorldPoint(Input.PointerPosition) with { Z = 0 };
        }
    }

    /// <summary>The zombie a contact came from, or none when it was anything else.</summary>
    protected static GameObject? ZombieOf(object obj) => obj is GameObject other && other.Tag == Tags.Enemy ? other : null;

    protected static void Hit(GameObject zombie, float damage) => zombie.GetComponent<EnemyController>()?.GetHit(damage, false);

    /// <summary>The bang of a mine or a rocket: its sound and a short shake of the battle camera.</summary>
    protected static void Bang()
    {
        Master.Audio?.PlaySound(ExplosionSound, -1);
        Master.Effect?.ShakeCamera(5, 0.3f, 3, 1);
    }
}
