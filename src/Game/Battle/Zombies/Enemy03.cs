using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Zombies;

/// <summary>Zombie kind "03", in ice armour: a freeze never takes hold; it only shows the immune badge for a moment.</summary>
public sealed class Enemy03 : EnemyController
{
    public const string MarkerName = "CanNotEffectSkill2";

    /// <summary>Scaled seconds the badge stays up after a freeze is shrugged off.</summary>
    public const float MarkerShowTime = 2f;

    public GameObject? canNotEffectSkill2;

    protected override void OnAwake()
    {
        canNotEffectSkill2 = Master.GetChildByName(GameObject, MarkerName);
        canNotEffectSkill2?.SetActive(false);
    }

    /// <summary>No sound, no overlay, no change of state, whatever the length asked for.</summary>
    public override void GetFreeze(float timeFreeze)
    {
        canNotEffectSkill2?.SetActive(true);
        Master.WaitAndDo(MarkerShowTime, () => canNotEffectSkill2?.SetActive(false), this, false);
    }
}
