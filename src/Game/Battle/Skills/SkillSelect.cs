using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Battle.Skills;

/// <summary>
/// One button of the skill bar. Pressed while the battle runs, an unlocked button that is not
/// counting down creates its skill under the finger; the skill follows the finger and acts where it
/// is lifted, wherever that is, because the button subscribes to the touch lists rather than waiting
/// for a release over itself. Only a skill that reports it was used starts the countdown, which
/// blocks the button for half the skill's <see cref="SkillData.TimeCountdown"/> in battle time, so
/// it stands still while the game is paused. A locked button stays inert for the whole battle. The
/// skill's key picks it up as a press does, and the next click's release sets it off.
/// </summary>
public sealed class SkillSelect : Component
{
    public const string TemplatePath = "Skills/SkillSelect";
    public const string LockedIconPath = "Textures/Skills/skill_locked";
    public const string MineID = "01";

    public static readonly Color LockedIconTint = new(1, 1, 1, 0.7f);

    public SkillData skillData = new();

    public SpriteRenderer? icon;

    public UITexture? countdown;

    public bool isCountingdown;

    public bool isSelected;

    public bool isCanSelect;

    public bool isLock;

    public Template? pf_skill;

    public GameObject? skill;

    private Action? dragAction;
    private Action? dropAction;

    /// <summary>Sets the button up from <see cref="skillData"/> and <see cref="isLock"/>, which the battle flow fills first.</summary>
    public void SetInfo()
    {
        icon = Master.GetChildByName(GameObject, "Icon")?.GetComponent<SpriteRenderer>();
        countdown = Master.GetChildByName(GameObject, "Countdown")?.GetComponent<UITexture>();
        if (icon is not null)
        {
            icon.Sprite = Engine.Services.Resources.LoadSprite(isLock ? LockedIconPath : SkillTableCheck.IconOf(skillData.SkillID));
            icon.Color = isLock ? LockedIconTint : Color.White;
        }

        countdown?.GameObject.SetActive(false);
        AddEvent();
    }

    /// <summary>An unlocked button follows the drag and the release of its own skill.</summary>
    public void AddEvent()
    {
        if (isLock || Master.Touch is null)
        {
            return;
        }

        dragAction ??= DragSkill;
        dropAction ??= DropSkill;
        Master.Touch!.AddDragEvents(dragAction, dropAction);
    }

    /// <summary>The button may be used now: unlocked, not in hand already, not counting down, in a running battle.</summary>
    public bool MayBePickedUp =>
        isCanSelect && !isSelected && !isCountingdown && !isLock && Master.isGameStart && pf_skill is not null && Master.Gameplay?.myCamera is not null;

    /// <summary>The button is pressed: its skill appears under the finger, if the button may be used now.</summary>
    public void OnTouchIn() => PickUp();

    /// <summary>
    /// Takes the skill in hand, as a press on the button does: it follows the pointer, held or not,
    /// until the next release sets it off (<see cref="DropSkill"/>), or <see cref="Drop"/> puts it
    /// back. False when the button may not be used now.
    /// </summary>
    public bool PickUp()
    {
        if (!MayBePickedUp)
        {
            return false;
        }

        var gameplay = Master.Gameplay!;
        isSelected = true;
        Master.Audio?.PlaySound("snd_click", -1);
        if (IsMine)
        {
            Master.Lane?.ShowUnitPositionsAvailable();
        }

        skill = pf_skill!.Instantiate(gameplay.skillsRoot);
        skill.Transform.Position = gameplay.myCamera!.ScreenToWorldPoint(Input.PointerPosition) with { Z = 0 };
        if (IsMine)
        {
            Master.Tutorial?.CheckAndContinueNextStepTutorial(TutorialsIndex.LayMine, MineGuide.DropStep);
        }

        return true;
    }

    /// <summary>Puts the skill in hand back unused: no countdown.</summary>
    public void Drop()
    {
        if (!isSelected)
        {
            return;
        }

        isSelected = false;
        skill?.Destroy();
        skill = null;
        if (IsMine)
        {
            Master.Lane?.HideUnitPosition();
        }
    }

    /// <summary>Covers the icon and empties the cover over the countdown; the button is refused until it has emptied.</summary>
    public void StartCountdown()
    {
        isCountingdown = true;
        CountdownCover.Run(countdown, skillData.TimeCountdown, EndCountdown);
    }

    protected override void Start()
    {
        isCanSelect = true;
        pf_skill = Master.GetSkillTemplateByID(skillData.SkillID);
    }

    /// <summary>A skill picked up by its key follows the pointer while the button is up; held, the drag moves it.</summary>
    protected override void Update()
    {
        if (isSelected && !Input.PointerHeld && Master.Touch is not null)
        {
            Master.Touch!.GetObjectsAtMousePosition();
            DragSkill();
        }
    }

    protected override void OnDestroy()
    {
        StopAllTasks();
        if (dragAction is not null && dropAction is not null && Master.Touch is not null)
        {
            Master.Touch!.RemoveDragEvents(dragAction, dropAction);
        }
    }

    private SkillController? DraggedSkill => skill.Exists() ? skill!.GetComponentInChildren<SkillController>() : null;

    /// <summary>Named apart from the touch messages, which would otherwise reach it a second time while the finger is over the button.</summary>
    private void DragSkill()
    {
        if (isSelected)
        {
            DraggedSkill?.OnChoosingPosition();
        }
    }

    private void DropSkill()
    {
        if (!isSelected)
        {
            return;
        }

        isSelected = false;
        var used = DraggedSkill?.Set() == true;
        if (used)
        {
            PlayerStatistics.Count(StatisticsKeys.SkillUsed(skillData.SkillID));
            StartCountdown();
        }

        if (IsMine)
        {
            // A mine laid ends its guide; one let go anywhere else sends the guide back to the button.
            var guide = Master.Tutorial;
            if (used)
            {
                guide?.CheckAndFinishTutorial(TutorialsIndex.LayMine);
            }
            else
            {
                guide?.CheckAndContinueNextStepTutorial(TutorialsIndex.LayMine, 0);
            }
        }
    }

    private bool IsMine => skillData.SkillID == MineID;

    private void EndCountdown() => isCountingdown = false;
}
