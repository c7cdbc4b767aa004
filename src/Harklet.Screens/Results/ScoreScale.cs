namespace Harklet.Screens;

/// <summary>A bar from 0 to <see cref="Top"/> in the colours of its three ranges.</summary>
public sealed class ScoreScale : Component
{
    public const float Top = 145;
    public const float HighestFail = 70;

    /// <summary>A double on purpose: the float nearest to it lies just above, and passes.</summary>
    public const double HighestInconclusive = 78.4;

    public required List<Panel> Bands { get; init; }

    /// <summary>Gives all three ranges one colour.</summary>
    public void Tint(Colour colour) => Bands.ForEach(band => band.Colour = colour);
}
