using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class TimedTaskTests
{
    private readonly GameTestHost host = new GameTestHost().Start(SceneNames.Play);

    [Fact]
    public void A_task_hosted_by_an_object_destroyed_before_it_is_due_never_runs()
    {
        var unit = new GameObject("Unit").AddComponent<Idle>();
        var ran = false;
        Master.WaitAndDo(2, () => ran = true, unit, false);

        host.RunSeconds(1);
        unit.GameObject.Destroy();
        host.RunSeconds(2);

        Assert.False(ran);
    }

    [Fact]
    public void A_task_hosted_by_a_deactivated_object_never_runs()
    {
        var dialog = new GameObject("Dialog").AddComponent<Idle>();
        var ran = false;
        Master.WaitAndDo(0.5f, () => ran = true, dialog, true);

        dialog.GameObject.SetActive(false);
        host.RunSeconds(1);

        Assert.False(ran);
    }

    [Fact]
    public void A_real_time_task_runs_after_its_real_seconds_while_the_game_is_frozen()
    {
        var dialog = new GameObject("Dialog").AddComponent<Idle>();
        var ran = false;
        Master.WaitAndDo(0.7f, () => ran = true, dialog, true);

        host.RunRealSeconds(0.6f);
        Assert.False(ran);
        host.RunRealSeconds(0.15f);
        Assert.True(ran);
    }

    [Fact]
    public void A_scaled_task_waits_while_the_game_is_frozen_and_runs_twice_as_fast_at_double_speed()
    {
        var ran = false;
        Master.WaitAndDo(0.7f, () => ran = true, null, false);

        host.RunRealSeconds(5);
        Assert.False(ran);

        host.Engine.Time.TimeScale = 2;
        host.RunSeconds(0.3f);
        Assert.False(ran);
        host.RunSeconds(0.1f);
        Assert.True(ran);
    }

    [Fact]
    public void Without_a_host_the_task_is_parked_on_the_registry_and_survives_scene_loads()
    {
        var ran = 0;
        var task = Master.WaitAndDo(1, () => ran++, null, true);

        host.LoadScene(SceneNames.Menu);
        host.RunSeconds(1.1f);

        Assert.Same(Master.instance, task?.Host);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_host_already_gone_hands_the_task_to_the_registry()
    {
        var gone = new GameObject("Gone").AddComponent<Idle>();
        gone.GameObject.Destroy();
        host.Step();
        var ran = false;

        var task = Master.WaitAndDo(0.2f, () => ran = true, gone, true);
        host.RunSeconds(0.3f);

        Assert.Same(Master.instance, task?.Host);
        Assert.True(ran);
    }

    [Fact]
    public void With_no_living_host_and_no_registry_the_task_is_dropped()
    {
        var gone = new GameObject("Gone").AddComponent<Idle>();
        gone.GameObject.Destroy();
        Master.instance!.GameObject.Destroy();
        host.Step();

        Assert.Null(Master.WaitAndDo(0, () => throw new InvalidOperationException("must not run"), gone, false));
        host.Step(3);
    }

    [Fact]
    public void A_task_without_a_callback_simply_ends()
    {
        var task = Master.WaitAndDo(0.1f, null, null, false);

        host.RunSeconds(0.2f);

        Assert.True(task?.IsFinished);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Waiting_no_real_time_finishes_on_the_first_step(float seconds)
    {
        var wait = Master.WaitForRealSeconds(seconds);

        Assert.False(wait.MoveNext());
    }

    [Fact]
    public void Waiting_real_time_counts_from_the_first_step_not_from_creation()
    {
        var wait = Master.WaitForRealSeconds(0.5f);
        host.RunSeconds(1);

        Assert.True(wait.MoveNext());
        host.RunSeconds(0.4f);
        Assert.True(wait.MoveNext());
        host.RunSeconds(0.15f);
        Assert.False(wait.MoveNext());
    }

    private sealed class Idle : Component
    {
    }
}
