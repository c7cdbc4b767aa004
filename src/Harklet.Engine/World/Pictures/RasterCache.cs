using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// Keeps the pixels of recently drawn pictures. Over its budget it drops the stalest, but never those on screen.
/// </summary>
internal sealed class RasterCache(long budget = 40 << 20) : IDisposable
{
    private readonly Dictionary<RasterKey, Raster> _rasters = [];
    private readonly Dictionary<RasterKey, Task<Raster>> _ahead = [];
    private readonly HashSet<RasterKey> _wanted = [];
    private long _frame;

    public long Bytes { get; private set; }

    /// <summary>How many rasters were ever made.</summary>
    public int Made { get; private set; }

    /// <summary>The rasters kept and those being made ahead.</summary>
    public IEnumerable<RasterKey> Keys => _rasters.Keys.Concat(_ahead.Keys);

    /// <summary>While set, <see cref="Get"/> only notes what is missing.</summary>
    public bool Rehearsing { get; private set; }

    /// <summary>
    /// Starts making a raster on the pool, for a picture that a coming frame is known to show at that size. The frame
    /// that wants it takes it from there; one that nobody wants is kept as any other, and goes when it is stalest.
    /// </summary>
    public Task<Raster> MakeAhead(RasterKey key)
    {
        if (_rasters.TryGetValue(key, out var made))
            return Task.FromResult(made);
        if (!_ahead.TryGetValue(key, out var making))
            _ahead.Add(key, making = Task.Run(() => new Raster(key)));
        return making;
    }

    /// <summary>Runs <paramref name="draw"/> without pixels to learn what it needs, then makes all of that in parallel.</summary>
    public void Rehearse(int width, int height, Action<SKCanvas> draw)
    {
        using var canvas = new SKNoDrawCanvas(width, height);
        Rehearsing = true;
        try
        {
            draw(canvas);
        }
        finally
        {
            Rehearsing = false;
        }

        // What the last scene left goes before the new pixels are made, so that the two never stand over the budget together.
        MakeRoom(_wanted.Sum(static key => 4L * key.Width * key.Height));

        var keys = _wanted.Where(key => !_ahead.ContainsKey(key)).OrderByDescending(key => key.Width * key.Height).ToArray();
        var made = new Raster[keys.Length];
        // Over a range, not the keys: a loop over a type of the app's own is compiled as the app runs.
        if (keys.Length == 1)
            made[0] = new Raster(keys[0]);
        else
            Parallel.For(0, keys.Length, i => made[i] = new Raster(keys[i]));
        foreach (var raster in made)
            Add(raster);
        foreach (var key in _wanted)
            _ = Find(key);
        _wanted.Clear();
    }

    public Raster? Get(RasterKey key)
    {
        // Waited for after the rest are made, beside it.
        if (Rehearsing && _ahead.TryGetValue(key, out var making) && !making.IsCompleted)
        {
            _wanted.Add(key);
            return null;
        }

        if (Find(key) is { } raster)
            return raster;

        if (!Rehearsing)
            return Add(new Raster(key));

        _wanted.Add(key);
        return null;
    }

    /// <summary>Like <see cref="Find"/>, without counting as a use.</summary>
    public Raster? Peek(RasterKey key) => _rasters.GetValueOrDefault(key);

    public Raster? Find(RasterKey key)
    {
        if (_rasters.TryGetValue(key, out var raster))
            raster.LastUsed = _frame;
        else if (_ahead.Remove(key, out var making))
            return Add(making.GetAwaiter().GetResult());
        return raster;
    }

    public void EndFrame()
    {
        TakeWhatWasMadeAhead();
        MakeRoom(0);
        _frame++;
    }

    public void Dispose()
    {
        // Waited for, since the process may end next, and ending it under a thread that draws can crash it.
        foreach (var making in _ahead.Values)
        {
            making.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            if (making.IsCompletedSuccessfully)
                making.Result.Dispose();
        }

        _ahead.Clear();
        foreach (var raster in _rasters.Values)
            raster.Dispose();
        _rasters.Clear();
        Bytes = 0;
    }

    private Raster Add(Raster raster)
    {
        raster.LastUsed = _frame;
        _rasters.Add(raster.Key, raster);
        Bytes += raster.Bytes;
        Made++;
        return raster;
    }

    // A raster that failed is made again where it is wanted, which reports why.
    private void TakeWhatWasMadeAhead()
    {
        foreach (var (key, making) in _ahead)
        {
            if (!making.IsCompleted)
                continue;
            _ahead.Remove(key);
            if (making.IsCompletedSuccessfully)
                Add(making.Result);
        }
    }

    private void MakeRoom(long bytes)
    {
        while (Bytes + bytes > budget && Stalest() is { } raster)
        {
            _rasters.Remove(raster.Key);
            Bytes -= raster.Bytes;
            raster.Dispose();
        }
    }

    private Raster? Stalest()
    {
        Raster? stalest = null;
        foreach (var raster in _rasters.Values)
        {
            if (raster.LastUsed < (stalest?.LastUsed ?? _frame))
                stalest = raster;
        }

        return stalest;
    }
}
