using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Data;

/// <summary>
/// The active skills' table and the player's skill upgrades. Only one may exist: a newcomer
/// destroys its own object. The table and upgrades are added by the skill features.
/// </summary>
public class SkillDataController : Component
{
    protected override void Awake()
    {
        if (!Master.IsEmpty(Master.SkillData))
        {
            GameObject.Destroy();
            return;
        }

        Master.SkillData = this;
    }
}
