using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;

namespace LastLine.Game.Battle.Skills;

/// <summary>
/// Skill "02", the freeze. Released anywhere, it freezes every zombie whose body reaches into the
/// circle round the drop point and is gone in the same step; it counts as used even when it catches
/// nobody. The zombie decides what a freeze does to it (the ice-armoured kind shrugs it off).
/// The object is scaled by the freeze's size, so its picture grows with the upgrades.
/// </summary>
public sealed class Skill_02 : SkillController
{
    public const string QuestID = "04";
    public const string FreezeMessage = "GetFreeze";

    /// <summary>
    /// The area is smaller than the size by about half a zombie's width, so a zombie is caught when its
    /// middle is inside the drawn circle, not when only an arm's edge touches it.
    /// </summary>
    public const float RadiusMargin = 0.08f;

    private readonly List<Collider2D> caught = [];

    /// <summary>The freeze's values at the player's upgrade level; the base values when there is no skill table.</summary>
    private static Skill_02_Data Effect => Skills?.skill_02_data ?? new();

    /// <summary>World radius of the area for a freeze of size <paramref name="raridus"/>: 0.17 at level 0.</summary>
    public static float RadiusOf(float raridus) => (raridus / 100f) - RadiusMargin;

    protected override void OnStart()
    {
        var size = Effect.Raridus;
        Transform.LocalScale = new Vector3(size, size, 0);
    }

    public override void OnChoosingPosition() => FollowPointer();

    public override bool Set()
    {
        var effect = Effect;
        var centre = Transform.Position;
        Engine.Physics.OverlapCircleAll(new Vector2(centre.X, centre.Y), RadiusOf(effect.Raridus), caught, SceneLayers.Mask(SceneLayers.Gameplay));
        Master.QuestData?.IncreaseProgressValue(QuestID, 0, true);
        foreach (var collider in caught)
        {
            if (ZombieOf(collider.GameObject) is { } zombie)
            {
                zombie.SendMessage(FreezeMessage, effect.FreezeTime);
            }
        }

        caught.Clear();
        Root.Destroy();
        return true;
    }
}
