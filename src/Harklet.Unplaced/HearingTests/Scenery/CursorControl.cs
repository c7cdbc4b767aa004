namespace Harklet.HearingTests;

/// <summary>Hides the system pointer and records which pointer the scene would like.</summary>
public sealed class CursorControl : Component
{
    private static readonly RunLocal<CursorType> Chosen = new();

    public enum CursorType
    {
        None,
        Point,
        Click,
        Drive,
        Listen,
    }

    public static CursorType currentType => Chosen.Value;

    public void SetCursor(CursorType cursorChosen) => Chosen.Value = cursorChosen;

    protected override void OnStart()
    {
        Stage.Desktop.CursorVisible = false;
        SetCursor(CursorType.Point);
    }
}
