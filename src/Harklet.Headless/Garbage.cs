namespace Harklet.Headless;

/// <summary>What a piece of work allocates on the calling thread.</summary>
public static class Garbage
{
    /// <summary>
    /// The frames of each window, the same for every caller, so that none misses a rare allocation: with six windows,
    /// one allocation every 300 frames shows in four of them, and one every 600 frames still in two.
    /// </summary>
    private const int FramesPerWindow = 200;

    private const int WindowCount = 6;

    /// <summary>
    /// What <see cref="FramesPerWindow"/> calls of <paramref name="frame"/> allocate in each of several windows, one
    /// after the other, after the caller has warmed it up. On a busy machine the runtime now and then books up to a few
    /// kilobytes to a thread while it is in native drawing code, where nothing of ours can allocate; that lands in one
    /// window, while work that allocates even once in a few windows' time shows in more than one.
    /// </summary>
    public static Windows Over(Action frame)
    {
        var bytes = new long[WindowCount];
        for (var window = 0; window < WindowCount; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerWindow; i++)
                frame();
            bytes[window] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return new Windows(bytes);
    }

    /// <summary>The bytes allocated in each window.</summary>
    public sealed record Windows(long[] Bytes)
    {
        /// <summary>More than one window allocated.</summary>
        public bool Allocates => Bytes.Count(bytes => bytes > 0) > 1;

        public override string ToString() => $"bytes allocated in each window: {string.Join(", ", Bytes)}";
    }
}
