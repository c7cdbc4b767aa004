namespace Harklet.HearingTests;

/// <summary>Says that the words count now, until the adult's first pick shows that they know.</summary>
public sealed class StartNotice : Component
{
    private ObjectCalibrationGame? _game;

    // The game is built after its panels.
    protected override void OnStart() => _game = Stage.Find<ObjectCalibrationGame>();

    protected override void OnUpdate()
    {
        if (_game?.currentTrial.selected is not null)
            Node.SetActive(false);
    }
}
