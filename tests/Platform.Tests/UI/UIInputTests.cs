/*
 * Drives buttons, scroll views, sliders and panel springs through simulated pointer frames and
 * checks the outcome. Tests build widgets, mostly under the shared root, then feed InputFrame
 * values (position, button down, wheel) to the fixture's Step, so assertions see the state after
 * whole frames. Press, Hold, Release and Click wrap Step, and their order matters because a press
 * or release exists only as a change between successive frames. xUnit makes a new instance for
 * each test case, so no fixture, camera or root is carried over.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Tests.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Platform.Tests.UI;

public sealed class UIInputTests : IDisposable
{
    private const int Interface = 5;
    private static readonly Vector2 centre = new(640, 360);
    private readonly DrawingFixture fx = new();
    private readonly GameObject ui;

    /// <summary>
    /// Field initialisers run before this body, so the fixture exists before the static helpers add
    /// the camera and root. Both get the number 5; the camera test uses 6 for its own pair.
    /// </summary>
    public UIInputTests()
    {
        DrawingFixture.Camera("UI Camera", 1, Interface);
        ui = DrawingFixture.Root("UI Root", Interface);
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The 100 by 100 button is centred on (640, 360) and so spans 590 to 690 by 310 to 410. Row
    /// two presses and releases at different points, both inside, and still clicks; x = 800 lies
    /// outside, so a miss at either end gives none.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 640, 360, 1)]
    [InlineData(680, 400, 600, 320, 1)]
    [InlineData(640, 360, 800, 360, 0)]
    [InlineData(800, 360, 640, 360, 0)]
    public void AButtonClicksOnlyOnAPressAndAReleaseBothOverIt(float downX, float downY, float upX, float upY, int clicks)
    {
        var count = 0;
        var button = Button("Play", () => count++);

        Press(new Vector2(downX, downY));
        Release(new Vector2(upX, upY));

        Assert.Equal(clicks, count);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void APressedButtonShrinksUntilReleased()
    {
        var button = Button("Play", () => { });
        Press(centre);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedScale, button.Transform.LocalScale.X, 4);
        Release(new Vector2(10, 10));
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void ABlockingWidgetAboveStopsClicksBeneathAndPlainWidgetsDoNot()
    {
        var count = 0;
        Button("Under", () => count++);
        // Depth 10 puts the caption above the button, but it does not set BlocksInput, so the
        // click passes through.
        var label = DrawingFixture.Child("Caption", ui).AddComponent(new UILabel { Text = "Play", Depth = 10 });
        Click(centre);
        Assert.Equal(1, count);

        var dialog = DrawingFixture.Child("Dialog", ui).AddComponent(new UIPanel { Depth = 50 });
        // The panel's depth of 50 lifts this blocking sprite over the button, so count stays at 1
        // until it is deactivated.
        var dimmer = DrawingFixture.Child("Blackpanel", dialog.GameObject).AddComponent(new UISprite { Width = 1280, Height = 720, BlocksInput = true });
        Click(centre);
        Assert.Equal(1, count);
        Assert.Same(dimmer, UIInput.For(fx.Engine).WidgetAt(centre));

        dimmer.GameObject.SetActive(false);
        Click(centre);
        Assert.Equal(2, count);
        Assert.NotNull(label);
    }

    [Fact]
    public void CamerasInFrontTakeThePointerFirst()
    {
        var front = DrawingFixture.Camera("Dialog Camera", 9, 6);
        var dialogRoot = DrawingFixture.Root("Dialog Root", 6);
        var count = 0;
        Button("HUD", () => count++);
        var cover = DrawingFixture.Child("BlockTouch", dialogRoot).AddComponent(new UISprite { BlocksInput = true });
        Click(centre);
        Assert.Equal(0, count);

        front.Enabled = false;
        Click(centre);
        Assert.Equal(1, count);
        Assert.NotNull(cover);
    }

    [Fact]
    public void DisabledButtonsLookGreyAndIgnoreClicksButStillBlock()
    {
        var count = 0;
        // Adding 10 here against 1 for the upper button shows which one fired: 0 means the
        // disabled button swallowed the click, 10 would mean it leaked through.
        var under = Button("Under", () => count += 10);
        under.GetComponent<UISprite>()!.Depth = -1;
        var button = Button("Upgrade", () => count++);
        var sprite = button.GetComponent<UISprite>()!;

        button.IsEnabled = false;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), sprite.Color);
        Click(centre);
        Assert.Equal(0, count);

        button.IsEnabled = true;
        Assert.Equal(Color.White, sprite.Color);
        Click(centre);
        Assert.Equal(1, count);
    }

    [Fact]
    public void ButtonsCallANamedHandlerOperationWithTheirObject()
    {
        var panel = DrawingFixture.Child("Panel", ui).AddComponent<HandlerPanel>();
        var button = Button("UnitButton", null);
        button.Target = panel;
        button.HandlerName = nameof(HandlerPanel.OnUnitButton);

        Click(centre);
        Assert.Same(button.GameObject, panel.Clicked);

        button.HandlerName = "Missing";
        // Click is called directly, so the exception for the unknown handler name reaches the
        // assertion without passing through a frame step.
        Assert.Throws<InvalidOperationException>(button.Click);
    }

    [Fact]
    public void DraggingInsideAScrollViewPansItInsteadOfClickingAndLetsItCoast()
    {
        var map = DrawingFixture.Child("LevelSelect", ui).AddComponent(new UIPanel { ClipSize = new Vector2(400, 200) });
        // Without the bounds restriction nothing pulls the content back, so the drag and coast
        // distances can be measured alone.
        var view = map.GameObject.AddComponent(new UIScrollView { RestrictWithinBounds = false });
        var clicks = 0;
        var level = DrawingFixture.Child("Level 1", map.GameObject).AddComponent(new UISprite { Width = 100, Height = 100 });
        level.GameObject.AddComponent(new UIButton { OnClick = () => clicks++ });

        Press(centre);
        Hold(centre + new Vector2(-30, 20));
        Assert.True(view.IsDragging);
        Hold(centre + new Vector2(-60, 40));
        Release(centre + new Vector2(-60, 40));

        Assert.Equal(0, clicks);
        // The pointer moved by (-60, 40) in all, and only x is followed. ClipOffset takes the
        // opposite sign, so the clip window stays put while the content slides under it.
        Assert.Equal(-60, map.Transform.LocalPosition.X, 3);
        Assert.Equal(0, map.Transform.LocalPosition.Y);
        Assert.Equal(60, map.ClipOffset.X, 3);
        Assert.False(view.IsDragging);

        fx.Fixture.Step(30);
        var coasted = map.Transform.LocalPosition.X;
        // Thirty frames of coasting carry it at least 40 units past the -60 of the release; the
        // next sixty may add at most 5, so the motion must have died down.
        Assert.InRange(coasted, -300, -100);
        fx.Fixture.Step(60);
        Assert.InRange(map.Transform.LocalPosition.X, coasted - 5, coasted);
        Assert.Equal(-map.Transform.LocalPosition.X, map.ClipOffset.X, 3);
    }

    /// <summary>
    /// One notch is worth 120 units. Horizontally -2 gives x = -240, while vertically the sign
    /// flips and -2 gives y = 240.
    /// </summary>
    [Theory]
    [InlineData(UIScrollMovement.Horizontal, -2, -240, 0)]
    [InlineData(UIScrollMovement.Horizontal, 1, 120, 0)]
    [InlineData(UIScrollMovement.Vertical, -2, 0, 240)]
    public void TheWheelOverAScrollViewScrollsItOnThroughTheContentAndElsewhereDoesNothing(UIScrollMovement movement, float notches, float x, float y)
    {
        var map = DrawingFixture.Child("LevelSelect", ui).AddComponent(new UIPanel { ClipSize = new Vector2(400, 200) });
        map.GameObject.AddComponent(new UIScrollView { Movement = movement, RestrictWithinBounds = false });
        DrawingFixture.Child("Picture", map.GameObject).AddComponent(new UISprite { Width = 400, Height = 200, BlocksInput = true });

        // x = 940 is outside the 400-wide view, which spans 440 to 840, so this turn must do
        // nothing. The second lands on the blocking picture, which must not keep the wheel from
        // the view.
        fx.Fixture.Step(1, new InputFrame(centre + new Vector2(300, 0), false, Wheel: notches));
        Assert.Equal(Vector3.Zero, map.Transform.LocalPosition);
        fx.Fixture.Step(1, new InputFrame(centre, false, Wheel: notches));

        Assert.Equal(new Vector3(x, y, 0), map.Transform.LocalPosition);
        Assert.Equal(new Vector2(-x, -y), map.ClipOffset);
    }

    [Fact]
    public void AScrollViewLeftOutOfBoundsSpringsBack()
    {
        var map = DrawingFixture.Child("LevelSelect", ui).AddComponent(new UIPanel { ClipSize = new Vector2(400, 200) });
        var view = map.GameObject.AddComponent(new UIScrollView());
        // Slots centred at -150 to 750 make content from -200 to 800, and the 400-wide clip shows
        // -200 to 200. Position 0 is therefore flush left and 200 - 800 = -600 flush right, the
        // two resting places checked below.
        for (var i = 0; i < 10; i++)
        {
            DrawingFixture.Child("Slot " + i, map.GameObject, -150 + i * 100).AddComponent(new UISprite { Width = 100, Height = 100, BlocksInput = true });
        }

        fx.Fixture.Step(60);
        Assert.Equal(0, map.Transform.LocalPosition.X, 2);

        view.Scroll(new Vector2(300, 0));
        fx.Fixture.Step(120);
        Assert.Equal(0, map.Transform.LocalPosition.X, 1);
        Assert.Equal(0, map.ClipOffset.X, 1);

        view.Scroll(new Vector2(-2000, 0));
        fx.Fixture.Step(120);
        Assert.Equal(-600, map.Transform.LocalPosition.X, 1);
        Assert.Equal(600, map.ClipOffset.X, 1);
    }

    [Fact]
    public void ASpringGlidesToItsTargetAndSwitchesOff()
    {
        var map = DrawingFixture.Child("LevelSelect", ui).AddComponent(new UIPanel { ClipSize = new Vector2(400, 200) });
        var finished = false;
        var spring = SpringPanel.Begin(map.GameObject, new Vector3(-500, 0, 0), 100);
        spring.OnFinished = () => finished = true;
        // With game time stopped, the spring can only finish if it runs on unscaled time.
        fx.Engine.Time.TimeScale = 0;

        fx.Fixture.Step(60);
        Assert.True(finished);
        Assert.False(spring.Enabled);
        Assert.Equal(new Vector3(-500, 0, 0), map.Transform.LocalPosition);
        Assert.Equal(new Vector2(500, 0), map.ClipOffset);
    }

    [Fact]
    public void ADraggableSliderTakesTheValueUnderThePointerFromThePressToTheReleaseAndAPlainOneIgnoresIt()
    {
        var released = new List<float>();
        var slider = Slider("Volume", draggable: true);
        slider.OnReleased = released.Add;
        var bar = Slider("Health", draggable: false);
        bar.Transform.LocalPosition = new Vector3(0, -100, 0);

        // The slider spans x = 540 to 740, so 590 reads 50 / 200 = 0.25 and 690 reads 0.75. That
        // second point is 30 off the centre line of a bar only 20 high, so the slider keeps
        // following after the pointer leaves it. The release at 1040 clamps to 1 and is reported
        // once.
        Press(centre - new Vector2(50, 0));
        Assert.Equal(0.25f, slider.Value, 3);
        Hold(centre + new Vector2(50, 30));
        Assert.Equal(0.75f, slider.Value, 3);
        Release(centre + new Vector2(400, 0));
        Assert.Equal(1f, slider.Value);
        Assert.Equal([1f], released);

        Click(centre - new Vector2(100, 100));
        Assert.Equal(0.5f, bar.Value);
    }

    private UISlider Slider(string name, bool draggable)
    {
        var o = DrawingFixture.Child(name, ui);
        o.AddComponent(new UISprite { Width = 200, Height = 20 });
        var slider = o.AddComponent(new UISlider { Value = 0.5f });
        slider.IsDraggable = draggable;
        return slider;
    }

    private UIButton Button(string name, Action? onClick)
    {
        var o = DrawingFixture.Child(name, ui);
        o.AddComponent(new UISprite { Width = 100, Height = 100 });
        return o.AddComponent(new UIButton { OnClick = onClick });
    }

    private void Press(Vector2 at) => fx.Fixture.Step(1, new InputFrame(at, true));

    /// <summary>
    /// Sends the same frame as Press; it counts as a hold only because the frame before it was also
    /// down.
    /// </summary>
    private void Hold(Vector2 at) => fx.Fixture.Step(1, new InputFrame(at, true));

    private void Release(Vector2 at) => fx.Fixture.Step(1, new InputFrame(at, false));

    private void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    private sealed class HandlerPanel : Component
    {
        public GameObject? Clicked { get; private set; }

        public void OnUnitButton(GameObject button) => Clicked = button;
    }
}
