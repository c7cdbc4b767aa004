/*
 * Fills the asset library's voices and sounds folders with clips. A full run writes the fixed
 * sounds, synthesises the script's lines as WAV files, then has each voice folder prepared;
 * "level" does only the last step. Speaking has to finish before preparation starts, because
 * preparation reads those WAV files and replaces the story ones with Ogg.
 */
using System.ComponentModel;

namespace Harklet.Tools;

/// <summary>Makes every clip, or with "level" only prepares the recordings that are there.</summary>
public static class AssetsTool
{
    private static string Voices => Path.Combine(AssetLibrary.Locate(), "voices");

    private static string Sounds => Path.Combine(AssetLibrary.Locate(), "sounds");

    public static int Run(string[] args)
    {
        if (args is not ([] or ["level"]))
        {
            Console.Error.WriteLine("usage: ./dev assets [level]");
            return 2;
        }

        try
        {
            if (args is [])
            {
                MakeSounds();
                // Lines are spoken in parallel, each to its own path, and Parallel.ForEach gathers
                // their failures into the AggregateException caught below.
                Parallel.ForEach(VoiceScript.Load(Path.Combine(Voices, "script.json")), Speak);
            }

            Parallel.ForEach(Directory.GetDirectories(Voices), VoiceFolder.Prepare);
            return 0;
        }
        catch (AggregateException failure) when (failure.InnerExceptions.All(IsExpected))
        {
            foreach (var problem in failure.InnerExceptions)
                Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    /// <summary>
    /// A recording that cannot be used, a program that fails, and a program that cannot be started,
    /// in that order. One failure of another type lets the whole exception through.
    /// </summary>
    private static bool IsExpected(Exception problem) => problem is InvalidDataException or IOException or Win32Exception;

    private static void Speak(SpokenLine line) =>
        ClipFile.Write(Path.Combine(Voices, line.Voice, line.Folder, line.Name + ".wav"), Synthesiser.Speak(line));

    private static void MakeSounds()
    {
        var sounds = new Dictionary<string, float[]>
        {
            ["tone"] = Tones.TestTone(),
            ["tone-masker"] = Maskers.Rotor(),
            ["pre-speech"] = Tones.PreSpeech(),
            ["volume-a"] = Chimes.VolumeTrackA(),
            ["volume-b"] = Chimes.VolumeTrackB(),
            ["reward-sticker"] = Chimes.StickerReward(),
            ["reward-animal"] = Chimes.AnimalReward(),
            ["reward-home"] = Chimes.HomeReward(),
        };
        foreach (var (name, samples) in sounds)
            ClipFile.Write(Path.Combine(Sounds, name + ".wav"), samples);
    }
}
