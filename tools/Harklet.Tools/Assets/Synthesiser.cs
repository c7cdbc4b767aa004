using static System.StringSplitOptions;

namespace Harklet.Tools;

/// <summary>Speaks a line with Festival or eSpeak NG, a little slower than either would.</summary>
internal static class Synthesiser
{
    private const string ToneMark = "{tone}";
    private const double PauseAroundTone = 0.45;

    public static float[] Speak(SpokenLine line)
    {
        var gap = new float[Signal.Samples(PauseAroundTone)];
        return line.Say.Split(ToneMark, TrimEntries)
            .Select(passage => passage.Length == 0 ? [] : Speech.Narration(Render(line.Voice, passage)))
            .Aggregate((before, after) => [.. before, .. gap, .. Tones.TestTone(), .. gap, .. after]);
    }

    private static float[] Render(string voice, string text)
    {
        using var output = new ScratchFile(".wav");
        if (voice == "en")
        {
            Command.Run("text2wave", text, "-o", output.Path, "-eval", "(voice_cmu_us_slt_arctic_hts)",
                "-eval", """(set! hts_engine_params (append hts_engine_params '(("-r" 0.9))))""");
        }
        else
        {
            // At its usual amplitude eSpeak reaches full scale and compresses.
            Command.Run("espeak-ng", text, "--stdin", "-w", output.Path, "-v", EspeakVoice(voice),
                "-s", "145", "-p", "60", "-a", "70");
        }

        return ClipFile.Read(output.Path);
    }

    // Han characters get wrong readings, so the Chinese voices are those that read numbered pinyin and Jyutping.
    private static string EspeakVoice(string voice) => voice switch
    {
        "es" => "es-419",
        "cmn" => "cmn-latn-pinyin",
        "yue" => "yue-Latn-jyutping",
        _ => voice,
    };
}
