using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Harklet.Engine;

/// <summary>A drawing, named after its file. It never changes, so stages on different threads share it.</summary>
public sealed class Picture
{
    public const float PixelsPerUnit = 100;

    private static readonly ConcurrentDictionary<string, Picture> Loaded = new();

    private readonly Lazy<SKPicture> _drawing;

    private Picture(string name, Vector2 size, Func<SKPicture> record)
    {
        Name = name;
        Size = size;
        _drawing = new(record);
    }

    private static Lazy<PictureRecordings?> _recordings = new((PictureRecordings?)null);

    /// <summary>Where parsed drawings are kept for later runs; none are kept while it is null.</summary>
    public static PictureRecordings? Recordings
    {
        get => _recordings.Value;
        set => _recordings = new(value);
    }

    /// <summary>Has the first picture to be parsed find <see cref="Recordings"/>, on its own thread.</summary>
    public static void FindRecordings(Func<PictureRecordings?> find) => _recordings = new(find);

    /// <summary>Nothing at all, for a slot that should show nothing.</summary>
    public static Picture Blank { get; } = Plain(nameof(Blank), Vector2.One, Colour.Clear);

    public string Name { get; }

    /// <summary>Width and height in the drawing's own pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Bounds => Size / PixelsPerUnit;

    /// <summary>Width divided by height.</summary>
    public float Aspect => Size.X / Size.Y;

    /// <summary>Reads only the size of an SVG file; its shapes are parsed when they are first needed.</summary>
    public static Picture Load(string path) => Loaded.GetOrAdd(Path.GetFullPath(path), static file =>
    {
        var size = ReadSize(file);
        return new(Path.GetFileNameWithoutExtension(file), size, () => Parse(file, size));
    });

    /// <summary>A picture drawn by code, y down. <paramref name="draw"/> runs once, on any thread.</summary>
    public static Picture FromDrawing(string name, Vector2 size, Action<SKCanvas> draw) =>
        new(name, size, () => Record(size, draw));

    /// <summary>A rectangle of one colour.</summary>
    public static Picture Plain(string name, Vector2 size, Colour colour) =>
        FromDrawing(name, size, canvas => canvas.DrawColor(colour.ToSkia()));

    /// <summary>Parses the shapes now, so that the first frame to show them need not. Any thread may call it.</summary>
    public void Prepare() => _ = _drawing.Value;

    public override string ToString() => Name;

    /// <summary>Draws the shapes themselves at <see cref="Size"/>; a frame goes through the painter instead.</summary>
    public void Draw(SKCanvas canvas) => canvas.DrawPicture(_drawing.Value);

    /// <summary>Where the picture lies when it is fitted to <paramref name="area"/>.</summary>
    internal SKRect FitTo(SKRect area, PictureFit fit)
    {
        if (fit == PictureFit.Stretch)
            return area;

        var scales = new Vector2(area.Width, area.Height) / Size;
        var size = Size * (fit == PictureFit.Cover ? MathF.Max(scales.X, scales.Y) : MathF.Min(scales.X, scales.Y));
        return SKRect.Create(area.MidX - size.X / 2, area.MidY - size.Y / 2, size.X, size.Y);
    }

    private static Vector2 ReadSize(string path)
    {
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        if (Numbers($"{reader["width"]} {reader["height"]}") is [> 0 and var width, > 0 and var height])
            return new(width, height);

        return Numbers(reader["viewBox"] ?? "") is [_, _, > 0 and var boxWidth, > 0 and var boxHeight]
            ? new(boxWidth, boxHeight)
            : throw new InvalidDataException($"{path} has neither a size nor a view box.");
    }

    private static float[] Numbers(string text) =>
    [
        .. text.Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN),
    ];

    private static SKPicture Parse(string path, Vector2 size)
    {
        var drawing = File.ReadAllBytes(path);
        var recordings = Recordings;
        if (recordings?.Find(drawing) is { } recorded)
            return recorded;

        // The parser's document is far larger than the recording, so only the recording is kept.
        using var svg = new SKSvg();
        var shapes = svg.Load(new MemoryStream(drawing)) ?? throw new InvalidDataException($"{path} is not a readable drawing.");
        var picture = Record(size, canvas => canvas.DrawPicture(shapes));
        recordings?.Keep(drawing, picture);
        return picture;
    }

    private static SKPicture Record(Vector2 size, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        return recorder.EndRecording();
    }
}
