using System.Collections;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Core;

/// <summary>
/// The names every controller reaches the others through, read from the running engine's
/// <see cref="Registry"/>, and the small operations the whole game shares. It lives on a persistent
/// object; the first instance wins and later ones destroy themselves. Controllers claim their own
/// slot when they are created; a slot naming an object destroyed with the previous scene reads as
/// empty, so the new scene's controller takes it.
/// </summary>
public class Master : Component
{
    public const string TemplateRoot = "Prefabs/";

    /// <summary>Interval, in completed levels, at which the rating dialog is offered; must stay positive.</summary>
    public int timesLevelCompleteToShowRatingDialog = 5;

    public Platform platform;

    /// <summary>Store page of the game on Android (a scene setting).</summary>
    public string linkGooglePlay = "";

    /// <summary>Store page of the game on iOS (a scene setting).</summary>
    public string linkAppStore = "";

    /// <summary>The maker's listing of games on Android (a scene setting).</summary>
    public string linkGooglePlayDeveloperStore = "";

    /// <summary>The maker's listing of games on iOS (a scene setting).</summary>
    public string linkAppsStoreDeveloperStore = "";

    /// <summary>A battle is running: zombies are released, gold accrues, units may be placed.</summary>
    public static bool isGameStart
    {
        get => Registry.Current.IsGameStart;
        set => Registry.Current.IsGameStart = value;
    }

    /// <summary>The running battle has ended, won or lost.</summary>
    public static bool isLevelComplete
    {
        get => Registry.Current.IsLevelComplete;
        set => Registry.Current.IsLevelComplete = value;
    }

    /// <summary>Index of the panel the menu scene opens when it starts; the menu resets it to 0.</summary>
    public static int defaultPanelMenu
    {
        get => Registry.Current.DefaultPanelMenu;
        set => Registry.Current.DefaultPanelMenu = value;
    }

    public static Master? instance => Registry.Current.Slot<Master>().Value;

    public static AudioController? Audio => Registry.Current.Slot<AudioController>().Value;

    public static TouchController? Touch => Registry.Current.Slot<TouchController>().Value;

    public static EffectController? Effect => Registry.Current.Slot<EffectController>().Value;

    public static SettingsController? Settings => Registry.Current.Slot<SettingsController>().Value;

    /// <summary>
    /// Runs <paramref name="onComplete"/> once, <paramref name="time"/> seconds from now, in scaled
    /// time or, when <paramref name="isRunWithoutTimeScale"/>, in real time. The task belongs to
    /// <paramref name="host"/> (or to the persistent instance when the host is gone) and dies with it.
    /// </summary>
    /// <returns>The running task, or none when there was no living host to run it.</returns>
    public static TaskHandle? WaitAndDo(float time, Action? onComplete, Component? host, bool isRunWithoutTimeScale)
    {
        var runner = LivingHost(host);
        return runner?.StartTask(WaitAndDoSteps(time, onComplete, host, isRunWithoutTimeScale));
    }

    /// <summary>A task that finishes once <paramref name="time"/> real seconds have passed since its first step.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        var start = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup < start + time)
        {
            yield return null;
        }
    }

    /// <summary>
    /// The first object named <paramref name="childName"/> among <paramref name="parent"/> and all its
    /// descendants, inactive ones included, in depth-first order (parent first, children in order).
    /// </summary>
    public static GameObject? GetChildByName(GameObject? parent, string childName)
    {
        if (!parent.Exists())
        {
            return null;
        }

        if (parent!.Name == childName)
        {
            return parent;
        }

        // By index: a foreach over the read-only list would box an enumerator at every object of the walk.
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (GetChildByName(children[i], childName) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The object template at "Prefabs/" + <paramref name="path"/>, or none; it is only loaded, not instantiated.</summary>
    public static Template? LoadTemplate(string path) => Engine.Current.Templates.Load(TemplateRoot + path);

    public static Template? GetUnitTemplateByID(string unitID) => LoadTemplate("Characters/Units/Unit_" + unitID);

    public static Template? GetEnemyTemplateByID(string enemyID) => LoadTemplate("Characters/Enemies/Enemy_" + enemyID);

    public static Template? GetSkillTemplateByID(string skillID) => LoadTemplate("Skills/Skill_" + skillID);

    /// <summary>
    /// Compound growth by <paramref name="increasePercent"/> per step, in single precision, then
    /// rounded to one decimal with ties to even. Every per-level and per-upgrade scaling uses it.
    /// </summary>
    public static float IncreaseValues(float value, int times, float increasePercent)
    {
        for (var i = 0; i < times; i++)
        {
            value += value * increasePercent / 100f;
        }

        return MathF.Round(value * 10f, MidpointRounding.ToEven) / 10f;
    }

    /// <summary>
    /// Shows the frames <paramref name="startIndex"/> to <paramref name="endIndex"/> (positions in the
    /// folder's number order, "10" after "9") of the frame folder <paramref name="pathToTuxturesAnimation"/>
    /// on <paramref name="imageComponent"/>, one every <paramref name="delay"/> seconds of scaled time,
    /// then runs <paramref name="onComplete"/> one delay after the last, or starts over when
    /// <paramref name="isLoop"/>. A host given in <paramref name="mono"/> loses every task it was running
    /// first, and the animation ends with it, silently; without a host the registry carries it.
    /// A faulty folder plays the frames it holds and logs one line naming it.
    /// </summary>
    public static void PlayAnimation(SpriteRenderer? imageComponent, string pathToTuxturesAnimation, int startIndex, int endIndex, float delay, bool isLoop, Action? onComplete, Component? mono) =>
        FrameAnimation.Play(imageComponent, pathToTuxturesAnimation, startIndex, endIndex, delay, isLoop, onComplete, mono);

    /// <summary>The click every button handler plays first.</summary>
    public static void PlaySoundButtonClick()
    {
        Audio?.PlaySound("snd_click", 0.3f);
    }

    protected override void Awake()
    {
        if (Registry.Of(Engine).Slot<Master>().ClaimOrLeave(this))
        {
            KeepObjectAcrossScenes(GameObject);
        }
    }

    protected override void Start() => platform = Platform.Android;

    /// <summary>Marks the root of <paramref name="target"/> to survive scene loads.</summary>
    internal static void KeepObjectAcrossScenes(GameObject target)
    {
        var root = target;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.Engine.KeepAcrossLoads(root);
    }

    /// <summary>Who runs a wait or an animation: the host while it lives, else the registry's own object, else nobody.</summary>
    internal static Component? LivingHost(Component? host) =>
        host.IfExists() ?? instance;

    private static IEnumerator WaitAndDoSteps(float time, Action? onComplete, Component? host, bool isRunWithoutTimeScale)
    {
        if (!isRunWithoutTimeScale)
        {
            yield return new WaitForSeconds(time);
        }
        else if (LivingHost(host) is { } runner)
        {
            yield return runner.StartTask(WaitForRealSeconds(time));
        }

        onComplete?.Invoke();
    }
}
