namespace Harklet.Engine;

/// <summary>The volume and pan that the voices of one source share.</summary>
internal sealed class Fader
{
    public float Volume { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    public float Pan { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, -1, 1); }

    /// <summary>Left and right. Pan is a balance: it only ever turns the far ear down.</summary>
    public Vector2 Gains => Volume * new Vector2(1 - Math.Max(Pan, 0), 1 + Math.Min(Pan, 0));
}
