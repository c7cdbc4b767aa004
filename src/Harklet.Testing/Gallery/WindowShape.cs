namespace Harklet.Tools;

public sealed record WindowShape(string Name, int Width, int Height)
{
    public static WindowShape Default { get; } = new("16x9", 1280, 720);

    /// <summary>The default comes last, so that a tour goes on in it.</summary>
    public static IReadOnlyList<WindowShape> All { get; } = [new("4x3", 1024, 768), new("21x9", 1680, 720), Default];
}
