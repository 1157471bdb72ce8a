using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// The one-time upgrade bought in battle by holding a unit that has fired enough shots while the
/// player has twice its price in gold: 0.1 s to start, then 1 s of filling, paid only when the bar is full.
/// </summary>
public sealed class UnitUpgrade(UnitController unit)
{
    private const float HoldBeforeFilling = 0.1f;

    public bool isEnoughGoldToUpgarde;

    public bool isStartedUpgrade;

    private AudioSource? upgradeSound;

    private UnitBars Bars => unit.bars;

    public int Price => 2 * unit.data!.Price;

    /// <summary>The filling's sound plays from the upgrade bar.</summary>
    public void FindSound() => upgradeSound = Bars.upgradeBar?.GetComponent<AudioSource>();

    /// <summary>Whether the offer stands, the hold has started the filling, and whether the gold suffices.</summary>
    public void Check()
    {
        var status = unit.status;
        status.IsCanUpgrade = status.CurrentShoot >= unit.data!.NumberOfShootToUpgrade && !status.IsUpgraded;
        if (Bars.ShowUpgradeOffer(status.IsCanUpgrade && !status.IsUpgrading))
        {
            unit.guides.OfferUpgrade();
        }

        if (status.IsUpgraded)
        {
            Bars.HideShots();
        }

        if (unit.touch.isHoldingTouch)
        {
            StartFillingAfterHold();
        }
        else
        {
            status.IsUpgrading = false;
            Bars.EmptyUpgradeBar();
        }

        isEnoughGoldToUpgarde = Master.Gameplay is { } gameplay && gameplay.gold >= Price;
        Bars.ColourPrice(isEnoughGoldToUpgarde);
    }

    /// <summary>Fills the bar while the player holds the unit with enough gold; a full bar buys the upgrade.</summary>
    public void Fill()
    {
        if (Bars.upgradeBar is not { } bar || unit.data is null)
        {
            return;
        }

        var filling = unit.status.IsUpgrading && unit.touch.isHoldingTouch;
        if (filling && isEnoughGoldToUpgarde)
        {
            if (upgradeSound is { IsPlaying: false })
            {
                upgradeSound.Play();
            }

            bar.Value += unit.Engine.Time.DeltaTime;
        }
        else
        {
            upgradeSound?.Stop();
        }

        if (filling && bar.Value >= 1)
        {
            Buy();
        }
    }

    private void StartFillingAfterHold()
    {
        var status = unit.status;
        if (!status.IsCanUpgrade || status.IsUpgrading || isStartedUpgrade)
        {
            return;
        }

        isStartedUpgrade = true;
        Master.WaitAndDo(HoldBeforeFilling, BeginFilling, unit, false);
    }

    private void BeginFilling()
    {
        // The finger may have lifted during the short delay; then nothing starts.
        if (!unit.touch.isHoldingTouch)
        {
            return;
        }

        unit.status.IsUpgrading = true;
        Bars.ShowUpgradeFilling();
    }

    private void Buy()
    {
        var status = unit.status;
        status.IsUpgraded = true;
        status.IsUpgrading = false;
        status.IsCanUpgrade = false;
        Bars.ShowUpgraded();
        isStartedUpgrade = false;
        upgradeSound?.Stop();
        Master.Audio?.PlaySound("snd_buy", -1);
        if (Master.Gameplay is not null)
        {
            Master.Gameplay!.gold -= Price;
        }

        UnitGuides.UpgradeBought();
        unit.IncreaseStats();
    }
}
