/*
 * Lets a test follow a component's life and interfere with it. Each callback adds the node's name
 * and its own to the list, if one was given; create, update and disable then run an optional
 * action. The note comes first, so the call is recorded even when the action throws or sets off
 * further callbacks.
 */
namespace Harklet.Engine.Tests;

/// <summary>Writes its callbacks into a shared list.</summary>
internal sealed class Probe(List<string>? calls = null) : Component
{
    public Action? WhenCreated { get; init; }

    public Action? WhenUpdated { get; init; }

    public Action? WhenDisabled { get; init; }

    protected override void OnCreate()
    {
        Note("create");
        WhenCreated?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate()
    {
        Note("update");
        WhenUpdated?.Invoke();
    }

    protected override void OnDisable()
    {
        Note("disable");
        WhenDisabled?.Invoke();
    }

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback) => calls?.Add($"{Node.Name} {callback}");
}
