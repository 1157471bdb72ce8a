using LastLine.Game.Battle;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// A zombie kind's picture, name, ability and statistics. The bars compare the kind's base values
/// with the strongest kind of the table; the figures beside them are the values at the level being
/// played. Opened from the battle (a second argument) it freezes the battle until it has closed.
/// When it has slid in, the picture moves aside and the information fades in beside it.
/// </summary>
public class EnemyInfoDialog : DialogController
{
    public const string CardPosName = "SecondPosEnemyCard";
    public const string InfoPosName = "SecondPosEnemyInfo";
    private const float RevealTime = 0.4f;

    private static readonly StatsType[] shownStats = [StatsType.Health, StatsType.Damage, StatsType.MoveSpeed, StatsType.AttackSpeed];

    public string enemyID = "";

    public EnemyData? enemyData;

    public GameObject? enemyCard;

    public GameObject? enemyInfo;

    public UITexture? card;

    public UILabel? enemyName;

    public UISlider? healthValueSlider;

    public UISlider? damageValueSlider;

    public UISlider? moveSpeedValueSlider;

    public UISlider? attackSpeedValueSlider;

    public UILabel? ability;

    public GameObject?[] pos = new GameObject?[2];

    public bool isOpenInGameplay;

    private readonly List<(UIWidget Widget, float Alpha)> infoWidgets = [];

    /// <summary>The caller's close action is not used; in the battle the close action resumes the battle.</summary>
    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        enemyID = agruments is { Length: > 0 } ? agruments[0] : "";
        isOpenInGameplay = agruments is { Length: >= 2 };
        if (isOpenInGameplay)
        {
            Time.TimeScale = 0;
            this.onCloseComplete = () => Battle?.ResumeGame();
        }

        enemyCard?.SetActive(true);
        enemyInfo?.SetActive(false);
        enemyData = Master.EnemyData?.GetEnemyDataByID(enemyID);
        PictureTexture.Set(card, CharacterAnimations.ZombieTextureRoot + enemyID + "/Card");

        LabelText.Set(enemyName, enemyData?.EnemyName ?? "");
        LabelText.Set(ability, enemyData?.Ability ?? "");
        foreach (var type in shownStats)
        {
            SetStatsSlider(type);
        }
    }

    public void SetStatsSlider(StatsType statsStype)
    {
        if (SliderOf(statsStype) is not { } slider || enemyData is null || Master.EnemyData is not { } table)
        {
            return;
        }

        var share = table.CalcPercentStatsValue(statsStype, EnemyDataController.StatValue(enemyData, statsStype)) / 100f;
        slider.Value = float.IsFinite(share) ? Math.Clamp(share, 0f, 1f) : 0f;
        var atLevel = table.GetEnemyDataWithUpgradeByID(enemyID) ?? enemyData;
        LabelText.Set(Master.GetChildByName(slider.GameObject, "ValueLabel")?.GetComponent<UILabel>(), ShownValue(EnemyDataController.StatValue(atLevel, statsStype)));
    }

    /// <summary>A figure as the panels show it: whole, as the level's growth leaves tenths (235.9 reads 236).</summary>
    public static string ShownValue(float value) => LabelText.Number((int)MathF.Round(value, MidpointRounding.AwayFromZero));

    public override void OnShowComplete()
    {
        if (enemyCard is null || enemyInfo is null)
        {
            return;
        }

        enemyInfo.SetActive(true);
        MoveTo(enemyCard, pos[0]);
        MoveTo(enemyInfo, pos[1]);
        Tween.Value(enemyInfo, 0, 1, RevealTime, FadeInfo).SetUnscaledTime();
    }

    protected override void AssignObjects()
    {
        enemyCard = Master.GetChildByName(GameObject, "EnemyCard");
        enemyInfo = Master.GetChildByName(GameObject, "EnemyInfo");
        card = Master.GetChildByName(GameObject, "Card")?.GetComponent<UITexture>();
        enemyName = Master.GetChildByName(GameObject, "EnemyNameLabel")?.GetComponent<UILabel>();
        ability = Master.GetChildByName(GameObject, "AbilityLabel")?.GetComponent<UILabel>();
        healthValueSlider = SliderNamed("ValueHealth");
        damageValueSlider = SliderNamed("ValueDamage");
        moveSpeedValueSlider = SliderNamed("ValueMoveSpeed");
        attackSpeedValueSlider = SliderNamed("ValueAttackSpeed");
        pos[0] = Master.GetChildByName(GameObject, CardPosName);
        pos[1] = Master.GetChildByName(GameObject, InfoPosName);
        RememberInfoWidgets();
        FadeInfo(0);
    }

    private static void MoveTo(GameObject target, GameObject? anchor)
    {
        if (anchor is not null)
        {
            Tween.MoveTo(target, anchor.Transform.Position, RevealTime).SetUnscaledTime();
        }
    }

    private UISlider? SliderNamed(string name) => Master.GetChildByName(GameObject, name)?.GetComponent<UISlider>();

    private UISlider? SliderOf(StatsType type) => type switch
    {
        StatsType.Health => healthValueSlider,
        StatsType.Damage => damageValueSlider,
        StatsType.MoveSpeed => moveSpeedValueSlider,
        StatsType.AttackSpeed => attackSpeedValueSlider,
        _ => null,
    };

    /// <summary>The information fades as one without a panel of its own, which would lift it out of the dialog's drawing depth.</summary>
    private void RememberInfoWidgets()
    {
        infoWidgets.Clear();
        if (enemyInfo is null)
        {
            return;
        }

        var widgets = new List<UIWidget>();
        enemyInfo.GetComponentsInChildren(widgets, includeInactive: true);
        foreach (var widget in widgets)
        {
            infoWidgets.Add((widget, widget.Alpha));
        }
    }

    private void FadeInfo(float alpha)
    {
        foreach (var (widget, full) in infoWidgets)
        {
            widget.Alpha = full * alpha;
        }
    }
}
