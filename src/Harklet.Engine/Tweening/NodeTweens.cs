/*
 * Turns requests to move, scale or rotate a node into tweens that the stage's TweenList runs. Each
 * method hands Start a function that the tween calls once, when its delay is over, and that
 * returns the setter for its steps. Toward goes from the value found at that moment to a fixed
 * target, while By adds shares of an amount to whatever the value is by then.
 */
namespace Harklet.Engine;

/// <summary>The tweens of a node, as in <c>node.MoveTo(target, new(2, Ease.OutSine) { Done = Land })</c>.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public void CancelTweens() => node.Stage.Tweens.Cancel(node);

        /// <summary>Any number, for as long as this node lives.</summary>
        public Tween TweenValue(float from, float to, Action<float> apply, Motion motion) =>
            node.Stage.Tweens.Start(node, motion, () => t => apply(float.Lerp(from, to, t)));

        public Tween MoveTo(Vector3 position, Motion motion) => Toward(node, World, position, motion);

        public Tween MoveTo(Axis axis, float position, Motion motion) => Toward(node, World, axis, position, motion);

        public Tween MoveLocalTo(Vector3 position, Motion motion) => Toward(node, Local, position, motion);

        /// <summary>Moves relative to the anchors of the node's rectangle.</summary>
        public Tween MoveAnchoredTo(Vector3 position, Motion motion) => Toward(node, Anchored, position, motion);

        /// <inheritdoc cref="MoveAnchoredTo(Node, Vector3, Motion)"/>
        public Tween MoveAnchoredTo(Axis axis, float position, Motion motion) => Toward(node, Anchored, axis, position, motion);

        public Tween ScaleTo(Vector3 scale, Motion motion) => Toward(node, Scale, scale, motion);

        public Tween ScaleTo(Axis axis, float scale, Motion motion) => Toward(node, Scale, axis, scale, motion);

        // Interpolates the angle as a plain number and does not look for the shorter way: from a
        // reading of 350 to a target of 10 it turns back through 340 degrees.
        public Tween RotateTo(Axis axis, float degrees, Motion motion) => Toward(node, Euler, axis, degrees, motion);

        /// <summary>Moves along the node's own axes.</summary>
        public Tween MoveBy(Vector3 amount, Motion motion) => By(node, amount, node.Translate, motion);

        public Tween PunchPosition(Vector3 amount, float seconds) => node.MoveBy(amount, new(seconds, Ease.Punch));

        public Tween PunchRotation(Vector3 degrees, float seconds) =>
            By(node, degrees, step => node.LocalEulerAngles += step, new(seconds, Ease.Punch));

        public Tween PunchScale(Vector3 amount, float seconds) =>
            By(node, amount, step => node.LocalScale += step, new(seconds, Ease.Punch));
    }

    /// <summary>
    /// In each pair, Get and Set must use the same space, because Toward interpolates from what Get
    /// returns and hands the result to Set.
    /// </summary>
    private static readonly Property World = new(node => node.Position, (node, value) => node.Position = value);
    private static readonly Property Local = new(node => node.LocalPosition, (node, value) => node.LocalPosition = value);
    private static readonly Property Anchored = new(node => node.Offset, (node, value) => node.Offset = value);
    private static readonly Property Scale = new(node => node.LocalScale, (node, value) => node.LocalScale = value);
    private static readonly Property Euler = new(node => node.LocalEulerAngles, (node, value) => node.LocalEulerAngles = value);

    private static Tween Toward(Node node, Property property, Vector3 target, Motion motion) =>
        node.Stage.Tweens.Start(node, motion, () =>
        {
            var from = property.Get(node);
            // Writes all three components, so it overrides whatever else changed this value since
            // the last step.
            return t => property.Set(node, Vector3.Lerp(from, target, t));
        });

    private static Tween Toward(Node node, Property property, Axis axis, float target, Motion motion) =>
        node.Stage.Tweens.Start(node, motion, () =>
        {
            var from = property.Get(node)[(int)axis];
            // Reads the value afresh at each step and replaces one element, so tweens of X and Y
            // can run together without undoing each other.
            return t => property.Set(node, property.Get(node).WithElement((int)axis, float.Lerp(from, target, t)));
        });

    // Applied step by step, so that relative tweens add up when they overlap.
    private static Tween By(Node node, Vector3 amount, Action<Vector3> add, Motion motion)
    {
        // The share of the amount added so far. With an amount of 10, steps at t = 0.25 and 0.6
        // add 2.5 and then 3.5, which makes 6; a curve that falls back takes the difference off
        // again.
        var applied = 0f;
        return node.Stage.Tweens.Start(node, motion, () => t =>
        {
            add(amount * (t - applied));
            applied = t;
        });
    }

    private sealed record Property(Func<Node, Vector3> Get, Action<Node, Vector3> Set);
}
