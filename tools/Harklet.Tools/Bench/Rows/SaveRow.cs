/*
 * Fills the collection with sessions, then times one save by itself and the median of several
 * more. The file that those saves leave behind supplies the bytes for the floor, a plain write of
 * the same size, so it is read only after them.
 */
using Harklet.HearingTests;
using Harklet.Core;
using Harklet.Testing;

namespace Harklet.Tools;

/// <summary>Saving a full collection of finished sessions, all the way to the disk.</summary>
internal static class SaveRow
{
    private const int Sessions = 100;
    private const int Saves = 11;

    public static IEnumerable<Figure> Measure()
    {
        using var app = new HeadlessApp();
        for (var i = 0; i < Sessions; i++)
        {
            DummySession.Fill(Session.Instance, -40, 20);
            SessionCollection.instance.sessions.Add(Session.Instance);
            // Resetting after the session is added gives the next round another one to fill,
            // rather than the one already in the collection.
            Session.reset();
        }

        var first = Timings.Of(Save);
        var later = Timings.MedianOf(Saves, Save);
        var bytes = DataFiles.Current.Read(SessionCollection.dataFileName);
        var floor = (Timings.MedianOf(Saves, () => WriteAndFlush(bytes)),
            $"writing and flushing the same {bytes.Length / 1000} kB");
        yield return new($"save {Sessions} sessions: first time", first, "ms", 150) { Floor = floor };
        yield return new($"save {Sessions} sessions: later", later, "ms", 150) { Floor = floor };
    }

    private static void Save()
    {
        // A failed save stops the benchmark, as its time would mean nothing.
        if (!SessionCollection.instance.Save())
            throw new IOException("The sessions were not saved.");
    }

    private static void WriteAndFlush(byte[] bytes)
    {
        using var file = File.Create(DataFiles.Current.PathOf("raw"));
        file.Write(bytes);
        // Without flushToDisk the bytes could still be in the system's cache when the clock stops,
        // and the floor would come out too low.
        file.Flush(flushToDisk: true);
    }
}
