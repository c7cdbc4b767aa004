namespace Harklet.HearingTests;

/// <summary>
/// A game's automatic player. The players are built on the games, so a game scene only keeps a node for one, named
/// <see cref="NodeName"/>, and the app puts the player there.
/// </summary>
public interface IAutomaticPlayer
{
    public const string NodeName = "_AutoPlayer";
    public const string CalibrationNodeName = "_AutoCalibrationPlayer";

    /// <summary>Starts answering the game, whatever the app-wide switch says.</summary>
    void Engage();
}

/// <summary>The calibration's automatic player, which takes the answers for the ear whose run is starting.</summary>
public interface ICalibrationAutoPlayer
{
    void prepare();
}
