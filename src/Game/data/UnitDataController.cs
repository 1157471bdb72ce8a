using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Data;

/// <summary>
/// The shooter units' table and the player's permanent upgrades of them. It registers itself on
/// the persistent services object.
/// </summary>
public class UnitDataController : Component
{
    public List<UnitData> listUnitData = [];

    public List<UnitData> listUnitAvailable = [];

    public int totalUnit;

    /// <summary>Base of the shot countdown, in seconds.</summary>
    public float maxTimeToShoot = 7;

    /// <summary>Floor of the shot countdown, in seconds.</summary>
    public float minTimeToShoot = 0.2f;

    protected override void Awake()
    {
        if (Master.IsEmpty(Master.UnitData))
        {
            Master.UnitData = this;
        }
    }

    public void LoadUnitData()
    {
    }

    public void LoadUnitAvaiable()
    {
    }

    public UnitData? GetUnitDataByID(string id) => listUnitData.Find(unit => unit.UnitID == id);

    public UnitData? GetUnitDataWithUpgradeByID(string unitID) => GetUnitDataByID(unitID);

    public UnitData GetUnitDataAfterUpgradeInGameplay(UnitData unitData, int times) => unitData;

    public void CheckUnitUnlock(Action? actionAfterClose) => actionAfterClose?.Invoke();
}
