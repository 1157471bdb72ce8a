using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Core;

/// <summary>
/// Turns the one pointer into the messages "OnTouching", "OnTouchIn" and "OnTouchUp" for the objects
/// under it, and into three lists of subscribed actions. While an active object whose name contains
/// "BlockTouch" is under the pointer (a modal dialog's blocker), only objects tagged
/// "CanNotBeBlockTouch" still receive the messages. A press taken by a full-screen ad sends no
/// "OnTouchUp", while the touch-up actions still run, so a drag under way ends.
/// </summary>
public sealed class TouchController : Component
{
    public const string BlockTouchName = "BlockTouch";
    public const string CanNotBeBlockTouchTag = "CanNotBeBlockTouch";

    public Vector3 mousePositionGameplay;

    public Vector3 mousePositionUI;

    public bool isTouching;

    public readonly List<GameObject> listObjectsAtMousePosition = [];

    public readonly List<Action> TouchInEvents = [];

    public readonly List<Action> TouchUpEvents = [];

    public readonly List<Action> TouchingEvents = [];

    private readonly List<RaycastHit2D> hits = [];
    private readonly List<Action> running = [];

    private static Camera? GameplayCamera => Registry.Current.Cameras.Of(CameraRole.Battle);

    private static Camera? HudCamera => Registry.Current.Cameras.Of(CameraRole.Hud);

    private static Camera? MenuCamera => Registry.Current.Cameras.Of(CameraRole.Menu);

    /// <summary>Subscribes <paramref name="ev"/> unless the same operation on the same target is already there.</summary>
    public void AddTouchEvent(TouchType touchType, Action ev)
    {
        var list = EventsOf(touchType);
        if (!list.Contains(ev))
        {
            list.Add(ev);
        }
    }

    public void RemoveTouchEvent(TouchType touchType, Action ev) => EventsOf(touchType).Remove(ev);

    /// <summary>A drag started on a button: <paramref name="drag"/> runs every held frame and <paramref name="drop"/> at the release, wherever the pointer is then.</summary>
    public void AddDragEvents(Action drag, Action drop)
    {
        AddTouchEvent(TouchType.Touching, drag);
        AddTouchEvent(TouchType.TouchUp, drop);
    }

    public void RemoveDragEvents(Action drag, Action drop)
    {
        RemoveTouchEvent(TouchType.Touching, drag);
        RemoveTouchEvent(TouchType.TouchUp, drop);
    }

    /// <summary>Refreshes and returns the objects under the pointer, through the battle, HUD and menu cameras in that order.</summary>
    public List<GameObject> GetObjectsAtMousePosition()
    {
        listObjectsAtMousePosition.Clear();
        AddObjectsSeenBy(GameplayCamera);
        AddObjectsSeenBy(HudCamera);
        AddObjectsSeenBy(MenuCamera);
        return listObjectsAtMousePosition;
    }

    public void SendMessengerToObjectsAtMousePosition(string messenger)
    {
        GetObjectsAtMousePosition();
        var blocked = IsBlocked();
        foreach (var target in listObjectsAtMousePosition)
        {
            if (!blocked || target.Tag == CanNotBeBlockTouchTag)
            {
                target.SendMessage(messenger);
            }
        }
    }

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<TouchController>().Claim(this);
    }

    protected override void Update()
    {
        isTouching = Input.PointerHeld;
        if (Input.PointerHeld)
        {
            SendMessengerToObjectsAtMousePosition("OnTouching");
            Run(TouchingEvents);
        }

        if (Input.PointerDown)
        {
            SendMessengerToObjectsAtMousePosition("OnTouchIn");
            Run(TouchInEvents);
        }

        if (Input.PointerUp)
        {
            SendMessengerToObjectsAtMousePosition("OnTouchUp");
            Run(TouchUpEvents);
        }
        else if (Input.PointerCancelled)
        {
            // A press taken by an ad is no touch on what lies under it, but a drag under way still ends.
            Run(TouchUpEvents);
        }

        UpdatePositions();
    }

    private List<Action> EventsOf(TouchType touchType) => touchType switch
    {
        TouchType.TouchIn => TouchInEvents,
        TouchType.TouchUp => TouchUpEvents,
        TouchType.Touching => TouchingEvents,
        _ => throw new ArgumentOutOfRangeException(nameof(touchType), touchType, "Unknown touch type."),
    };

    /// <summary>
    /// Runs the actions over a copy of the list, so an action may subscribe or unsubscribe safely;
    /// such a change takes effect from the next run.
    /// </summary>
    private void Run(List<Action> events)
    {
        if (events.Count == 0)
        {
            return;
        }

        running.Clear();
        running.AddRange(events);
        for (var i = 0; i < running.Count; i++)
        {
            running[i]?.Invoke();
        }

        running.Clear();
    }

    private void AddObjectsSeenBy(Camera? camera)
    {
        if (camera is null)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        Engine.Physics.RaycastAll(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y), hits);
        foreach (var hit in hits)
        {
            var target = hit.Collider.GameObject;
            if (!listObjectsAtMousePosition.Contains(target))
            {
                listObjectsAtMousePosition.Add(target);
            }
        }
    }

    private bool IsBlocked()
    {
        foreach (var target in listObjectsAtMousePosition)
        {
            if (target.ActiveSelf && target.Name.Contains(BlockTouchName, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private void UpdatePositions()
    {
        var pointer = Input.PointerPosition;
        if (GameplayCamera is { } gameplay)
        {
            mousePositionGameplay = gameplay.ScreenToWorldPoint(pointer);
        }

        if (HudCamera is { } hud)
        {
            mousePositionUI = hud.ScreenToWorldPoint(pointer);
        }

        // The menu's camera wins when both UI controllers exist.
        if (MenuCamera is { } menu)
        {
            mousePositionUI = menu.ScreenToWorldPoint(pointer);
        }
    }
}
