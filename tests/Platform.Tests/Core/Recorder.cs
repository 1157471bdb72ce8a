/*
 * Gives the tests a component whose hook calls can be read back as text. A test usually sets the
 * journal and callbacks in an initialiser and passes the finished instance to AddComponent,
 * because Awake can run during that call. Sharing one journal between recorders shows their order
 * across objects.
 */
using LastLine.Platform.Core;

namespace LastLine.Platform.Tests.Core;

/// <summary>Writes each hook it receives into a shared journal, prefixed with its object's name.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a list of its own, so a recorder given no journal stays out of the others' record.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<Recorder>? OnAwake { get; set; }

    public Action<Recorder>? OnStart { get; set; }

    public Action<Recorder>? OnFrame { get; set; }

    protected internal override void Awake()
    {
        // The entry is written before the callback runs, so whatever the callback causes comes
        // after it in the journal; Start and Update do the same.
        Journal.Add($"{Name}.Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void Start()
    {
        Journal.Add($"{Name}.Start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Journal.Add($"{Name}.Update");
        OnFrame?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");

    protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");

    protected internal override void OnDisable() => Journal.Add($"{Name}.OnDisable");

    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{Name}.OnApplicationPause({paused})");

    protected internal override void OnApplicationFocus(bool hasFocus) => Journal.Add($"{Name}.OnApplicationFocus({hasFocus})");

    /// <summary>
    /// Reached by name through SendMessage, as is Say, so renaming either breaks the tests without
    /// a compile error.
    /// </summary>
    public void Ping() => Journal.Add($"{Name}.Ping");

    public void Say(string word) => Journal.Add($"{Name}.Say({word})");
}
