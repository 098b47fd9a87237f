/*
 * Pins down when nodes get their callbacks, how scenes load and unload, and how routines and
 * awaited work resume on the frame loop. Most tests add Probe nodes that write each callback into
 * the shared calls list, then step the host and compare the list. Order matters throughout, since
 * a change takes effect either at once or only at a later point in a step.
 */
namespace Tallowfen.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_template_comes_to_life_when_it_joins_a_scene_and_dies_at_the_end_of_a_frame()
    {
        var parent = new Probe("parent", calls).With(new Probe("hidden", calls).Hidden());
        Assert.Empty(calls);

        host.Add(parent);
        host.Step();
        parent.Destroy();
        // Destroy only marks the node. It gets one more update in the next step and is gone at
        // that step's end, so the second of the two steps adds nothing.
        Assert.True(parent.Exists());
        host.Step(2);

        Assert.False(parent.Exists());
        // Children wake before their parent but are destroyed after it. The hidden child is never
        // enabled, so it wakes and is destroyed with nothing in between.
        Assert.Equal(
            "hidden awake, parent awake, parent enable, parent start, parent update, parent update, parent disable, parent destroy, hidden destroy",
            string.Join(", ", calls)
        );
    }

    [Fact]
    public void Scenes_stack_and_unload_by_name_taking_their_singletons_but_not_kept_nodes()
    {
        Scenes.Register("A", () => new Node().With(new Sole().Named("first"), new Probe("kept", calls)));
        Scenes.Register("B", () => new Sole().Named("second"));
        Scenes.Load("A");
        Scenes.Load("B");
        host.Step();
        // Both scenes hold a Sole, and the one loaded first stays the instance.
        Assert.Equal("first", Sole.Instance.Name);
        // Keeping the probe takes it out of scene A, so that unloading A leaves it active.
        var kept = Scenes.Keep(Scenes.Find<Probe>()!);

        Scenes.Unload("A");
        host.Step();
        // The Sole of scene B does not step in when the first one goes.
        Assert.Null(Sole.Current);
        Assert.True(kept.IsActiveInHierarchy);

        Scenes.LoadOnly("A");
        host.Step();
        Assert.Equal(["A"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal("first", Sole.Instance.Name);
    }

    [Fact]
    public void An_error_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        host.Add(new Thrower());
        host.Add(new Probe("next", calls));

        // The error comes out of Step, yet the probe added after the thrower has had its update in
        // that same step.
        Assert.Contains("broken", Assert.Throws<InvalidOperationException>(() => host.Step()).Message);
        Assert.Contains("next update", calls);
    }

    [Fact]
    public void Routines_wait_on_the_right_clock_and_stop_with_their_node()
    {
        var node = host.Add(new Node());
        Time.Scale = 0;
        var routine = node.StartRoutine(Steps());
        host.Wait(5);
        // Five real seconds pass the wait of one real second, but the nested wait counts scaled
        // time, which stands still.
        Assert.Equal(["begun", "real"], calls);

        Time.Scale = 2;
        // Half a second at double speed is the one scaled second that the nested routine needs.
        host.Wait(0.5f);
        Assert.Equal(["begun", "real", "scaled", "end of frame"], calls);

        node.Active = false;
        Assert.False(routine.IsRunning);

        IEnumerator Steps()
        {
            calls.Add("begun");
            yield return Wait.RealSeconds(1);
            calls.Add("real");
            yield return Nested();
            yield return Wait.EndOfFrame;
            calls.Add("end of frame");
            // This wait never ends by itself, so only switching the node off can stop the routine.
            yield return Wait.Until(() => false);
        }

        IEnumerator Nested()
        {
            yield return Wait.Seconds(1);
            calls.Add("scaled");
        }
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_on_the_frame_loop()
    {
        var work = new TaskCompletionSource();
        var resumedOn = 0;
        // Must run on the test's own thread and before the work finishes: the await captures the
        // context of the thread that reaches it.
        Resume();
        var worker = new Thread(work.SetResult);
        worker.Start();
        worker.Join();
        // The worker has ended by now, so a zero shows that it did not run the continuation
        // itself. Managed thread ids are never zero.
        Assert.Equal(0, resumedOn);

        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);

        async void Resume()
        {
            await work.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_long_stall_gives_one_bounded_step()
    {
        host.Runtime.Step(60);
        // The step given to the game is capped at 0.1 seconds, while the real clock still takes in
        // all 60.
        Assert.Equal(0.1f, Time.Delta);
        Assert.Equal(60, Time.Realtime);
    }

    private sealed class Sole : Node, ISingleton;

    private sealed class Thrower : Node
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }

    private sealed class Probe(string id, List<string> calls) : Node
    {
        protected override void Awake() => calls.Add($"{id} awake");

        protected override void OnEnable() => calls.Add($"{id} enable");

        protected override void Start() => calls.Add($"{id} start");

        protected override void Update() => calls.Add($"{id} update");

        protected override void OnDisable() => calls.Add($"{id} disable");

        protected override void OnDestroy() => calls.Add($"{id} destroy");
    }
}
