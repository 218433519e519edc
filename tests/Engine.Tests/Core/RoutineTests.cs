/*
 * Tests routines, which are iterators that a component runs and that pause by yielding a Wait.
 * Pause supplies most of them: it traces a line, yields the given wait and traces another, so the
 * trace shows in which step a routine went on. The tests start them on a shared Owner component,
 * step the world, and cover order, waiting on one another, stopping, failure and the reuse of
 * ended routines.
 */
namespace Ironlark.Engine.Tests;

public sealed class RoutineTests : WorldTest
{
    private readonly Owner _owner;

    public RoutineTests() => _owner = new Node("owner").Add<Owner>();

    [Fact]
    public void TheFirstStepRunsAtOnceAndRoutinesResumeInStartOrder()
    {
        // A wait of zero seconds still lasts until the next step, just like a wait for one frame,
        // so the two resume in the order they were started.
        _owner.StartRoutine(Pause("a", Wait.Seconds(0)));
        _owner.StartRoutine(Pause("b", Wait.Frame));
        AssertTrace("a begins", "b begins");
        Step();
        AssertTrace("a ends", "b ends");
    }

    /// <summary>
    /// Nothing ends at its first step. Run inline through Wait.For, it lets the caller go on within
    /// the same call. Started as its own routine it has already ended as well, yet waiting on its
    /// handle holds the waiter until the next step.
    /// </summary>
    [Fact]
    public void WaitingOnAnEndedRoutineSuspendsButAnInlineStepDoesNot()
    {
        _owner.StartRoutine(Pause("inline", Wait.For(Nothing())));
        _owner.StartRoutine(Pause("waiter", _owner.StartRoutine(Nothing())));
        AssertTrace("inline begins", "inline ends", "waiter begins");
        Step();
        AssertTrace("waiter ends");
    }

    /// <summary>
    /// The inner routine ends during the step, and the outer one goes on in that same step instead
    /// of losing a further frame.
    /// </summary>
    [Fact]
    public void AWaiterGoesOnInTheFrameInWhichItsRoutineEnds()
    {
        _owner.StartRoutine(Outer());
        Step();
        AssertTrace("inner begins", "inner ends", "outer ends");

        Routine Outer()
        {
            yield return _owner.StartRoutine(Pause("inner", Wait.Frame));
            Trace.Add("outer ends");
        }
    }

    [Fact]
    public void AtTimeScaleZeroOnlyScaledWaitsHold()
    {
        Time.Scale = 0;
        _owner.StartRoutine(Pause("scaled", Wait.Seconds(0.1f)));
        _owner.StartRoutine(Pause("real", Wait.RealSeconds(0.1f)));
        _owner.CallLater(() => Trace.Add("called"), 0.1f);
        // Drops the "begins" lines, so that only what resumes is compared.
        Trace.Clear();
        Step(10);
        AssertTrace("real ends");

        Time.Scale = 2;
        Step(4);
        // The delayed call was requested last but runs before the scaled routine goes on.
        AssertTrace("called", "scaled ends");
    }

    /// <summary>
    /// The name is that of the iterator method, so one call stops both routines although they were
    /// given different labels. The two use different waits, so that both kinds are covered.
    /// Activating the node again must not revive what was stopped.
    /// </summary>
    [Theory]
    [InlineData("name")]
    [InlineData("deactivation")]
    [InlineData("destruction")]
    public void EveryInstanceStopsBy(string cause)
    {
        _owner.StartRoutine(Pause("a", Wait.Frame));
        _owner.StartRoutine(Pause("b", Wait.EndOfFrame));
        if (cause == "name")
            _owner.StopRoutines(nameof(Pause));
        else if (cause == "deactivation")
            _owner.Node.SetActive(false);
        else
            _owner.DestroyComponentNow();
        _owner.Node.SetActive(true);
        Step(2);
        AssertTrace("a begins", "b begins");
    }

    [Fact]
    public void AnInactiveOwnerStartsNothingAndNegativeOrZeroWaitsLastOneFrame()
    {
        _owner.Node.SetActive(false);
        // An inactive owner returns a handle that is already done, and the body does not run, so
        // nothing is traced.
        Assert.True(_owner.StartRoutine(Pause("idle", Wait.Frame)).IsDone);
        _owner.Node.SetActive(true);
        AssertTrace();

        _owner.StartRoutine(Pause("negative", Wait.Seconds(-1)));
        // The scene does not exist, but a failed load still ends the wait rather than holding the
        // routine.
        _owner.StartRoutine(Pause("load", Scenes.Load("Nowhere")));
        AssertTrace("negative begins", "load begins");
        Step();
        AssertTrace("negative ends", "load ends");
        Errors.Clear();
    }

