/*
 * Plays tweens on a single node and checks its position, scale and callbacks at chosen times. The
 * host moves in frames of 0.05 seconds, so each wait is a run of small steps, and the tolerances
 * absorb the rounding. A test sets its tween up, waits, and reads the node through X or directly.
 */
namespace Tallowfen.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly EngineHost host = new() { FrameTime = 0.05f };
    private readonly Node node;

    /// <summary>
    /// The host comes from a field initializer, which runs before this body, so it is there to take
    /// the node.
    /// </summary>
    public TweenTests() => node = host.Add(new Node());

    private float X => node.LocalPosition.X;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10)]
    [InlineData(LoopType.Yoyo, 7.5f, 0)]
    [InlineData(LoopType.Incremental, 12.5f, 20)]
    public void Loops_continue_in_their_own_way(LoopType type, float inSecondLoop, float atTheEnd)
    {
        node.MoveLocalX(10, 1).Ease(Ease.Linear).Loops(2, type);
        // This is a quarter of the way into the second loop. Restart is at 2.5 again, Yoyo is
        // coming back at 10 - 2.5 = 7.5, and Incremental goes on from 10 to 12.5.
        host.Wait(1.25f);
        Assert.Equal(inSecondLoop, X, 0.01f);
        host.Wait(5);
        Assert.Equal(atTheEnd, X, 0.01f);
    }

    [Fact]
    public void A_from_value_shows_at_once_and_a_relative_goal_counts_from_it()
    {
        node.MoveLocalX(5, 1).From(100).Relative().Delay(1);
        // The start value shows before any frame and in spite of the delay. The goal is then 100 +
        // 5.
        Assert.Equal(100, X);
        host.Wait(2);
        Assert.Equal(105, X);
    }

    [Fact]
    public void Only_unscaled_tweens_play_while_time_is_stopped()
    {
        Time.Scale = 0;
        node.MoveLocalX(1, 0.5f);
        node.MoveLocalY(1, 0.5f).Unscaled();
        host.Wait(1);
        Assert.Equal(new(0, 1), node.LocalPosition);
    }

    [Fact]
    public void A_looping_sequence_replays_its_tweens_and_callbacks_in_order()
    {
        var seen = new List<float>();
        node.Sequence()
            .Append(node.MoveLocalX(4, 0.3f))
            .AppendCallback(() => seen.Add(X))
            .Append(node.MoveLocalX(9, 0.3f).OnComplete(() => seen.Add(X)))
            .InsertCallback(0, () => seen.Add(X))
            .Loops(2);
        host.Wait(2);
        // The callback inserted at 0 sees neither value, so the filter leaves the two others of
        // each pass. The exact match means that each move has landed on its goal when its callback
        // runs.
        Assert.Equal([4, 9, 4, 9], seen.Where(x => x is 4 or 9));
        // Three callbacks in each of two passes.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Pausing_restarting_killing_and_completing()
    {
        var completions = 0;
        var tween = node.MoveLocalX(10, 1).Ease(Ease.Linear).OnComplete(() => completions++);
        host.Wait(0.5f);
        tween.Pause();
        host.Wait(1);
        Assert.Equal(5, X, 0.01f);

        tween.Complete();
        // Completing works on a paused tween: it jumps to the end and reports completion once.
        Assert.Equal((10, 1), (X, completions));

        tween.Restart();
        host.Wait(0.2f);
        node.KillTweens();
        host.Wait(2);
        // Killing leaves the node where 0.2 seconds had brought it and reports no completion, so
        // the count stays at 1.
        Assert.Equal(2, X, 0.01f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_dies_with_its_target()
    {
        node.After(0.5f, () => Assert.Fail("called after the node was destroyed"));
        node.Rotate(360, 1).Forever();
        node.Destroy();
        host.Wait(1);
        // Both the delayed call and the endless rotation must go with the node, or one would still
        // be running.
        Assert.Equal(0, host.Runtime.RunningMotions);
    }

    [Fact]
    public void A_punch_springs_out_and_returns()
    {
        node.PunchScale(0.5f, 0.2f);
        host.Wait(0.1f);
        // Halfway through, the punch is at its peak of 1 + 0.5.
        Assert.Equal(1.5f, node.Scale.X, 0.01f);
        host.Wait(1);
        Assert.Equal(1, node.Scale.X, 0.001f);
    }

    [Fact]
    public void Every_ease_runs_from_start_to_end_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (var step = 0; step < 1000; step++)
                Assert.True(
                    Math.Abs(ease.Apply((step + 1) / 1000f) - ease.Apply(step / 1000f)) < 0.05f,
                    $"{ease} at {step}"
                );
        }
        // This ease has to overshoot its goal before it settles.
        Assert.True(Ease.OutBack.Apply(0.7f) > 1);
        // The fourth power of 0.5, which a float holds exactly.
        Assert.Equal(0.0625f, Ease.InQuart.Apply(0.5f));
    }
}
