using System.Runtime.InteropServices;

namespace Harklet.Desktop.Tests;

public sealed class SceneMemoryTests
{
    private const int BlockSize = 4096;

    // Every sixteenth block outlives the scene, so that what it freed lies between blocks still in use, where glibc keeps
    // it, and not at its heap's top.
    private const int KeptEvery = 16;

    [ServerFact]
    public void What_a_scene_leaves_goes_back_once_the_next_one_is_on_the_screen()
    {
        using var window = new RealWindow();
        using var leftovers = new Leftovers();
        List<string> shown = [];
        window.Do(() =>
        {
            window.Host.SceneShown += shown.Add;
            window.Stage.Scenes.Register(
                new SceneDefinition("Busy", () => new Node("Busy", new Canvas(), new Panel(), new Litter(leftovers))),
                new SceneDefinition("Next", () => new Node("Next", new Canvas(), new Panel())));
            window.Stage.Scenes.Load("Busy");
        });
        window.Await(() => shown.Contains("Busy"));

        window.Do(() => window.Stage.Scenes.Load("Next"));
        window.Await(() => shown.Contains("Next") && leftovers.FreedPages > 0);

        // Nothing here collects or trims: a long-lived scene's garbage sits in the oldest generation, and its freed
        // blocks stay in the heap, unless the host gives them back.
        Soon.True(() => !leftovers.Array.IsAlive && leftovers.ResidentPages() < leftovers.FreedPages / 2);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mincore(nint address, nuint length, [Out] byte[] pages);

    /// <summary>What a scene made: a large array, and native blocks of which most are freed when the scene ends.</summary>
    private sealed class Leftovers : IDisposable
    {
        private readonly List<nint> _kept = [];
        private readonly List<(nint Start, nint End)> _freed = [];

        public WeakReference Array { get; set; } = new(null);

        public int FreedPages => _freed.Sum(run => (int)((run.End - run.Start) / Environment.SystemPageSize));

        public void Make()
        {
            var page = new byte[BlockSize];
            System.Array.Fill(page, (byte)1);
            for (var i = 0; i < 4096; i++)
            {
                var block = Marshal.AllocHGlobal(BlockSize);
                Marshal.Copy(page, 0, block, BlockSize);
                _kept.Add(block);
            }
        }

        public void FreeMost()
        {
            var freed = _kept.Where((_, i) => i % KeptEvery != 0).Order().ToList();
            _kept.RemoveAll(freed.ToHashSet().Contains);
            foreach (var block in freed)
            {
                Marshal.FreeHGlobal(block);

                // Blocks that lay side by side, but for the heap's few bytes between them, make one run.
                if (_freed is [.., var last] && block - last.End is >= 0 and <= 64)
                    _freed[^1] = last with { End = block + BlockSize };
                else
                    _freed.Add((block, block + BlockSize));
            }

            // Only whole pages inside a freed run can go back.
            var pageSize = Environment.SystemPageSize;
            for (var i = 0; i < _freed.Count; i++)
            {
                var start = (_freed[i].Start + pageSize - 1) / pageSize * pageSize;
                _freed[i] = (start, Math.Max(start, _freed[i].End / pageSize * pageSize));
            }
        }

        public int ResidentPages()
        {
            var resident = 0;
            foreach (var (start, end) in _freed.Where(run => run.End > run.Start))
            {
                var pages = new byte[(end - start) / Environment.SystemPageSize];
                Assert.Equal(0, mincore(start, (nuint)(end - start), pages));
                resident += pages.Count(page => (page & 1) != 0);
            }

            return resident;
        }

        public void Dispose()
        {
            foreach (var block in _kept)
                Marshal.FreeHGlobal(block);
        }
    }

    private sealed class Litter(Leftovers leftovers) : Component
    {
        private byte[] _array = [];

        protected override void OnCreate()
        {
            // Large enough to be kept with the oldest generation from the start.
            _array = new byte[4 << 20];
            leftovers.Array = new WeakReference(_array);
            leftovers.Make();
        }

        protected override void OnDestroy()
        {
            GC.KeepAlive(_array);
            leftovers.FreeMost();
        }
    }
}
