/*
 * Checks how dialogs are opened, stacked, covered and closed by the UI controller, using the bare
 * RecordingDialog as the one on show. UI.ShowDialog appends to the static
 * Dialog.listDialogShowing, and the static root, dimmer and touch blocker are switched on and off
 * with that stack. Each test gets a fresh scene from Started, opens dialogs without letting time
 * pass, and then runs the host as far as the moment it wants to inspect. Waits end 0.05 s past a
 * slide or stop 0.1 s short of it, so the checks do not hang on a single frame.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Tests.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.UI;

public sealed class DialogStackTests
{
    private const float Duration = 0.4f;

    private static UIController UI => Master.UI!;

    /// <summary>
    /// The live static list, oldest dialog first, so [^1] is the one opened last.
    /// </summary>
    private static List<GameObject> Showing => Dialog.listDialogShowing;

    [Fact]
    public void ADialogSlidesFromTheTopToTheCentreInRealTimeAndSeesItsHooksInOrder()
    {
        var host = Started();
        // Battle time stands still here, so a slide driven by scaled time would never arrive and
        // the checks at the end would fail.
        host.Engine.Time.TimeScale = 0;

        var dialog = Open(ShowDialogType.FromTop);

        // No frame has run since the opening: the dialog waits at the top position, fully
        // transparent, with its first three hooks already called. OnStart comes only with the next
        // step.
        Assert.Equal(UI.pos[1]!.Transform.Position, dialog.Transform.Position);
        Assert.Equal(0, Panel(dialog).Alpha);
        Assert.Equal(["AssignObjects", "OnAwake", "OnOpen"], Hooks(dialog));
        host.Step();
        Assert.Equal(["AssignObjects", "OnAwake", "OnOpen", "OnStart"], Hooks(dialog));
        Assert.Contains(host.Audio.Voices, v => v.Clip.Name == DialogController.ShowHideSound);

        host.RunSeconds(Duration + 0.05f);

        Assert.Equal("OnShowComplete", Hooks(dialog)[^1]);
        Assert.Equal(UI.pos[4]!.Transform.Position, dialog.Transform.Position);
        Assert.Equal(1, Panel(dialog).Alpha);
        Assert.True(Dialog.root!.ActiveSelf && Dialog.blackPanel!.ActiveSelf && Dialog.blockTouch!.ActiveSelf);
    }

    [Fact]
    public void OpeningOnTheCentrePlacesItThereAtOnceButCompletesOnlyAfterTheDuration()
    {
        var host = Started();
        var completed = 0;

        // Calls the controller directly because the Open helper passes no action for a completed
        // opening, and that action is what is counted here.
        UI.ShowDialog(RecordingDialog.TemplateName, Duration, null, () => completed++, null, ShowDialogType.Center, true, false, true);
        var dialog = Showing[^1];

        Assert.Equal(UI.pos[4]!.Transform.Position, dialog.Transform.Position);
        host.RunSeconds(Duration - 0.1f);
        Assert.Equal(0, completed);
        Assert.DoesNotContain("OnShowComplete", Hooks(dialog));

        host.RunSeconds(0.15f);
        Assert.Equal(1, completed);
        Assert.Equal("OnShowComplete", Hooks(dialog)[^1]);
    }

    [Fact]
    public void DialogsBeneathThePushedBackOnesAreOrderedAndTheUncoveredOneComesToTheFront()
    {
        var host = Started();
        var first = Open();
        var second = Open();
        // Covering a dialog takes its panel from the template's depth of 50 down to 48; the newest
        // keeps 50.
        Assert.Equal([48, RecordingDialog.TemplateDepth], Depths(first, second));

        var third = Open();
        // The first stays at 48 and the second drops from 50 to 47, so no two covered panels share
        // a depth.
        Assert.Equal([48, 47, RecordingDialog.TemplateDepth], Depths(first, second, third));

        Close(host, third);

        Assert.Equal([first, second], Showing);
        // The uncovered dialog is given depth 100 and does not return to its template's 50.
        Assert.Equal(100, Panel(second).Depth);
        Assert.True(Dialog.root!.ActiveSelf && Dialog.blackPanel!.ActiveSelf && Dialog.blockTouch!.ActiveSelf);
    }

    [Fact]
    public void ClosingTheLastDialogSwitchesTheStackOffBeforeItsCloseActionWhichRunsWhileItIsStillListed()
    {
        var host = Started();
        var seen = new List<string>();
        // The state is written down inside the action, since by the time the test looks again the
        // dialog has also left the list.
        var dialog = Open(onCloseComplete: () =>
            seen.Add($"root {Dialog.root!.ActiveSelf}, dimmer {Dialog.blackPanel!.ActiveSelf}, blocker {Dialog.blockTouch!.ActiveSelf}, listed {Showing.Count}"));
        host.RunSeconds(Duration + 0.05f);

        dialog.GetComponent<DialogController>()!.Close(null);
        host.RunSeconds(DialogController.CloseSpeed - 0.1f);
        Assert.Empty(seen);
        // With 0.1 s of the slide left the panel is partly faded, which shows that the alpha falls
        // gradually.
        Assert.InRange(Panel(dialog).Alpha, 0.1f, 0.5f);
        host.RunSeconds(0.15f);

        Assert.Equal(["root False, dimmer False, blocker False, listed 1"], seen);
        Assert.Empty(Showing);
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void ACloseActionThatOpensTheNextDialogSwitchesTheStackBackOnAndPushesTheClosingOneBack()
    {
        var host = Started();
        GameObject? next = null;
        // The inner Open runs while the closing dialog is still listed, so the stack treats that
        // one as covered by the new one.
        var closing = Open(onCloseComplete: () => next = Open());
        // Fetched beforehand, because the dialog is no longer alive when its depth is checked.
        var closingPanel = Panel(closing);

        Close(host, closing);

        Assert.NotNull(next);
        Assert.Equal(48, closingPanel.Depth);
        Assert.False(closing.IsAlive);
        Assert.Equal([next!], Showing);
        Assert.True(Dialog.root!.ActiveSelf && Dialog.blackPanel!.ActiveSelf && Dialog.blockTouch!.ActiveSelf);
    }

    [Fact]
    public void ASecondCloseOfADialogAlreadySlidingOutIsIgnored()
    {
        var host = Started();
        // The counts tell the actions apart: the dialog's own adds 1 and the one given to the
        // second close adds 10. A total of 1 means the first close finished once; 11 would mean
        // that both had run.
        var closed = 0;
        var dialog = Open(onCloseComplete: () => closed++);
        var controller = dialog.GetComponent<DialogController>()!;

        controller.Close(null);
        host.Step();
        controller.Close(null);
        UI.CloseDialog(dialog, 0.1f, () => closed += 10, CloseDialogType.ToLeft, true, false, true);
        host.RunSeconds(DialogController.CloseSpeed + 0.05f);

        Assert.Equal(1, closed);
        Assert.Empty(Showing);
    }

    [Fact]
    public void ADialogClosedDuringItsOpeningSlideLeavesWithoutCompletingTheOpening()
    {
        var host = Started();
        var completed = 0;
        UI.ShowDialog(RecordingDialog.TemplateName, Duration, null, () => completed++, null, ShowDialogType.FromLeft, true, false, true);
        var dialog = Showing[^1];
        // Keeps hold of the list itself, as the dialog is destroyed before the hooks are checked.
        var hooks = Hooks(dialog);
        host.RunSeconds(Duration / 2);

        dialog.GetComponent<DialogController>()!.Close(null);
        // Waits for the closing slide and a whole opening besides. The opening had 0.2 s left to
        // run, so a completion that had not been cancelled would have come by now.
        host.RunSeconds(DialogController.CloseSpeed + Duration);

        Assert.Equal(0, completed);
        Assert.DoesNotContain("OnShowComplete", hooks);
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void WhileADialogIsOpenNeitherTheBattleNorTheHudBeneathItTakesThePointer()
    {
        var host = Started();
        var received = new List<string>();
        // The unit and the HUD button lie at the same point, so a single press tests both layers
        // at once.
        var spot = new System.Numerics.Vector3(0.5f, -0.5f, 0);
        var unit = new GameObject("Unit", host.Find(GameplayController.GameplayRootName)) { Layer = SceneLayers.Gameplay };
        unit.Transform.Position = spot;
        unit.AddComponent(new BoxCollider2D { Size = new(80, 80) });
        unit.AddComponent(new TouchRecorder { Received = received });
        var hudButton = new GameObject("HudButton", host.Find(UIController.UIRootName)) { Layer = SceneLayers.UI };
        hudButton.Transform.Position = spot;
        hudButton.AddComponent(new UITexture { Size = new(80, 80) });
        hudButton.AddComponent(new UIButton { OnClick = () => received.Add("HudButton:click") });

        var dialog = Open(ShowDialogType.Center);
        // Pressed before any time has run, so the pointer must be blocked from the moment of
        // opening and not only after the slide.
        host.Press(spot);
        host.Release();
        Assert.Empty(received);

        Close(host, dialog);
        host.Press(spot);
        host.Release();
        // OnTouching entries are dropped, leaving only the start and end of the touch and the
        // click. With the dialog gone, one press reaches the unit and the HUD button alike.
        Assert.Equal(["Unit:OnTouchIn", "Unit:OnTouchUp", "HudButton:click"], received.Where(r => !r.EndsWith("OnTouching", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADialogWithoutATemplateOpensNothingAndLeavesTheScreenUndimmed()
    {
        var host = Started();

        UI.ShowDialog("NoSuchDialog", Duration);
        host.Step();

        // A failed opening must leave neither a list entry nor an active root behind, or the
        // screen would stay covered with nothing to close. The log names the missing template.
        Assert.Empty(Showing);
        Assert.False(Dialog.root!.ActiveSelf);
        Assert.True(host.Log.Contains("\"NoSuchDialog\""));
    }

    [Fact]
    public void ANewSceneBringsItsOwnRootAndForgetsTheDialogsOfTheOldOne()
    {
        var host = Started();
        Open();
        // The static is replaced when the next scene loads, so the old root is kept here for
        // comparison.
        var oldRoot = Dialog.root;

        host.LoadScene(SceneNames.Menu);

        Assert.Empty(Showing);
        Assert.NotSame(oldRoot, Dialog.root);
        Assert.False(Dialog.root!.ActiveSelf);
        Assert.NotNull(host.Find(UIController.PosUIName));
        // The template was registered with the engine and not with the scene, so it can be opened
        // again without a second Install.
        Open();
        Assert.Single(Showing);
    }

    [Fact]
    public void TheBackKeyClosesOnlyTheTopDialogAndNothingWhileTheDoorsAreShut()
    {
        var host = Started();
        var first = Open();
        var second = Open();
        // Both openings are finished first, so the back key meets dialogs at rest.
        host.RunSeconds(Duration + 0.05f);

        host.PressBack();
        host.RunSeconds(DialogController.CloseSpeed + 0.05f);

        Assert.False(second.IsAlive);
        Assert.Equal([first], Showing);

        // While the transition is under way the back key must do nothing: after the time a close
        // would take, the first dialog is still listed.
        UI.Transition(null, null, 0.6f, 0.2f);
        host.PressBack();
        host.RunSeconds(DialogController.CloseSpeed + 0.05f);
        Assert.Equal([first], Showing);
    }

    /// <summary>
    /// Puts the recording template into the host's engine and starts the Play scene, which provides
    /// the UI controller and the dialog root that the tests rely on.
    /// </summary>
    private static GameTestHost Started()
    {
        var host = new GameTestHost();
        RecordingDialog.Install(host);
        return host.Start(SceneNames.Play);
    }

    /// <summary>
    /// Returns at the very start of the opening, with no frame run. A test that needs the dialog in
    /// place must run the host for Duration itself.
    /// </summary>
    private static GameObject Open(ShowDialogType showDialogType = ShowDialogType.FromTop, Action? onCloseComplete = null)
    {
        UI.ShowDialog(RecordingDialog.TemplateName, Duration, null, null, onCloseComplete, showDialogType, true, false, true);
        return Showing[^1];
    }

    /// <summary>
    /// Closes through the dialog's own controller and waits out the slide, so the dialog has left
    /// the list on return.
    /// </summary>
    private static void Close(GameTestHost host, GameObject dialog)
    {
        dialog.GetComponent<DialogController>()!.Close(null);
        host.RunSeconds(DialogController.CloseSpeed + 0.05f);
    }

    /// <summary>
    /// Hands out the dialog's own list and no copy, so a reference taken early also sees hooks
    /// added later.
    /// </summary>
    private static List<string> Hooks(GameObject dialog) => dialog.GetComponent<RecordingDialog>()!.hooks;

    private static UIPanel Panel(GameObject dialog) => dialog.GetComponent<UIPanel>()!;

    private static int[] Depths(params GameObject[] dialogs) => [.. dialogs.Select(d => Panel(d).Depth)];
}
