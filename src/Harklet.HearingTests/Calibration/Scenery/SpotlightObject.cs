/*
 * Tweens a prop from its start to its target on enter(), and to its exit on leave(); both can be
 * called directly or requested through the flags that OnUpdate polls.
 */
namespace Harklet.HearingTests;

/// <summary>A prop that glides in for a trial and away after it.</summary>
public sealed class SpotlightObject : Component
{
    public Vector3 startPos;
    public Vector3 targetPos;
    public Vector3 exitPos;
    public bool doEnter;
    public bool doLeave;

    public void enter()
    {
        Node.CancelTweens();
        initPos();
        Node.MoveTo(targetPos, new(3.5f, Ease.OutCirc));
    }

    public void leave()
    {
        Node.CancelTweens();
        Node.MoveTo(exitPos, new(4.5f, Ease.InCirc));
    }

    public void initPos()
    {
        Node.Position = startPos;
        DecalController.RemoveAllFrom(Node);
    }

    protected override void OnCreate() => startPos = Node.Position;

    protected override void OnUpdate()
    {
        if (doEnter)
            enter();
        if (doLeave)
            leave();
        // With both flags set, leave() cancels the entry just begun, so the prop heads for the
        // exit from startPos.
        doEnter = doLeave = false;
    }
}
