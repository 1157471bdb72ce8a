using LastLine.Game.Core;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// What a unit shows over its head: the health and shot bars, the reload and upgrade alerts, and the
/// upgrade bar with its price. All start hidden; the bars ease toward their values a frame at a time.
/// </summary>
public sealed class UnitBars
{
    /// <summary>The health bar moves up by this much (layout units) to clear the bigger upgraded look.</summary>
    private const float UpgradedHealthBarRise = 11f;

    private static readonly Color affordableColor = Color.FromHex("#FFD23F");
    private static readonly Color unaffordableColor = Color.FromHex("#E8413C");

    public GameObject? healthShootBar;

    public UISlider? healthBar;

    public UISlider? shootBar;

    public GameObject? reloadAlert;

    public GameObject? upgradeAlert;

    public UISlider? upgradeBar;

    public UILabel? priceUpgrade;

    /// <summary>Finds the overlays among the children of <paramref name="unit"/> and hides them.</summary>
    public static UnitBars Find(GameObject unit)
    {
        var bars = new UnitBars
        {
            healthShootBar = Master.GetChildByName(unit, "HealthShootBar"),
            healthBar = Master.GetChildByName(unit, "HealthBar")?.GetComponent<UISlider>(),
            shootBar = Master.GetChildByName(unit, "ShootBar")?.GetComponent<UISlider>(),
            reloadAlert = Master.GetChildByName(unit, "ReloadAlert"),
            upgradeAlert = Master.GetChildByName(unit, "UpgradeAlert"),
            upgradeBar = Master.GetChildByName(unit, "UpgradeBar")?.GetComponent<UISlider>(),
            priceUpgrade = Master.GetChildByName(unit, "PriceLabelUpgrade")?.GetComponent<UILabel>(),
        };
        bars.healthShootBar?.SetActive(false);
        bars.reloadAlert?.SetActive(false);
        bars.upgradeAlert?.SetActive(false);
        bars.upgradeBar?.GameObject.SetActive(false);
        return bars;
    }

    /// <summary>
    /// Eases the health bar down and the shot bar up toward their ratios; unless the player holds the
    /// unit, both show only while the unit is hurt and its bar not yet empty. <paramref name="frame"/>
    /// is the frame's time: a bar moves a whole bar a second.
    /// </summary>
    public void ShowHealth(float healthRatio, float shotRatio, bool isHeld, float frame)
    {
        if (healthBar is not null)
        {
            healthBar.Value = healthBar.Value > healthRatio ? healthBar.Value - frame : healthRatio;
        }

        if (shootBar is not null)
        {
            shootBar.Value = shootBar.Value < shotRatio ? shootBar.Value + frame : shotRatio;
        }

        if (!isHeld)
        {
            healthShootBar?.SetActive(healthRatio != 1 && (healthBar?.Value ?? 0) > 0);
        }
    }

    public void ShowHealthAndShots(bool shown) => healthShootBar?.SetActive(shown);

    public void ShowReloadAlert(bool shown) => reloadAlert?.SetActive(shown);

    /// <summary>Puts the upgrade alert up in place of the shot bar, unless the reload alert is up, which comes first.</summary>
    /// <returns>Whether the upgrade alert is up.</returns>
    public bool ShowUpgradeOffer(bool offered)
    {
        if (!offered)
        {
            upgradeAlert?.SetActive(false);
            return false;
        }

        var reloading = reloadAlert is { ActiveSelf: true };
        upgradeAlert?.SetActive(!reloading);
        shootBar?.GameObject.SetActive(reloading);
        return !reloading;
    }

    /// <summary>An upgraded unit has no shot count to show.</summary>
    public void HideShots() => shootBar?.GameObject.SetActive(false);

    public void ShowPrice(int price) => LabelText.Set(priceUpgrade, LabelText.Number(price));

    public void ColourPrice(bool affordable)
    {
        if (priceUpgrade is not null)
        {
            priceUpgrade.Color = affordable ? affordableColor : unaffordableColor;
        }
    }

    public void ShowUpgradeFilling() => upgradeBar?.GameObject.SetActive(true);

    public void EmptyUpgradeBar()
    {
        if (upgradeBar is not null)
        {
            upgradeBar.GameObject.SetActive(false);
            upgradeBar.Value = 0;
        }
    }

    /// <summary>The offer is taken down and the health bar rises over the bigger look.</summary>
    public void ShowUpgraded()
    {
        upgradeBar?.GameObject.SetActive(false);
        upgradeAlert?.SetActive(false);
        if (healthBar is not null)
        {
            var p = healthBar.Transform.LocalPosition;
            healthBar.Transform.LocalPosition = p with { Y = p.Y + UpgradedHealthBarRise };
        }
    }
}
