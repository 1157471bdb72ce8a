using LastLine.Game.Data;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle;

/// <summary>
/// One shooter unit and the base of the eight unit kinds. The selection bar creates it for a drag
/// and activates it on a free build position; zombie weapons hurt it through its own contacts.
/// </summary>
public class UnitController : Component
{
    public string unitID = "";

    public UnitData? data;

    public UnitStatus status = new();

    public UnitAction action = new();

    public void SetActive(bool isActive) => status.IsActive = isActive;

    public virtual void GetHit(float damage)
    {
    }

    public virtual void GetFreeze(float timeFreeze)
    {
    }
}
