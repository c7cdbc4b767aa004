namespace Harklet.HearingTests;

/// <summary>Traces the readings from left to right, and starts again when the line is full.</summary>
public sealed class MicLineController : Component
{
    public int maxPoints = 1000;

    /// <summary>Readings to the line's unit of length.</summary>
    public float resolution = 100;

    public int currentPos = 1;
    public Vector3 newPos;
    public Colour newColor = Colour.White;
    public Colour maxColor = Colour.Red;
    public Colour minColor = Colour.Green;

    private LineRenderer _line = null!;

    public void AddPoint(float normalisedDB)
    {
        newColor = Colour.Lerp(minColor, maxColor, normalisedDB);
        _line.Material.SetColour(LineRenderer.TintSlot, newColor);
        _line.PointCount = currentPos = currentPos % maxPoints + 1;
        newPos = new Vector3(currentPos / resolution, normalisedDB, newPos.Z);
        _line.SetPoint(currentPos - 1, newPos);
    }

    protected override void OnCreate() => _line = Node.Require<LineRenderer>();
}
