using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Particles;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Core;

/// <summary>
/// The visual effects service: timed effect templates under the scene's "Effect Root", camera
/// shakes, and fill sweeps of UI sprites (freeze overlays, card cool-downs). Only one may exist: a
/// newcomer destroys its own object. A shake runs down in scaled time, or by 0.02 a frame while the
/// game is paused, and leaves each camera at its last offset. Fill steps are hosted by the persistent
/// registry, so a sweep outlives whoever started it and stops only when its sprite is gone.
/// </summary>
public class EffectController : Component
{
    public const string EffectRootName = "Effect Root";
    public const string EffectRootTemplate = "UI/Effect Root";
    public const string EffectTemplateFolder = "Effects/";

    /// <summary>In front of every battlefield sprite (their orders run about -1000 minus their height).</summary>
    public const int EffectSortingOrder = 1000;

    /// <summary>Scaled seconds between two fill steps.</summary>
    public const float FillStepTime = 0.02f;

    /// <summary>How much a paused frame takes off a shake.</summary>
    private const float PausedShakeStep = 0.02f;

    /// <summary>A sweep summed step by step misses its bound by rounding; this close counts as there.</summary>
    private const float FillTolerance = 1e-4f;

    public float shakeAmount = 3;

    public float shakeDecreaseFactor = 1;

    public float shakeTime;

    public int cameraGetShake = 1;

