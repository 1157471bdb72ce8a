using System.Globalization;
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Units;

/// <summary>
/// One card of the unit bar. Pressing an affordable, cooled-down card while the battle runs creates
/// its unit under the pointer; the unit follows the pointer and, released over a free build position,
/// is placed in that lane and paid for, then the card cools down. Released anywhere else the unit
/// is destroyed and nothing is paid. The drop runs wherever the pointer is lifted, because the card
/// subscribes it to the touch lists rather than waiting for a release over itself. The card's key
/// picks the unit up as a press does, and the next click's release drops it.
/// </summary>
public sealed class UnitSelect : Component
{
    public const string TemplatePath = "Characters/Units/UnitSelect";
    public const string LockedIconPath = "Textures/Characters/Units/UnitIconLock";

    /// <summary>Seconds between two looks at the gold and the jamming flag.</summary>
    public const float CheckInterval = 0.2f;

    /// <summary>Seconds the placed unit takes to settle onto its build position.</summary>
    public const float SettleTime = 0.3f;

    /// <summary>Seconds the finger stays on a card in the first unit's guide before the guide shows where to let go.</summary>
    public const float ReleaseHintDelay = 0.7f;

    public static readonly Color UnaffordableTint = new(159 / 255f, 159 / 255f, 159 / 255f, 1);
    public static readonly Color UnaffordablePrice = new(1, 0, 0, 1);
    public static readonly Color AffordablePrice = new(1, 237 / 255f, 0, 1);
    public static readonly Color LockedIconTint = new(1, 1, 1, 0.7f);

    public UnitData unitData = new();

    public bool isLock;

    public bool isSelected;

    public GameObject? unit;

    public Template? pf_unit;

    public bool isCanSelect;

    public bool isCountingdown;

    public SpriteRenderer[] listSprite = [];

    public SpriteRenderer? iconSprite;

    public GameObject? priceRoot;

    public UILabel? priceLabel;

    /// <summary>The bar through the price of a card that cannot be paid, shown with the colour-safe cues.</summary>
    public GameObject? priceStrike;

    public UIBasicSprite? countdown;

    public GameObject? blockByZombie;

    public bool isDoingTutorialBuildUnit;

    private Action? dragAction;
    private Action? dropAction;

    /// <summary>Sets the card up from <see cref="unitData"/> and <see cref="isLock"/>, which the battle flow fills first.</summary>
    public void SetInfo()
    {
        CollectParts();
        pf_unit = Master.GetUnitTemplateByID(unitData.UnitID);
        if (isLock)
        {
            ShowLocked();
        }
        else
        {
            ShowUnlocked();
        }

        countdown?.GameObject.SetActive(false);
        InvokeRepeating(nameof(CheckCanSelect), CheckInterval, CheckInterval);
        if (!isLock && Master.Touch is not null)
        {
            dragAction ??= DragUnit;
            dropAction ??= DropUnit;
            Master.Touch!.AddDragEvents(dragAction, dropAction);
        }
    }

    /// <summary>Grey with a red price while unaffordable (struck through with the colour-safe cues); refused while locked, jammed or cooling down.</summary>
    public void CheckCanSelect()
    {
        var gameplay = Master.Gameplay;
        var jammed = gameplay?.isBlockUnitSelectByEnemy ?? false;
        blockByZombie?.SetActive(jammed);
        if (isLock || jammed)
        {
            isCanSelect = false;
            return;
        }

        var affordable = (gameplay?.gold ?? 0) >= unitData.Price;
        isCanSelect = affordable && !isCountingdown;
        Tint(affordable ? Color.White : UnaffordableTint);
        if (priceLabel is not null)
        {
            priceLabel.Color = affordable ? AffordablePrice : UnaffordablePrice;
        }

        // Red alone says nothing to a player who cannot tell it from the gold.
        priceStrike?.SetActive(!affordable && SettingsController.ColourSafeCues);
    }

    /// <summary>The card may be used now: unlocked, not in hand already, and affordable, cooled down and unjammed in a running battle, or the first unit's guide asks for it.</summary>
    public bool MayBePickedUp => !isLock && !isSelected && (IsGuidedBuild() || (isCanSelect && Master.isGameStart));

