/*
 * Turns the arguments into option names and values for ProgramOptions.Read, which lays them over
 * the other settings. Parse is lazy: an argument is checked only when the caller's loop reaches
 * it, so a StartupException comes out of that loop, not out of the call. Whether a value makes
 * sense is left to ProgramOptions.
 */
namespace Harklet.Desktop;

internal static class CommandLine
{
    public const string Usage = """
        usage: ./run [options]

          --data-dir DIR                   where the records, preferences and harklet.log are kept
          --portal local|regional|URL      the built-in stand-in (default), the region's portal, or this one
          --files URL                      the host of the settings and texts (default: the portal)
          --window WxH                     the size of the window (default: 1280x720)
          --graphics auto|opengl|software  how to draw (default: OpenGL when there is a graphics card)
          --autorun N                      play the scripted run N times, then quit

        A URL is https, or http on this machine.
        """;

    private static readonly string[] Options = ["--data-dir", "--portal", "--files", "--window", "--graphics", "--autorun"];

    /// <summary>Reads "--name value" and "--name=value". Unlike .NET's own reader it refuses what it does not know.</summary>
    public static IEnumerable<(string Name, string Value)> Parse(IEnumerable<string> args)
    {
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out var argument))
        {
            // Only the first = splits, so a value may hold more of them.
            var parts = argument.Split('=', 2);
            var name = parts[0];
            if (!Options.Contains(name))
                throw new StartupException($"Unknown option '{name}'. Use --help to list the options.");

            var valueFollows = rest.TryPeek(out var next) && !next.StartsWith("--", StringComparison.Ordinal);
            // A joined value leaves the next argument queued. --autorun=3 and --autorun 3 both
            // give 3; --portal --files leaves --portal empty and is refused, as is a bare
            // --portal= with nothing after the sign.
            var value = parts is [_, var joined] ? joined : valueFollows ? rest.Dequeue() : "";
            yield return (name, value != "" ? value : throw new StartupException($"{name} needs a value."));
        }
    }
}
