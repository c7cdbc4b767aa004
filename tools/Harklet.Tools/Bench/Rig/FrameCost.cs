namespace Harklet.Tools;

public readonly record struct FrameCost(double Milliseconds, long Bytes)
{
    /// <summary>An answer, a word or a new prop allocates within this many frames. What goes on for longer is no event.</summary>
    private const int LongestEvent = 3;

    public static FrameCost Of(Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var milliseconds = Timings.Of(frame);
        return new(milliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public static long BytesBetweenEvents(IEnumerable<FrameCost> frames)
    {
        var (bytes, streak) = (0L, 0);
        foreach (var frame in frames)
        {
            streak = frame.Bytes > 0 ? streak + 1 : 0;
            bytes += streak > LongestEvent ? frame.Bytes : 0;
        }

        return bytes;
    }
}
