/*
 * Checks the mixer through a headless host whose stage holds one source with a one-second clip
 * held at 0.5. Most tests change the source and then call Hear, which steps one frame to hand the
 * changes over and records what follows. The tests about allocation and threads call Commit and
 * Render themselves, in place of the host's frames. Each test case has its own host and source.
 */
using Harklet.Headless;

namespace Harklet.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// Five milliseconds at 48,000 samples a second.
    /// </summary>
    private const int Ramp = 240;

    private readonly HeadlessHost _host = new();
    private readonly AudioSource _source;

    public MixerTests() => _host.Show(new Node("Sound", _source = new AudioSource { Clip = Steady(0.5f) }));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The second row is 0.5 × 0.5 × 0.2 × 0.5 = 0.025 on the right, and a quarter of that on the
    /// left, as a pan of 0.75 leaves 1 - 0.75 there. Volume and pan of 7 count as 1, and NaN gives
    /// silence. In the last row the right side would reach 1.5 and is held at 1, while the left has
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, 0.5, 0.5)]
    [InlineData(0.5, 0.75, 0.2, 0.5, 0.00625, 0.025)]
    [InlineData(1, -1, 1, 1, 0.5, 0)]
    [InlineData(7, 7, 1, 1, 0, 0.5)]
    [InlineData(float.NaN, float.NaN, 1, 1, 0, 0)]
    [InlineData(1, 0.5, 3, 1, 0.75, 1)]
    public void A_clip_has_the_gains_of_its_frame_from_its_first_sample_to_its_last(
        float volume, float pan, float scale, float listener, float left, float right)
    {
        _source.Volume = volume;
        // The pan and the listener's volume change after the one-shot has started but in the same
        // frame, so they must hold from its first sample, with no ramp.
        _source.PlayOneShot(Steady(0.5f, 1000), scale);
        (_source.Pan, _host.Stage.Mixer.ListenerVolume) = (pan, listener);

        var heard = Hear(0.1);

        Assert.Equal(Enumerable.Repeat(left, 1000), heard.Left[..1000].ToArray());
        Assert.Equal(Enumerable.Repeat(right, 1000), heard.Right[..1000].ToArray());
        Assert.False(heard.Left[1000..].ContainsAnyExcept(0) || heard.Right[1000..].ContainsAnyExcept(0) || _source.IsPlaying);
    }

    [Theory]
    [InlineData("turned down", 0.125f)]
    [InlineData("stopped", 0)]
    [InlineData("given another clip", 0)]
    [InlineData("disabled", 0)]
    [InlineData("hidden", 0)]
    [InlineData("destroyed", 0)]
    public void A_change_in_mid_clip_takes_five_milliseconds_and_lands_exactly(string change, float level)
    {
        _source.Play();
        // The clip must already be sounding at its full level, or there would be no ramp to hear.
        _host.Step(2);
        Action act = change switch
        {
            "turned down" => () => _source.Volume = 0.25f,
            "stopped" => _source.Stop,
            "given another clip" => () => _source.Clip = Steady(1),
            "disabled" => () => _source.Enabled = false,
            "hidden" => () => _source.Node.SetActive(false),
            _ => _source.Node.Destroy,
        };
        act();

        var heard = Hear(0.1);

        // Sample i is already (i + 1) / 240 of the way, so the first one has moved and sample 239
        // is at the new level. Turned down to 0.125, the first is 0.5 - 0.375 / 240, about 0.4984.
        for (var i = 0; i < Ramp; i++)
            Assert.Equal(float.Lerp(0.5f, level, (i + 1f) / Ramp), heard.Left[i], 1e-5f);
        Assert.False(heard.Left[Ramp..].ContainsAnyExcept(level));
        // Only the source that was turned down still plays; the other changes end playback.
        Assert.Equal(level > 0, _source.IsPlaying);
    }

    [Fact]
    public void A_clip_started_and_stopped_in_one_frame_is_never_heard()
    {
        _source.Play();
        _source.PlayOneShot(Steady(1));
        _source.Stop();

        Assert.True(Hear(0.1).IsSilent);
    }

    [Fact]
    public void A_loop_starts_where_it_was_put_and_wraps_without_a_seam_under_a_one_shot_while_game_time_stands_still()
    {
        _host.Stage.Time.Scale = 0;
        (_source.Clip, _source.Loop) = (new AudioClip("steps", [.. Enumerable.Range(0, 7).Select(i => i / 16f)]), true);
        _source.Position = 3;
        _source.Play();
        _source.PlayOneShot(Steady(0.5f, 100));

        var heard = Hear(0.1);

        // The loop starts at 3/16, climbs to 6/16 and wraps to 0. With the one-shot's 0.5 on top,
        // the peak is 0.875, so the limit at 1 does not distort the sum.
        Assert.Equal(Enumerable.Range(0, 4800).Select(i => (i + 3) % 7 / 16f + (i < 100 ? 0.5f : 0)), heard.Left.ToArray());
        // 4803 is 686 rounds of 7 and one sample more, so the position is 1.
        Assert.Equal((4800 + 3) % 7, _source.Position);
    }

    [Fact]
    public void Nothing_reaches_the_device_before_the_frame_has_ended()
    {
        var block = new float[64];
        _source.Play();

        // No frame is stepped after Play, so the mixer has not been handed the sound yet.
        _host.Stage.Mixer.Render(block);

        Assert.Equal(new float[64], block);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        var mixer = _host.Stage.Mixer;
        var block = new float[2048];
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(_host.Stage.Assets.Clip("voices/en/story/tone-pause"));
        // Whatever starting the clips allocates has to happen before the count is taken.
        _host.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            // The volume flips between 0 and 1, so each commit carries a change and the ramps are
            // measured too.
            _source.Volume = i % 2;
            mixer.Commit();
            mixer.Render(block);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void The_device_thread_mixes_each_frame_whole_while_frames_are_committed_beside_it()
    {
        var mixer = _host.Stage.Mixer;
        _source.Loop = true;
        _source.Play();
        // Goes up as a commit starts and again as it ends.
        var (loudest, commits, overlaps) = (0f, 0, 0);
        using var done = new CancellationTokenSource();
        var device = new Thread(() =>
        {
            var block = new float[256];
            while (!done.IsCancellationRequested)
            {
                var before = Volatile.Read(ref commits);
                mixer.Render(block);
                loudest = Math.Max(loudest, block.Max());
                if (Volatile.Read(ref commits) != before)
                    Volatile.Write(ref overlaps, overlaps + 1);
            }
        });
        device.Start();

        // A busy machine can run the two threads one after the other for a long while, so what counts is how often a
        // commit started or ended while a block was mixed, not how many blocks or frames went by. A block mixed while
        // one slow commit is stalled counts once at most: the first commit's compiling can outlast many blocks.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; Volatile.Read(ref overlaps) < 1000 && watch.Elapsed.TotalSeconds < 60; frame++)
        {
            // Alternating between 1 and 0 gives each commit something new for the device thread to
            // pick up.
            _source.Volume = 1 - frame % 2;
            Interlocked.Increment(ref commits);
            mixer.Commit();
            Interlocked.Increment(ref commits);
        }

        done.Cancel();
        // The device thread writes the loudest level without a lock, so it is read only after the
        // thread has ended.
        device.Join();
        // A voice mixed twice, or a score read while it is written, would go past the clip's own level.
        Assert.True(overlaps >= 1000, $"{overlaps} blocks mixed across a commit in a minute");
        // The lower limit shows that something was heard at all; silence would pass the upper one.
        Assert.True(loudest is > 0.01f and <= 0.5f, $"loudest {loudest}");
    }

    [Fact]
    public void The_microphone_fills_a_ring_and_starts_afresh()
    {
        var microphone = _host.Stage.Microphone;
        _host.Microphone.Peak = 0.1f;
        var ring = microphone.Start(microphone.Devices[0], 44_100)!;
        // The first run fills the whole ring at 0.1, and the second overwrites its first second at
        // 0.2. The position is then near 44,100, with the newest sample just before it and the
        // oldest at it.
        _host.Run(ring.Length);
        _host.Microphone.Peak = 0.2f;
        _host.Run(1);

        Assert.InRange(microphone.Position, 44_090, 44_110);
        var edge = new float[2];
        ring.Read(edge, microphone.Position - 1);
        Assert.Equal([0.2f, 0.1f], edge.Select(MathF.Abs));

        // Starting on an unknown device returns null and also ends the recording that was running.
        Assert.Null(microphone.Start("unplugged", 44_100));
        Assert.Equal((false, 0), (microphone.IsRecording, microphone.Position));
    }

    private static AudioClip Steady(float level, int count = Mixer.SampleRate) =>
        new("steady", [.. Enumerable.Repeat(level, count)]);

    // The frame that hands the changes over comes first.
    private Recording Hear(double seconds)
    {
        _host.Step();
        return _host.Listen(seconds);
    }
}
