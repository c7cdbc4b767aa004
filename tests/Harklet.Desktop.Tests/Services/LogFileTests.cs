/*
 * Checks LogFile against real files in a temporary folder: its size limit, its stripping of colour
 * tags and its recovery from a failed write. Both tests dispose the log before they read the file
 * back.
 */
namespace Harklet.Desktop.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void The_log_keeps_the_latest_entries_within_its_size_and_without_colour_tags()
    {
        using var folder = new TempFolder();
        using (var log = new LogFile(folder.PathOf("harklet.log"), TextWriter.Null, limit: 1000))
        {
            // The bare messages alone come to about 2,090 bytes, twice the limit, so older entries
            // have to go.
            for (var i = 0; i < 200; i++)
                log.Write(LogLevel.Info, $"<color=#ff0>Entry</color> <{i}>");
        }

        // The brackets round 199 must survive, so stripping everything in angle brackets would
        // fail here.
        Assert.EndsWith(" Entry <199>", File.ReadAllLines(folder.PathOf("harklet.log"))[^1]);
        // Exactly two files are expected, neither above the limit.
        Assert.Equal([true, true], Directory.GetFiles(folder.Location).Select(file => new FileInfo(file).Length <= 1000));
    }

    [Fact]
    public void A_log_that_cannot_be_written_stops_nothing_and_recovers()
    {
        using var folder = new TempFolder();
        using (var log = new LogFile(folder.PathOf("later/harklet.log"), TextWriter.Null))
        {
            // The folder does not exist yet, so this entry cannot reach the file.
            log.Write(LogLevel.Info, "lost");
            Directory.CreateDirectory(folder.PathOf("later"));
            log.Write(LogLevel.Info, "kept");
        }

        Assert.EndsWith("kept", Assert.Single(File.ReadAllLines(folder.PathOf("later/harklet.log"))));
    }
}
