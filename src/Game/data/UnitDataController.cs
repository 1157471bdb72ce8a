using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Data;

/// <summary>
/// The shooter units' table and the player's permanent upgrades of them. It registers itself on
/// the persistent services object; the table, upgrades and unlocks are added by the unit features.
/// </summary>
public class UnitDataController : Component
{
    protected override void Awake()
    {
        if (Master.IsEmpty(Master.UnitData))
        {
            Master.UnitData = this;
        }
    }
}
