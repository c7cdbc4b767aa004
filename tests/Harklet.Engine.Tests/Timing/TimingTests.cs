/*
 * Checks when routines and timers end as frames pass, under scaled time, stalls, hiding,
 * destruction and failure. Each test starts work on a probe component in a headless host, moves
 * time with Run or Step, and compares the order in which names were added to the shared event
 * list.
 */
using Harklet.Headless;

namespace Harklet.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = [];
    private readonly Probe _owner;

    public TimingTests() => _host.Show(new Node("owner", new Probe().As(out _owner)));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void At_time_scale_zero_only_real_waits_end()
    {
        _owner.StartRoutine(After(Wait.Seconds(1), "game"));
        _owner.StartRoutine(After(Wait.RealSeconds(1), "real"));
        _owner.StartTimer("timer", 0.5f, () => _events.Add("timer"));
        _host.Stage.Time.Scale = 0;
        _host.Run(5);
        Assert.Equal(["real"], _events);

        // At four times the speed, 0.27 real seconds make 1.08 game seconds, enough for the timer
        // at 0.5 and then the wait of 1. Neither had moved on while the scale was zero.
        _host.Stage.Time.Scale = 4;
        _host.Run(0.27);
        Assert.Equal(["real", "timer", "game"], _events);
    }

    [Fact]
    public void A_routine_waits_for_another_and_ends_when_its_node_is_hidden_while_a_timer_goes_on()
    {
        _owner.StartRoutine(After(_owner.StartRoutine(After(Wait.Seconds(1), "inner")), "outer"));
        _owner.StartRoutine(After(Wait.Seconds(2), "too late"));
        _owner.StartTimer("timer", 2, () => _events.Add("timer"));
        _host.Run(1.1);
        // Hiding ends the two-second routine for good, since showing the node again at once does
        // not bring it back. The timer still fires at 2, within the 3.1 seconds run in total.
        _owner.Node.SetActive(false);
        _owner.Node.SetActive(true);
        _host.Run(2);

        Assert.Equal(["inner", "outer", "timer"], _events);
    }

    [Fact]
    public void Routines_that_wait_on_each_other_go_on_in_the_frame_where_the_innermost_ends()
    {
        // Each started by the one before, so each stands after its caller: a call three deep, as the start-up makes.
        var answered = false;
        _owner.StartRoutine(Calling(() => Calling(() => Calling(null, "inner"), "middle"), "outer"));
        // Gives the three routines time to start and wait before the answer comes.
        _host.Step(3);
        answered = true;
        _host.Step();
        var frame = _host.Stage.Time.FrameNumber;

        Assert.Equal([$"inner {frame}", $"middle {frame}", $"outer {frame}"], _events);

        // The callee is a function, so its routine is started from inside the caller's body and
        // not before it.
        IEnumerator<Wait> Calling(Func<IEnumerator<Wait>>? callee, string name)
        {
            yield return callee is null ? Wait.Until(() => answered) : _owner.StartRoutine(callee());
            _events.Add($"{name} {_host.Stage.Time.FrameNumber}");
        }
    }

    [Fact]
    public void A_stall_counts_as_a_tenth_of_a_second_and_timers_due_together_keep_their_order()
    {
        _owner.StartTimer("second", 0.08f, () => _events.Add("second"));
        _owner.StartTimer("cancelled", 0.06f, () => _events.Add("cancelled"));
        // The timer at 0.04 runs before the one at 0.06 although both are due in this frame, so
        // its cancellation still counts.
        _owner.StartTimer("first", 0.04f, () =>
        {
            _events.Add("first");
            _owner.CancelTimer("cancelled");
        });
        _owner.StartTimer("later", 0.2f, () => _events.Add("later"));
        // The 30-second frame counts as 0.1, which reaches 0.04 and 0.08 but not 0.2.
        _host.FrameLength = TimeSpan.FromSeconds(30);
        _host.Step();

        Assert.Equal(["first", "second"], _events);
    }

    [Fact]
    public void A_repeating_timer_keeps_its_beat_until_its_node_ends()
    {
        // The first beat comes after 1 second and the next ones 2 apart, giving 1, 3 and 5 within
        // 6 seconds.
        _owner.RepeatTimer("beat", 1, 2, () => _events.Add($"{_host.Stage.Time.Game:0}"));
        _host.Run(6);
        _owner.Node.Destroy();
        _host.Run(6);

        Assert.Equal(["1", "3", "5"], _events);
    }

    [Fact]
    public void A_routine_that_fails_is_over()
    {
        var routine = _owner.StartRoutine(After(Wait.Until(() => throw new FormatException()), "never"));

        // The exception reaches the caller of Step. The second Step must not throw again, which
        // shows that the failed condition is no longer asked.
        Assert.Throws<FormatException>(() => _host.Step());
        _host.Step();
        Assert.True(routine.IsDone);
    }

    private IEnumerator<Wait> After(Wait wait, string name)
    {
        yield return wait;
        _events.Add(name);
    }
}
