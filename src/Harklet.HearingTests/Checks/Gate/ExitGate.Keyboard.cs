/*
 * Moves the exit card towards its resting place, or to just above an on-screen keyboard that would
 * cover it. Each frame OnUpdate asks Destination for the target and steps towards it at
 * keyboardIncrement, which initCode refreshes through MatchSpeedToFrameRate whenever it draws a
 * code.
 */
namespace Harklet.HearingTests;

// Keeps the card's number field above an on-screen keyboard.
public sealed partial class ExitGate
{
    private const float FramesToCrossScreen = 30;

    public required Label debug;
    public bool debugKeyboardVisible;
    public Vector3 targetPos;

    /// <summary>The card's speed in pixels per second.</summary>
    public float keyboardIncrement = 5000;
    private Vector3 _restingPlace;

    /// <summary>Where the card rests, in pixels; it follows the window's size.</summary>
    public Vector3 defaultPos => Vector3.Transform(_restingPlace, exitGateCard.Parent!.WorldMatrix);

    /// <summary>
    /// Kept in the parent's space, so that defaultPos can work out the pixels afresh after a
    /// resize.
    /// </summary>
    protected override void OnCreate() => _restingPlace = exitGateCard.LocalPosition;

    protected override void OnUpdate()
    {
        debug.Text = "";
        var card = exitGateCard.Position;
        var fieldHeight = MathF.Truncate(numberInput.Node.Rect.Size.Y * Stage.Screen.Scale);
        targetPos = Destination(card, clearance: Stage.Desktop.KeyboardHeight + fieldHeight);
        var distance = targetPos.Y - card.Y;
        var step = keyboardIncrement * Time.RealDelta;
        // Snapping within a step plus the field's height keeps the card from overshooting and
        // swinging about its target.
        exitGateCard.Position = MathF.Abs(distance) <= fieldHeight + step
            ? targetPos
            : card with { Y = card.Y + MathF.CopySign(step, distance) };
    }

    private Vector3 Destination(Vector3 card, float clearance)
    {
        var keyboardIsShown = debugKeyboardVisible || Stage.Desktop.KeyboardHeight > 0;
        var isClear = clearance < card.Y && numberInput.Node.Position.Y >= clearance;
        return keyboardIsShown && !isClear ? new Vector3(card.X, clearance, 0) : defaultPos;
    }

    private void MatchSpeedToFrameRate()
    {
        // At 1080 pixels and 1/60 s the speed is 1080 / 30 * 60 = 2160; a zero delta would make it
        // infinite, so the old speed stays.
        if (Time.RealDelta > 0)
            keyboardIncrement = Stage.Screen.Height / FramesToCrossScreen / Time.RealDelta;
    }
}
