using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Platform.UI;

/// <summary>
/// The toolkit's pointer handling, once per frame in the animation step (after the frame hooks, so a
/// button's handler sees this frame's game state). It finds the top-most widget that takes input
/// under the pointer — by camera depth, then panel depth, widget depth and hierarchy order; a widget
/// takes input when its object has a <see cref="UIButton"/> or it <see cref="UIWidget.BlocksInput"/>.
/// A button fires on release over itself after a press on itself, never when the press is taken
/// away (<see cref="PointerInput.PointerCancelled"/>); moving a press further than
/// <see cref="DragThreshold"/> under a <see cref="UIScrollView"/> turns it into a drag of that view,
/// and the mouse wheel over such a widget scrolls its view. A press on a draggable <see cref="UISlider"/>
/// sets it and holds it until release.
/// Game code that needs to know whether the pointer is over the UI asks <see cref="WidgetAt"/>.
/// </summary>
public sealed class UIInput : IFrameStage
{
    /// <summary>Layout pixels a press may wander before it becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly DrawableCollector collector = new();
    private readonly Engine engine;
    private Camera? pressCamera;
    private UIButton? pressedButton;
    private UIScrollView? dragTarget;
    private UISlider? pressedSlider;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private bool dragging;

    internal UIInput(Engine engine) => this.engine = engine;

    /// <summary>The widget the pointer went down on, until it goes up.</summary>
    public UIWidget? PressedWidget { get; private set; }

    /// <summary>The input stage of <paramref name="engine"/>, added to its animation step on first use.</summary>
    public static UIInput For(Engine engine) => FrameStages.Of(engine, FrameStage.Input, static e => new UIInput(e));

    /// <summary>The top-most widget that takes input at a screen point, or none.</summary>
    public UIWidget? WidgetAt(Vector2 screenPoint) => WidgetAt(screenPoint, out _);

    public void Advance(FrameTime time)
    {
        var pointer = engine.Input;
        var position = new Vector2(pointer.PointerPosition.X, pointer.PointerPosition.Y);
        if (pointer.PointerDown)
        {
            BeginPress(position);
        }
        else if (pointer.PointerHeld && PressedWidget is not null)
        {
            ContinuePress(position, time.UnscaledDeltaTime);
        }

        if ((pointer.PointerUp || pointer.PointerCancelled) && PressedWidget is not null)
        {
            EndPress(position, pointer.PointerCancelled);
        }

        if (pointer.Wheel != 0 && !dragging)
        {
            WidgetAt(position)?.GameObject.GetComponentInParent<UIScrollView>()?.ScrollWheel(pointer.Wheel);
        }

        lastPosition = position;
    }

    private UIWidget? WidgetAt(Vector2 screenPoint, out Camera? camera)
    {
        // Collecting a camera's widgets leaves the sorted camera list alone, so it can be walked as it is.
        var cameras = collector.SortCameras(engine);
        for (var c = cameras.Count - 1; c >= 0; c--)
        {
            camera = cameras[c];
            if (TopWidget(camera, screenPoint) is { } widget)
            {
                return widget;
            }
        }

        camera = null;
        return null;
    }

    private UIWidget? TopWidget(Camera camera, Vector2 screenPoint)
    {
        collector.Collect(engine, camera);
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var widgets = collector.Widgets;
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            var entry = widgets[i];
            var widget = (UIWidget)entry.Item;
            if (TakesInput(widget) && widget.ContainsWorldPoint(world) && (entry.ClipPanel?.ClipContainsWorldPoint(world) ?? true))
            {
                return widget;
            }
        }

        return null;
    }

    private static bool TakesInput(UIWidget widget) => widget.BlocksInput || widget.GetComponent<UIButton>() is { Enabled: true };

    private void BeginPress(Vector2 position)
    {
        PressedWidget = WidgetAt(position, out pressCamera);
        pressPosition = position;
        dragging = false;
        dragTarget = PressedWidget?.GameObject.GetComponentInParent<UIScrollView>();
        pressedButton = PressedWidget?.GetComponent<UIButton>();
        pressedButton?.Press();
        pressedSlider = PressedWidget?.GetComponent<UISlider>() is { IsDraggable: true } slider ? slider : null;
        FollowWithSlider(position);
    }

    private void FollowWithSlider(Vector2 position)
    {
        if (pressedSlider.Exists() && pressCamera is not null)
        {
            pressedSlider!.FollowPointer(pressCamera.ScreenToWorldPoint(new Vector3(position, 0)));
        }
    }

    private void ContinuePress(Vector2 position, float seconds)
    {
        if (pressedSlider is not null)
        {
            FollowWithSlider(position);
            return;
        }

        if (!dragTarget.Exists() || pressCamera is null)
        {
            return;
        }

        if (!dragging && Vector2.Distance(position, pressPosition) > DragThreshold)
        {
            dragging = true;
            pressedButton?.Release(overButton: false);
            dragTarget!.BeginDrag();
        }

        if (dragging)
        {
            dragTarget!.Drag(pressCamera, lastPosition, position, seconds);
        }
    }

    /// <param name="isCancelled">The press was taken away rather than released: a button under it does not fire.</param>
    private void EndPress(Vector2 position, bool isCancelled)
    {
        if (pressedSlider.Exists())
        {
            FollowWithSlider(position);
            pressedSlider!.Release();
        }
        else if (dragging && dragTarget.Exists())
        {
            dragTarget!.EndDrag();
        }
        else if (pressedButton.Exists())
        {
            pressedButton!.Release(overButton: !isCancelled && WidgetAt(position) == PressedWidget);
        }

        PressedWidget = null;
        pressedButton = null;
        dragTarget = null;
        pressedSlider = null;
        pressCamera = null;
        dragging = false;
    }
}