    /// <summary>The card is pressed: a drag starts if the card may be used now.</summary>
    public void OnTouchIn() => PickUp();

    /// <summary>
    /// Takes the card's unit in hand, as a press on the card does: it follows the pointer, held or
    /// not, until the next release places it or takes it away (<see cref="DropUnit"/>), or
    /// <see cref="Drop"/> puts it back. False when the card may not be used now.
    /// </summary>
    public bool PickUp()
    {
        if (!MayBePickedUp)
        {
            return false;
        }

        isDoingTutorialBuildUnit = IsGuidedBuild();
        if (isDoingTutorialBuildUnit)
        {
            GuideDrag();
        }

        return StartDrag();
    }

    /// <summary>Puts the unit in hand back at no cost, as a release away from every free position does.</summary>
    public void Drop()
    {
        if (!isSelected)
        {
            return;
        }

        TakeBack();
        EndDrag();
    }

    /// <summary>
    /// Every held frame: the dragged unit follows the pointer and the position under it lights up.
    /// Named apart from the message "OnTouching", as the drop is.
    /// </summary>
    private void DragUnit()
    {
        if (!isSelected || !unit.Exists() || Master.Touch is null)
        {
            return;
        }

        var touch = Master.Touch!;
        unit!.Transform.Position = touch.mousePositionGameplay with { Z = 0 };
        Master.Lane?.ChangeColorPosition(touch.listObjectsAtMousePosition);
    }

    /// <summary>
    /// The pointer is lifted: place the unit on the free position under it, or take it away unpaid.
    /// Named apart from the message "OnTouchUp": on a card tapped without a drag, that message would
    /// run the drop a second time while the touch dispatcher walks the very list the drop refreshes.
    /// </summary>
    private void DropUnit()
    {
        if (!isSelected)
        {
            return;
        }

        var position = PositionUnderPointer();
        if (position is not null && unit.Exists())
        {
            Place(position, unit!);
        }
        else
        {
            TakeBack();
        }

        EndDrag();
    }

    /// <summary>Covers the card and empties the cover over the cool-down; the card is refused until it has emptied.</summary>
    public void StartCountdown()
    {
        isCountingdown = true;
        CountdownCover.Run(countdown, unitData.TimeCountdownSelect, EndCountdown);
    }

    protected override void Start() => isDoingTutorialBuildUnit = IsGuidedBuild();

    /// <summary>A unit picked up by its key follows the pointer while the button is up; held, the drag moves it.</summary>
    protected override void Update()
    {
        if (isSelected && !Input.PointerHeld && Master.Touch is not null)
        {
            Master.Touch!.GetObjectsAtMousePosition();
            DragUnit();
        }
    }

    private void TakeBack()
    {
        unit?.Destroy();
        if (IsGuidedBuild())
        {
            Master.Tutorial!.GoToPreviousStep(TutorialController.BuildUnitPressCardStep);
        }
    }

    private void EndDrag()
    {
        unit = null;
        isSelected = false;
        Master.Lane?.HideUnitPosition();
    }

    /// <remarks>
    /// Asked again at every press: the battle takes the guide up when its start is held, after the
    /// cards have started.
    /// </remarks>
    private static bool IsGuidedBuild() =>
        Master.Tutorial is { isDoingTutorial: true, currentTutorialIndex: TutorialsIndex.BuildUnitInGameplay };

    /// <summary>The guide shows the drag, and once the finger has stayed down a moment, where to let go.</summary>
    private void GuideDrag()
    {
        Master.Tutorial!.GoToNextStep(TutorialController.BuildUnitDragStep);
        Master.WaitAndDo(ReleaseHintDelay, () =>
        {
            if (Master.Touch is { isTouching: true })
            {
                Master.Tutorial?.CheckAndContinueNextStepTutorial(TutorialsIndex.BuildUnitInGameplay, TutorialController.BuildUnitReleaseStep);
            }
        }, this, false);
    }

