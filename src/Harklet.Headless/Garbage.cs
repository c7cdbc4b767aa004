namespace Harklet.Headless;

/// <summary>What a piece of work allocates on the calling thread.</summary>
public static class Garbage
{
    /// <summary>
    /// What <paramref name="window"/> allocates in each of several runs, one after the other, after the caller has warmed
    /// it up. On a busy machine the runtime now and then books up to a few kilobytes to a thread while it is in native
    /// drawing code, where nothing of ours can allocate; that lands in one window, while work that allocates even once in
    /// a few windows' time shows in more than one.
    /// </summary>
    public static Windows Over(Action window, int windows = 6)
    {
        var bytes = new long[windows];
        for (var run = 0; run < windows; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            bytes[run] = GC.GetAllocatedBytesForCurrentThread() - before;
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
