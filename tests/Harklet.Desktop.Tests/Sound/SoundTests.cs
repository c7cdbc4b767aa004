/*
 * Sends a known tone through the mixer or the virtual microphone and compares the level that
 * arrives with the one sent. Play loops the tone in a window, Listen records the headphones'
 * monitor until a condition holds, and IsAt compares levels in decibels. Two further tests take
 * the sound devices away with pactl and expect the app to notice and recover. They change the
 * sound server itself, so they restore it in finally blocks.
 */
using System.Runtime.InteropServices;
using Harklet.Headless;

namespace Harklet.Desktop.Tests;

/// <summary>Through SDL and PulseAudio and back.</summary>
public sealed class SoundTests
{
    private const double Tolerance = 0.05;
    /// <summary>
    /// Shared by playback and recording; being raw, the streams carry no header to correct a wrong
    /// format or rate.
    /// </summary>
    private static readonly string[] RawFloats = ["--raw", "--format=float32le", "--rate=48000", "--latency-msec=50"];

    /// <summary>
    /// One second holds 1,000 whole cycles, so the tone loops without a jump.
    /// </summary>
    private static readonly float[] Tone =
        [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => (float)Math.Sin(Math.Tau * 1000 * i / Mixer.SampleRate))];

    /// <summary>
    /// Static fields are initialised in the order written, so this must stay below Tone.
    /// </summary>
    private static readonly double ToneLevel = SoundLevel.Of(Tone);

    [ServerFact]
    public void Levels_come_back_as_sent_and_a_hard_pan_leaves_the_other_ear_at_zero()
    {
        using var window = new RealWindow();
        var source = Play(window);
        foreach (var (decibels, pan) in new[] { (0, 0), (-10, -1), (-30, 1), (-50, 0), (-70, -1), (-90, 1) })
        {
            // Decibels become an amplitude factor: -10 gives about 0.316 and -90 about 0.00003.
            window.Do(() => (source.Volume, source.Pan) = (MathF.Pow(10, decibels / 20f), pan));

            // A pan of 1 is heard on the right; -1 and 0 are checked on the left.
            var heard = Listen(until: sound => IsAt(ToneLevel + decibels, pan > 0 ? sound.Right : sound.Left));

            // A centred tone must give identical samples in both ears, while a hard pan must leave
            // the other ear at exactly zero, not merely very quiet.
            if (pan == 0)
                Assert.Equal(heard.Left, heard.Right);
            else
                Assert.False((pan > 0 ? heard.Left : heard.Right).ContainsAnyExcept(0));
        }
    }

    [ServerFact]
    public void A_sound_in_the_room_is_read_at_its_level()
    {
        // Differs from the 48,000 of the played file, so the level must also survive a change of
        // rate.
        const int Rate = 44_100;
        using var folder = new TempFolder();
        // Thirty seconds of the tone at a hundredth of its amplitude, which is 40 dB lower; the
        // check below subtracts the same 40.
        File.WriteAllBytes(folder.PathOf("hum"), MemoryMarshal.AsBytes(
            Enumerable.Repeat(Tone, 30).SelectMany(second => second).Select(sample => sample / 100).ToArray().AsSpan()));
        using var window = new RealWindow();
        using var hum = new Child("pacat", ["--device=room", "--channels=1", .. RawFloats, folder.PathOf("hum")]);
        var microphone = window.Stage.Microphone;

        var ring = window.Ask(() => microphone.Start(Assert.Single(microphone.Devices), Rate))!;

        // Measures the latest fifth of a second, 8,820 samples. The position test comes first,
        // because an earlier position would make the slice start below zero.
        window.Await(() => microphone.Position > Rate / 5
            && IsAt(ToneLevel - 40, ring.Samples.Slice(microphone.Position - Rate / 5, Rate / 5)));
    }

    [ServerFact]
    public void Devices_that_go_away_are_noticed_and_sound_resumes_when_they_return()
    {
        using var window = new RealWindow();
        Play(window);
        window.Await(() => window.Stage.Mixer.HasDevice);
        // The columns are the module's number, name and arguments; the last two are kept to load
        // it again.
        var devices = Child.Run("pactl", "list", "short", "modules").Split('\n').Select(line => line.Split('\t'))
            .Where(module => module[1] is "module-null-sink" or "module-remap-source").ToList();

        try
        {
            // Unloads in reverse, since a later module may be built on an earlier one, as a
            // remapped source is on its master. Loading again follows the first order.
            devices.AsEnumerable().Reverse().ToList().ForEach(module => Child.Run("pactl", "unload-module", module[0]));
            window.Await(() => !window.Stage.Mixer.HasDevice && window.Stage.Microphone.Devices.Count == 0);
        }
        finally
        {
            devices.ForEach(module => Child.Run("pactl", "load-module", module[1], module[2]));
            // The default sink has to be named again once its module has been reloaded.
            Child.Run("pactl", "set-default-sink", "headphones");
        }

        window.Await(() => window.Stage.Mixer.HasDevice);
        Listen(until: sound => IsAt(ToneLevel, sound.Left));
    }

    [ServerFact]
    public void A_device_that_is_there_but_takes_no_sound_counts_as_missing()
    {
        using var window = new RealWindow();
        try
        {
            // Suspending leaves the sink listed but stops it from taking sound, which HasDevice
            // must report as no device.
            Child.Run("pactl", "suspend-sink", "headphones", "1");
            window.Await(() => !window.Stage.Mixer.HasDevice);
        }
        finally
        {
            Child.Run("pactl", "suspend-sink", "headphones", "0");
        }

        window.Await(() => window.Stage.Mixer.HasDevice);
    }

    /// <summary>
    /// Builds and adds the source inside Ask, and returns it so that a test can change its volume
    /// and pan while it loops.
    /// </summary>
    private static AudioSource Play(RealWindow window) => window.Ask(() =>
    {
        var source = new AudioSource { Clip = new AudioClip("tone", Tone), Loop = true, PlayOnEnable = true };
        window.Stage.Scenes.Root.Add(new Node("Tone", source));
        return source;
    });

    private static bool IsAt(double level, ReadOnlySpan<float> samples) =>
        Math.Abs(SoundLevel.Of(samples) - level) < Tolerance;

    /// <summary>Takes fifths of a second from the headphones until they are as wanted, and gives the last.</summary>
    private static Recording Listen(Func<Recording, bool> until)
    {
        using var recorder = new Child("pacat", ["--record", "--device=headphones.monitor", "--channels=2", .. RawFloats]);
        // A fifth of a second in bytes: 9,600 frames of two four-byte samples make 76,800 at
        // 48,000 frames a second.
        var bytes = new byte[Mixer.SampleRate / 5 * Mixer.Channels * sizeof(float)];
        Recording? heard = null;

        // Twice running, because the first may still hold the end of the level before.
        Soon.True(() => until(Next()) && until(heard = Next()), "the level to come back");
        return heard!;

        Recording Next()
        {
            // Blocks until the whole fifth has arrived, and throws if the recorder ends first.
            recorder.Process.StandardOutput.BaseStream.ReadExactly(bytes);
            var sound = new Recording();
            sound.Append(MemoryMarshal.Cast<byte, float>(bytes));
            return sound;
        }
    }
}
