namespace Harklet.Engine;

/// <summary>The standard curves.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float InSine(float t) => 1 - float.CosPi(t / 2);

    public static float OutSine(float t) => float.SinPi(t / 2);

    public static float InOutSine(float t) => (1 - float.CosPi(t)) / 2;

    public static float InOutQuad(float t) => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => 1 - InCubic(1 - t);

    public static float InCirc(float t) => 1 - MathF.Sqrt(1 - t * t);

    public static float OutCirc(float t) => 1 - InCirc(1 - t);

    public static float OutExpo(float t) => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);

    /// <summary>A push that swings back in a dying oscillation, so that the value ends where it began.</summary>
    public static float Punch(float t) => t >= 1 ? 0 : 1.6f * MathF.Pow(2, -10 * t) * float.SinPi(t / 0.15f);
}
