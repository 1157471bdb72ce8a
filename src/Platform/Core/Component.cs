using System.Collections;

namespace LastLine.Platform.Core;

/// <summary>
/// Behaviour attached to an object. The engine calls the hooks in a fixed order each frame:
/// <see cref="Awake"/> when the component is created (after the whole template or scene it belongs
/// to exists), <see cref="Start"/> before its first frame, <see cref="Update"/>, then
/// <see cref="LateUpdate"/>, and <see cref="OnDestroy"/> when it is destroyed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public Engine Engine => GameObject.Engine;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsAwake && GameObject.ActiveInHierarchy && !IsDestroyed)
            {
                if (value)
                {
                    Engine.AwaitStartAgain(this);
                    OnEnable();
                }
                else
                {
                    OnDisable();
                }
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>False once this component or its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed && GameObject.IsAlive;

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>Awake, not started, and left out of the starts while inactive or disabled.</summary>
    internal bool IsSetAsideForStart { get; set; }

    internal bool IsDestroyed { get; set; }

    internal bool IsDestroyRequested { get; set; }

    internal int CreationIndex { get; set; }

    /// <summary>How many of this component's tasks and repeated calls the scheduler still holds.</summary>
    internal int ScheduledCount { get; set; }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>Runs a timed task hosted by this component; it stops when the component's object is destroyed or deactivated.</summary>
    public TaskHandle StartTask(IEnumerator routine) => Engine.Tasks.Start(this, routine);

    public void StopTask(TaskHandle? task) => task?.Cancel();

    /// <summary>Stops every timed task this component hosts; its repeated calls go on (<see cref="CancelInvoke()"/> stops those).</summary>
    public void StopAllTasks() => Engine.Tasks.CancelTasks(this);

    /// <summary>Calls the operation named <paramref name="methodName"/> once, <paramref name="delay"/> scaled seconds from now.</summary>
    public void Invoke(string methodName, float delay) => Engine.Tasks.Invoke(this, methodName, delay, 0);

    /// <summary>Calls the operation named <paramref name="methodName"/> after <paramref name="delay"/>, then every <paramref name="rate"/> scaled seconds.</summary>
    /// <remarks>Started by name so that an override in a derived kind is the one that runs.</remarks>
    public void InvokeRepeating(string methodName, float delay, float rate)
    {
        if (rate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "A repeated call needs a positive rate.");
        }

        Engine.Tasks.Invoke(this, methodName, delay, rate);
    }

    public void CancelInvoke() => Engine.Tasks.CancelInvokes(this, null);

    public void CancelInvoke(string methodName) => Engine.Tasks.CancelInvokes(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Tasks.IsInvoking(this, methodName);

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public void DestroyComponent() => Engine.Destroy(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>The application stopped running frames (<c>true</c>) or runs them again (<c>false</c>).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>
    /// The window lost (<c>false</c>) or regained (<c>true</c>) focus. Frames keep running meanwhile, so
    /// this is no pause: it is where a game that wants to stop play when the player looks away does so.
    /// </summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