    private readonly List<ParticleSystem> pausedParticles = [];

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<EffectController>().ClaimOrLeave(this);
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0)
        {
            StepParticlesWhilePaused();
        }

        ShakeStep();
    }

    /// <summary>
    /// Shakes the cameras chosen by <paramref name="cameraGetShake"/> from the next frame; a new call
    /// replaces a running shake. A player who turned screen shake off sees none.
    /// </summary>
    public void ShakeCamera(int cameraGetShake, float shakeTime, float shakeAmount, float shakeDecreaseFactor)
    {
        if (Master.Settings is { IsScreenShakeOn: false })
        {
            return;
        }

        this.cameraGetShake = cameraGetShake;
        this.shakeTime = shakeTime;
        this.shakeAmount = shakeAmount;
        this.shakeDecreaseFactor = shakeDecreaseFactor;
    }

    /// <summary>Animates the fill amount of a UI texture or sprite from <paramref name="startAmount"/> towards <paramref name="endAmount"/>.</summary>
    /// <remarks>A whole sweep of 1 takes <paramref name="time"/> / 2 scaled seconds: steps of 0.02 / (time × 0.5) every 0.02 s.</remarks>
    public void Fill(UIBasicSprite? textureComponent, float time, float startAmount, float endAmount, Action? onComplete)
    {
        if (!textureComponent.Exists())
        {
            return;
        }

        textureComponent!.FillAmount = startAmount;
        var valueMinus = FillStepTime / (time * 0.5f);
        ScheduleFillStep(textureComponent, valueMinus, startAmount, endAmount, onComplete, Engine.Time.Time + FillStepTime);
    }

    /// <summary>One step of a fill: moves the amount by <paramref name="valueMinus"/> towards <paramref name="endAmount"/> and schedules the next, or completes.</summary>
    public void doFill(UIBasicSprite textureComponent, float valueMinus, float startAmount, float endAmount, Action? onComplete)
        => RunDueFillSteps(textureComponent, valueMinus, startAmount, endAmount, onComplete, Engine.Time.Time);

    /// <summary>Spawns the effect template "Prefabs/Effects/" + name under the effect root and removes it after a while.</summary>
    public GameObject? CreateEffect(string effectName, Vector3 position, float timeToDestroy)
    {
        if (Master.LoadTemplate(EffectTemplateFolder + effectName) is not { } template || EffectRoot() is not { } root)
        {
            Application.LogWarning($"The effect \"{Master.TemplateRoot}{EffectTemplateFolder}{effectName}\" cannot be shown: its template or the effect root is missing.");
            return null;
        }

        var effect = template.InstantiateAdopting(root);
        if (effect.GetComponentInChildren<ParticleSystem>(includeInactive: true) is { } particles)
        {
            particles.SortingOrder = EffectSortingOrder;
        }

        effect.Transform.LocalPosition = position;
        Master.WaitAndDo(timeToDestroy, () => GameObject.Destroy(effect), this, false);
        return effect;
    }

    /// <summary>
    /// Runs the step due at <paramref name="due"/> and every later one the frame has already passed,
    /// then waits for the next. Steps keep to a fixed timeline rather than waiting a step's time from
    /// whichever frame ran the last one: a frame is rarely exactly 0.02 s, and at 60 frames a second
    /// each wait would take two frames, so a fill would last two thirds longer than its time.
    /// </summary>
    private void RunDueFillSteps(UIBasicSprite textureComponent, float valueMinus, float startAmount, float endAmount, Action? onComplete, double due)
    {
        var now = Engine.Time.Time;
        do
        {
            if (!textureComponent.Exists())
            {
                return;
            }

            if (FillStep(textureComponent, valueMinus, startAmount, endAmount))
            {
                onComplete?.Invoke();
                return;
            }

            due += FillStepTime;
        }
        while (due <= now);

        ScheduleFillStep(textureComponent, valueMinus, startAmount, endAmount, onComplete, due);
    }

    /// <summary>Moves the amount one step towards <paramref name="endAmount"/>; true when it has arrived.</summary>
    private static bool FillStep(UIBasicSprite textureComponent, float valueMinus, float startAmount, float endAmount)
    {
        var falling = startAmount > endAmount;
        var amount = textureComponent.FillAmount + (falling ? -valueMinus : valueMinus);
        var reached = falling ? amount <= endAmount + FillTolerance : amount >= endAmount - FillTolerance;
        textureComponent.FillAmount = reached ? endAmount : amount;
        return reached;
    }

    private void ScheduleFillStep(UIBasicSprite textureComponent, float valueMinus, float startAmount, float endAmount, Action? onComplete, double due) =>
        Master.WaitAndDo((float)(due - Engine.Time.Time), () => Master.Effect?.RunDueFillSteps(textureComponent, valueMinus, startAmount, endAmount, onComplete, due), Master.instance, false);

    private static GameObject? EffectRoot()
    {
        if (SceneSearch.FindObject(EffectRootName) is { } existing)
        {
            return existing;
        }

        if (Master.LoadTemplate(EffectRootTemplate) is not { } template)
        {
            return null;
        }

        var root = template.Instantiate();
        root.Name = EffectRootName;
        return root;
    }

    /// <summary>Particle systems on the scaled clock stand still at time scale 0; this keeps them moving on real time.</summary>
    private void StepParticlesWhilePaused()
    {
        pausedParticles.Clear();
        foreach (var o in Engine.Objects)
        {
            if (o.Parent is null)
            {
                o.GetComponentsInChildren(pausedParticles);
            }
        }

        foreach (var particles in pausedParticles)
        {
            if (!particles.UseUnscaledTime)
            {
                particles.Simulate(Time.UnscaledDeltaTime);
            }
        }
    }

    private void ShakeStep()
    {
        if (shakeTime <= 0)
        {
            shakeTime = 0;
            return;
        }

        foreach (var camera in ShakenCameras())
        {
            camera.Transform.LocalPosition = RandomInsideUnitSphere() * shakeAmount;
        }

        var frame = Time.DeltaTime > 0 ? Time.DeltaTime : PausedShakeStep;
        shakeTime -= frame * shakeDecreaseFactor;
    }

    /// <summary>The cameras of the current selection; HUD and menu only where their controller lives, the others where their camera does.</summary>
    private IEnumerable<Camera> ShakenCameras()
    {
        var cameras = Registry.Of(Engine).Cameras;
        var hud = cameras.Of(CameraRole.Hud);
        var menu = cameras.Of(CameraRole.Menu);
        var battle = cameras.Of(CameraRole.Battle);
        var background = cameras.Of(CameraRole.Background);
        var dialog = cameras.Of(CameraRole.Dialog);
        Camera?[] chosen = cameraGetShake switch
        {
            1 => [battle],
            2 => [hud, menu],
            3 => [background],
            4 => [dialog],
            5 => [hud, menu, battle, background, dialog],
            _ => [],
        };
        foreach (var camera in chosen)
        {
            if (camera is not null)
            {
                yield return camera;
            }
        }
    }

    private Vector3 RandomInsideUnitSphere()
    {
        var random = Engine.Random;
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1)
            {
                return p;
            }
        }
    }
}
