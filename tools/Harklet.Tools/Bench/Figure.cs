using System.Globalization;

namespace Harklet.Tools;

/// <summary>One line of the table. One without a target is there to explain its neighbours.</summary>
internal sealed record Figure(string What, double Value, string Unit, double? Target = null)
{
    public static string Heading => Line("what", "measured", "target", "", "floor");

    /// <summary>The bare work, measured in the same run and the same unit.</summary>
    public (double Value, string What)? Floor { get; init; }

    public override string ToString() => Line(
        What,
        Amount(Value),
        Target is { } target ? Amount(target) : "",
        Value > Target ? "OVER" : "",
        Floor is { } floor ? $"{Amount(floor.Value)}, {floor.What}" : "");

    private static string Line(string what, string measured, string target, string verdict, string floor) =>
        $"{what,-62}{measured,11}{target,9} {verdict,-5}{floor}".TrimEnd();

    private string Amount(double value) =>
        $"{value.ToString(Math.Abs(value) < 10 ? "0.##" : "0", CultureInfo.InvariantCulture)} {Unit}";
}
