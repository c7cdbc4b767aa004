using Harklet.Headless;
using Harklet.HearingTests;

namespace Harklet.Tests;

/// <summary>
/// A player who knows the words, sees the tiles and hears the mixer, and nothing more. A word at an ear's threshold is caught
/// half the time; one that is not caught goes unanswered.
/// </summary>
public sealed class WordListener(HeadlessHost host, double leftThreshold, double rightThreshold, Random chance)
{
    // In dB: the chance rises from 12% to 88% over four times this.
    private const double Width = 1.5;
    private const int Glimpse = Mixer.SampleRate / 5;

    public void PlayUntil(Func<bool> done)
    {
        while (!done())
        {
            using var sound = host.Record();
            host.RunUntil(() => !sound.IsSilent || done());
            host.Run(0.4);
            if (host.Stage.FindAll<DragMe>().Find(tile => Catches(sound, tile)) is { } match)
                host.Click(match.Node.Rect.ScreenBounds.Centre);
            host.RunUntil(() => host.Listen(0.1).IsSilent);
        }
    }

    /// <returns>The gain in dB at which the word reached the ear; minus infinity if it was some other sound.</returns>
    private static double LevelOf(ReadOnlySpan<float> word, ReadOnlySpan<float> ear)
    {
        ear = ear.TrimStart(0f);
        if (ear.Length < Glimpse)
            return double.NegativeInfinity;
        word = word.TrimStart(0f);
        double both = 0, wordEnergy = 0, earEnergy = 0;
        for (var i = 0; i < Glimpse; i++)
        {
            both += word[i] * ear[i];
            wordEnergy += word[i] * word[i];
            earEnergy += ear[i] * ear[i];
        }

        return both * both > 0.999 * wordEnergy * earEnergy ? 10 * Math.Log10(earEnergy / wordEnergy) : double.NegativeInfinity;
    }

    private bool Catches(Recording sound, DragMe tile)
    {
        if (!tile.Enabled)
            return false;
        var word = host.Stage.Assets.Clip($"voices/en/words/{tile.Node.RequireInChildren<Image>().Picture!.Name}").Samples;
        var margin = Math.Max(LevelOf(word, sound.Left) - leftThreshold, LevelOf(word, sound.Right) - rightThreshold);
        return chance.NextDouble() < 1 / (1 + Math.Exp(-margin / Width));
    }
}
