namespace Harklet.HearingTests;

/// <summary>The least that a resumable game holds.</summary>
public sealed class TestManager : Component, IResumable
{
    public string State { get; private set; } = "intro";

    public void Resume() => State = "readyForStimuli";
}
