using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Harklet.Tools;

/// <summary>Watches the pixels of the display that ./dev has started.</summary>
internal static class Display
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Waits until the middle line of the display, where a new window opens, begins or ceases to hold this line.
    /// </summary>
    public static void Await(SKColor[] line, bool shown = true)
    {
        var path = Environment.GetEnvironmentVariable("TEST_SCREEN") ?? throw new IOException("Start this with ./dev bench.");
        using var file = File.OpenHandle(path);
        var header = new byte[100];
        RandomAccess.Read(file, header, 0);
        var (headerSize, width, height, rowSize, colours) = (Field(0), Field(4), Field(5), Field(12), Field(19));
        var offset = headerSize + 12 * colours + height / 2 * rowSize + (width - line.Length) / 2 * 4;

        var seen = new SKColor[line.Length];
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience; Thread.Sleep(1))
        {
            RandomAccess.Read(file, MemoryMarshal.AsBytes(seen.AsSpan()), offset);
            // The pointer rests on this line, and lights up whatever is under it.
            var matches = seen.Zip(line).Count(pair => pair.First.WithAlpha(255) == pair.Second);
            if (matches > line.Length * 2 / 3 == shown)
                return;
        }

        throw new TimeoutException("The display never showed what was expected.");

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4 * index));
    }
}
