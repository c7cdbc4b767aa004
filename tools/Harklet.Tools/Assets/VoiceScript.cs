/*
 * Flattens the nested JSON script into one SpokenLine per clip and voice. "text" is required,
 * while "say" is optional and falls back to the text.
 */
using System.Text.Json;

namespace Harklet.Tools;

/// <summary>The script of lines, laid out as folder, then clip, then voice.</summary>
public static class VoiceScript
{
    public static IReadOnlyList<SpokenLine> Load(string path)
    {
        using var script = JsonDocument.Parse(File.ReadAllBytes(path));
        // The list is built in full here, before the document that its elements read from is
        // disposed.
        return
        [
            .. from folder in script.RootElement.EnumerateObject()
               from clip in folder.Value.EnumerateObject()
               from voice in clip.Value.EnumerateObject()
               let text = voice.Value.GetProperty("text").ToString()
               let say = voice.Value.TryGetProperty("say", out var spelling) ? spelling.ToString() : text
               select new SpokenLine(voice.Name, folder.Name, clip.Name, text, say),
        ];
    }
}
