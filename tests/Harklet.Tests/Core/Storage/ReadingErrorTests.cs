/*
 * Checks what is told when a data file cannot be read at start-up. Each test builds an app without
 * starting it, puts a folder where the file belongs so that the read fails, and then starts the
 * app. It looks for a heading line with the reason on the line after it, and for the file's path
 * in the card's status. Player and organisation files are told on standard output, which has to be
 * captured, and the session file in the app's log.
 */
using Harklet.Testing;

namespace Harklet.Tests;

// Standard output belongs to the whole process, so nothing else may write there meanwhile.
[CollectionDefinition(nameof(StandardOutput), DisableParallelization = true)]
public sealed class StandardOutput;

[Collection(nameof(StandardOutput))]
public sealed class ReadingErrorTests
{
    [Theory]
    [InlineData(PlayerCollection.dataFileName)]
    [InlineData(OrganisationCollection.dataFileName)]
    public void A_player_or_organisation_file_that_cannot_be_read_is_told_on_standard_output(string file)
    {
        using var app = new HeadlessApp(startUp: false);
        Directory.CreateDirectory(Path.Join(app.Stage.DataFolder, file));
        var output = new StringWriter();
        var standard = Console.Out;
        // Redirected only around the start-up and put back in the finally block, so a start-up
        // that throws cannot leave later tests writing into this buffer.
        Console.SetOut(output);
        try
        {
            app.StartUp();
        }
        finally
        {
            Console.SetOut(standard);
        }

        var lines = output.ToString().Split(Environment.NewLine);
        // Both files come under this one heading, so only the path in the card's status tells them
        // apart.
        var complaint = Array.IndexOf(lines, "Error reading player file");
        Assert.True(complaint >= 0, output.ToString());
        Assert.Equal("It is a folder.", lines[complaint + 1]);
        Assert.Contains(DataFiles.Current.PathOf(file), app.CardStatus);
    }

    [Fact]
    public void A_session_file_that_cannot_be_read_is_told_in_the_log()
    {
        using var app = new HeadlessApp(startUp: false);
        Directory.CreateDirectory(Path.Join(app.Stage.DataFolder, SessionCollection.dataFileName));

        app.StartUp();

        var lines = app.Log.Lines.ToList();
        var complaint = lines.IndexOf("Error reading v11 file");
        Assert.True(complaint >= 0, string.Join('\n', lines));
        Assert.Equal("It is a folder.", lines[complaint + 1]);
        Assert.Contains(DataFiles.Current.PathOf(SessionCollection.dataFileName), app.CardStatus);
    }
}
