/*
 * Checks the store that keeps recordings of drawings in a folder and finds them again by the bytes
 * of the drawing. The tests work in a temporary folder of their own with one-colour pictures, so a
 * single pixel tells where a picture came from. Two tests go through Picture.Load and so set the
 * store that the whole process shares, while the others call Keep and Find directly. Dispose runs
 * after each test and takes back both the shared store and the folder.
 */
using SkiaSharp;

namespace Harklet.Engine.Tests;

// Picture.Recordings is the process's own, so nothing else may parse pictures meanwhile.
[CollectionDefinition(nameof(PicturesOfTheProcess), DisableParallelization = true)]
public sealed class PicturesOfTheProcess;

[Collection(nameof(PicturesOfTheProcess))]
public sealed class PictureRecordingsTests : IDisposable
{
    private const string RedSquare = "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='20'>" +
        "<rect width='20' height='20' fill='red'/></svg>";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose()
    {
        // The shared store goes first, so that Picture no longer refers to a folder that is about
        // to be deleted.
        Picture.Recordings = null;
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_drawing_is_drawn_from_its_recording_and_its_first_parse_is_kept_for_the_next_run()
    {
        var recordings = Picture.Recordings = new PictureRecordings(Path.Combine(_folder.FullName, "recordings"));
        var blue = Record(SKColors.Blue);
        var drawn = Drawing("drawn.svg", RedSquare);
        // A blue recording is kept for a red drawing on purpose: a blue pixel can then come only
        // from the recording, and a red one only from parsing.
        recordings.Keep(File.ReadAllBytes(drawn), blue);

        // The same bytes at another name are another drawing to the parser, and the same one to the recordings.
        var parsed = Drawing("parsed.svg", RedSquare.Replace("'20'", "'21'"));

        Assert.Equal(SKColors.Blue, Pixel(Picture.Load(drawn)));
        // With 21 in place of 20 these bytes have no recording yet, so red shows that the drawing
        // was parsed. The Find below then succeeds only if that first load kept its result.
        Assert.Equal(SKColors.Red, Pixel(Picture.Load(parsed)));
        Assert.Equal(SKColors.Red, Pixel(recordings.Find(File.ReadAllBytes(parsed))!));
    }

    [Fact]
    public void The_recordings_are_looked_for_once_and_not_before_the_first_drawing_is_parsed()
    {
        var looked = 0;
        var recordings = new PictureRecordings(Path.Combine(_folder.FullName, "recordings"));
        Picture.FindRecordings(() =>
        {
            looked++;
            return recordings;
        });
        var first = Drawing("first.svg", RedSquare);
        var second = Drawing("second.svg", RedSquare.Replace("red", "blue"));
        // The count is copied here, after the callback is registered and before any load, to show
        // that registering alone does not call it.
        var lookedBeforeParsing = looked;

        Pixel(Picture.Load(first));
        Pixel(Picture.Load(second));

        Assert.Equal((0, 1), (lookedBeforeParsing, looked));
        Assert.NotNull(recordings.Find(File.ReadAllBytes(second)));
    }

    [Theory]
    [InlineData("another drawing")]
    [InlineData("a byte changed")]
    [InlineData("cut short")]
    [InlineData("empty")]
    public void A_recording_that_does_not_read_back_whole_is_passed_over(string damage)
    {
        var recordings = new PictureRecordings(_folder.FullName);
        var drawing = "<svg/>"u8.ToArray();
        recordings.Keep(drawing, Record(SKColors.Blue));
        // The store writes straight into the test's folder and holds one recording, so Single
        // finds its file whatever its name or depth, and throws if there are more.
        var stored = Directory.GetFiles(_folder.FullName, "*", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(stored);
        switch (damage)
        {
            case "another drawing":
                // One added space makes other bytes of the same SVG. The stored file is written
                // back unchanged, so only the lookup differs.
                drawing = "<svg />"u8.ToArray();
                break;
            case "a byte changed":
                // Flipping one bit leaves the length as it was, so the length alone cannot give
                // the damage away.
                bytes[^9] ^= 1;
                break;
            case "cut short":
                bytes = bytes[..^9];
                break;
            default:
                bytes = [];
                break;
        }

        File.WriteAllBytes(stored, bytes);
        Assert.Null(recordings.Find(drawing));
    }

    [Fact]
    public void Where_nothing_can_be_kept_nothing_is_and_nothing_fails()
    {
        // A plain file stands where the store's folder would have to be, so no folder can be made
        // there. Keep must swallow that, and Find must answer null.
        var blocked = Path.Combine(_folder.FullName, "file");
        File.WriteAllText(blocked, "");
        var recordings = new PictureRecordings(blocked);

        recordings.Keep("<svg/>"u8, Record(SKColors.Blue));
        Assert.Null(recordings.Find("<svg/>"u8));
    }

    private string Drawing(string name, string svg)
    {
        var path = Path.Combine(_folder.FullName, name);
        File.WriteAllText(path, svg);
        return path;
    }

    private static SKPicture Record(SKColor colour)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(20, 20)).Clear(colour);
        return recorder.EndRecording();
    }

    private static SKColor Pixel(Picture picture)
    {
        using var bitmap = new SKBitmap(20, 20);
        using var canvas = new SKCanvas(bitmap);
        picture.Draw(canvas);
        return bitmap.GetPixel(10, 10);
    }

    private static SKColor Pixel(SKPicture picture)
    {
        using var bitmap = new SKBitmap(20, 20);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(picture);
        return bitmap.GetPixel(10, 10);
    }
}
