/*
 * Checks the easing curves and the tweens that move or scale a node over the host's time. Tests
 * start a tween on one shared node, run the headless host for a chosen time, and read the node's
 * position or scale back.
 */
using Harklet.Headless;

namespace Harklet.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _node;

    public TweenTests() => _node = _host.Show(new Node("node"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_ease_rises_from_zero_to_one()
    {
        Curve[] curves =
        [
            Ease.Linear, Ease.InSine, Ease.OutSine, Ease.InOutSine, Ease.InOutQuad,
            Ease.InCubic, Ease.OutCubic, Ease.InCirc, Ease.OutCirc, Ease.OutExpo,
        ];

        Assert.All(curves, curve =>
        {
            var values = Enumerable.Range(0, 21).Select(i => curve(i / 20f)).ToList();
            // The ends are compared without tolerance, so a curve must give exactly 0 and 1.
            Assert.Equal((0, 1), (values[0], values[^1]));
            // Sorting must change nothing: a curve may stay level between samples 0.05 apart but
            // not fall.
            Assert.Equal(values.Order(), values);
        });
    }

    [Fact]
    public void A_tween_of_no_length_completes_at_once()
    {
        var done = false;
        // Done runs inside this call; no frame is stepped before the check.
        _node.MoveTo(Axis.Y, 3, new(0, Ease.InSine) { Done = () => done = true });

        Assert.True(done);
        Assert.Equal(new Vector3(0, 3, 0), _node.Position);
    }

    [Fact]
    public void A_delayed_ping_pong_starts_from_where_the_node_is_by_then_and_returns_there()
    {
        var tween = _node.MoveLocalTo(new Vector3(10, 0, 0), new(1, Ease.Linear) { Delay = 1, PingPong = true });
        // Moves the node during the delay. At 1.5 seconds the tween is halfway from 2 to 10, which
        // is 6; had it started from the old place it would be at 5. It is back at 2 after 3
        // seconds.
        _node.At(2, 0);
        _host.Run(1.5);
        Assert.Equal(6, _node.Position.X, 2);

        _host.Run(1.6);
        Assert.True(tween.IsDone);
        Assert.Equal(2, _node.Position.X);
    }

    [Fact]
    public void Overlapping_punches_leave_no_drift_and_a_cancelled_tween_does_not_complete()
    {
        _node.PunchScale(Vector3.One, 1);
        _host.Run(0.1);
        Assert.True(_node.LocalScale.X > 1.5f);
        // The second punch starts while the scale is still off its rest, and must not take that
        // value as the one to return to.
        _node.PunchScale(Vector3.One, 1);
        _host.Run(2);
        Assert.Equal(1, _node.LocalScale.X, 4);

        _node.MoveBy(Vector3.One, new(1, Ease.Linear) { Done = () => Assert.Fail("Completed") });
        _node.CancelTweens();
        _host.Run(2);
    }
}