    /// <summary>
    /// The failure passes to the routine that waits on the failing one: it is done without having
    /// traced "waiter ends". The error is reported once, not again for the waiter.
    /// </summary>
    [Fact]
    public void AnExceptionEndsTheRoutineAndItsWaitersButNoOther()
    {
        var waiter = _owner.StartRoutine(Pause("waiter", _owner.StartRoutine(Failing())));
        _owner.StartRoutine(Pause("other", Wait.Frame));
        Step(3);
        AssertTrace("waiter begins", "other begins", "other ends");
        Assert.True(waiter.IsDone);
        Assert.Contains("routine Failing", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void ARoutineStoppedBeforeWhatItAwaitedFailsStillLetsItsOwnWaiterGoOn()
    {
        var failing = _owner.StartRoutine(Failing());
        var stopped = _owner.StartRoutine(Pause("stopped", failing));
        _owner.StartRoutine(Pause("waiter", stopped));
        // Stopping cuts the link to the failing routine, so its exception in the next step no
        // longer travels through to the waiter, which goes on normally.
        stopped.Stop();
        Step(2);
        AssertTrace("stopped begins", "waiter begins", "waiter ends");
        Errors.Clear();
    }

    [Fact]
    public void AWaiterOutlivesARoutineThatDiesWithAnotherObject()
    {
        var other = new Node("other").Add<Owner>();
        // The inner argument is evaluated first, so "doomed begins" is traced ahead of "waiter
        // begins".
        _owner.StartRoutine(Pause("waiter", other.StartRoutine(Pause("doomed", Wait.Seconds(9)))));
        other.Node.Destroy();
        Step(2);
        AssertTrace("doomed begins", "waiter begins", "waiter ends");
    }

    [Fact]
    public void AHandleKeptPastItsRoutinesEndNeitherWaitsForNorStopsTheNextRoutine()
    {
        var ended = _owner.StartRoutine(Pause("ended", Wait.Frame));
        Step();
        // The ended routine's bookkeeping now serves this one.
        var next = _owner.StartRoutine(Pause("next", Wait.Seconds(9)));
        _owner.StartRoutine(Pause("waiter", ended));
        // The old handle must not reach the routine that now uses the same bookkeeping: stopping
        // it leaves next running, and the waiter goes on although next has long to wait.
        ended.Stop();
        Step(2);

        Assert.True(ended.IsDone);
        Assert.False(next.IsDone);
        AssertTrace("ended begins", "ended ends", "next begins", "waiter begins", "waiter ends");
    }

    /// <summary>
    /// The first half runs delayed calls beside an iterator and expects the same order, stopping
    /// and error report. The second half checks when the object behind a delayed call may be handed
    /// out again.
    /// </summary>
    [Fact]
    public void ADelayedCallRunsLikeAnIteratorThatWaitsAndCallsAndIsUsedAgainOnlyOnceEnded()
    {
        var running = _owner.StartRoutine(Pause("iterator", Wait.Seconds(0)));
        _owner.StartRoutine(DelayedCall<string>.After(0, "called", Trace.Add));
        _owner.StartRoutine(DelayedCall<string>.After(0, "stopped", Trace.Add)).Stop();
        var failing = _owner.StartRoutine(DelayedCall<string>.After(0, "", _ => throw new InvalidOperationException()));
        AssertTrace("iterator begins");
        Step();
        AssertTrace("iterator ends", "called");
        Assert.True(running.IsDone && failing.IsDone);
        Assert.Contains("routine DelayedCall", Assert.Single(Errors));
        Errors.Clear();

        var first = DelayedCall<string>.After(9, "first", Trace.Add);
        Assert.NotSame(first, DelayedCall<string>.After(9, "second", Trace.Add));
        // Disposing twice may give the object back only once. Otherwise reused and the call made
        // after it would be one and the same object.
        first.Dispose();
        first.Dispose();
        var reused = DelayedCall<string>.After(0, "reused", Trace.Add);
        Assert.Same(first, reused);
        Assert.NotSame(reused, DelayedCall<string>.After(0, "another", Trace.Add));
        _owner.StartRoutine(reused);
        Step();
        AssertTrace("reused");
    }

    /// <summary>
    /// Waits a frame first, so that the exception arises during a step and not inside StartRoutine.
    /// </summary>
    private static Routine Failing()
    {
        yield return Wait.Frame;
        throw new InvalidOperationException();
    }

    private static Routine Nothing()
    {
        yield break;
    }

    /// <summary>
    /// As an iterator it runs nothing until it is started, whereas the wait passed in is evaluated
    /// at the call.
    /// </summary>
    private Routine Pause(string name, Wait wait)
    {
        Trace.Add($"{name} begins");
        yield return wait;
        Trace.Add($"{name} ends");
    }

    private sealed class Owner : Component;
}
