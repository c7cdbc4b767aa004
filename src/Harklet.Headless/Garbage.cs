namespace Harklet.Headless;

/// <summary>What a piece of work allocates on the calling thread.</summary>
public static class Garbage
{
    /// <summary>
    /// The least that <paramref name="work"/> allocates in a few runs. On a busy machine the runtime now and then books up
    /// to a few kilobytes to a thread while it is in native drawing code, where nothing of ours can allocate; work that
    /// does allocate does so on every run.
    /// </summary>
    public static long LeastOf(Action work, int runs = 5)
    {
        var least = long.MaxValue;
        for (var run = 0; run < runs && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