    protected override void OnDestroy()
    {
        StopAllTasks();
        CancelInvoke();
        if (dragAction is not null && dropAction is not null && Master.Touch is not null)
        {
            Master.Touch!.RemoveDragEvents(dragAction, dropAction);
        }
    }

    private void CollectParts()
    {
        var sprites = new List<SpriteRenderer>();
        GameObject.GetComponentsInChildren(sprites, includeInactive: true);
        listSprite = [.. sprites];
        iconSprite = Master.GetChildByName(GameObject, "Icon")?.GetComponent<SpriteRenderer>();
        priceRoot = Master.GetChildByName(GameObject, "Price");
        priceLabel = Master.GetChildByName(GameObject, "PriceLabel")?.GetComponent<UILabel>();
        priceStrike = Master.GetChildByName(GameObject, ColourSafeParts.StrikeName);
        countdown = Master.GetChildByName(GameObject, "BGCountdown")?.GetComponent<UIBasicSprite>();
        blockByZombie = Master.GetChildByName(GameObject, "BlockByEnemy");
        blockByZombie?.SetActive(false);
    }

    private void ShowUnlocked()
    {
        if (iconSprite is not null)
        {
            iconSprite.Sprite = Engine.Services.Resources.LoadSprite(CharacterAnimations.UnitTextureRoot + unitData.UnitID + "/Icon");
        }

        LabelText.Set(priceLabel, LabelText.Number(unitData.Price));

        priceRoot?.SetActive(true);
    }

    private void ShowLocked()
    {
        if (iconSprite is not null)
        {
            iconSprite.Sprite = Engine.Services.Resources.LoadSprite(LockedIconPath);
            iconSprite.Color = LockedIconTint;
        }

        priceRoot?.SetActive(false);
    }

    private void Tint(Color color)
    {
        foreach (var sprite in listSprite)
        {
            sprite.Color = color;
        }
    }

    private bool StartDrag()
    {
        var gameplay = Master.Gameplay;
        if (pf_unit is null || gameplay?.unitsRoot is null || gameplay.myCamera is null)
        {
            return false;
        }

        Master.PlaySoundButtonClick();
        Master.Lane?.ShowUnitPositionsAvailable();
        unit = pf_unit.Instantiate(gameplay.unitsRoot);
        unit.Transform.Position = gameplay.myCamera.ScreenToWorldPoint(Input.PointerPosition) with { Z = 0 };
        isSelected = true;
        return true;
    }

    private static GameObject? PositionUnderPointer() =>
        Master.Touch is null ? null : Master.Lane?.FreePositionAmong(Master.Touch!.GetObjectsAtMousePosition());

    /// <summary>The lane number after the first "_" of the position's parent, a lane object "Lane_" + number.</summary>
    private static int? LaneOf(GameObject position)
    {
        var name = position.Parent?.Name ?? "";
        var underscore = name.IndexOf('_', StringComparison.Ordinal);
        return underscore >= 0 && int.TryParse(name.AsSpan(underscore + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var lane) ? lane : null;
    }

    private void Place(GameObject position, GameObject placed)
    {
        var lane = LaneOf(position)!.Value;
        var lanes = Master.Lane!;
        lanes.SetUnitAtPosition(position, placed);
        lanes.SetCharacterAtLane(placed, lane);
        if (placed.GetComponent<UnitController>() is { } controller)
        {
            controller.status.CurrentLane = lane;
            controller.SetActive(true);
        }

        Tween.MoveTo(placed, position.Transform.Position, SettleTime);
        Master.Gameplay!.gold -= unitData.Price;
        PlayerStatistics.Count(StatisticsKeys.Placed(unitData.UnitID));
        Master.Audio?.PlaySound("snd_unitSet" + Engine.Random.Range(1, 3), -1);
        StartCountdown();
        if (Master.Tutorial?.CheckAndFinishTutorial(TutorialsIndex.BuildUnitInGameplay) == true)
        {
            isDoingTutorialBuildUnit = false;
            Master.isLevelComplete = false;
            Master.isGameStart = true;
            Master.Level?.StartInitEnenmy();
        }
    }

    private void EndCountdown() => isCountingdown = false;
}
