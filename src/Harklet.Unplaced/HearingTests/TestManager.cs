namespace Harklet.HearingTests;

/// <summary>The least that a resumable game holds.</summary>
public sealed class TestManager : Component, IResumable
{
    private string state = "intro";

    public string State => state;

    public void Resume() => state = "readyForStimuli";
}
