using System.Collections.Concurrent;

namespace Harklet.Engine;

public sealed partial class AssetLibrary
{
    // A clip never changes, so every run in the process shares it.
    private static readonly ConcurrentDictionary<string, AudioClip> Clips = [];

    /// <param name="name">Without its extension, as in "voices/en/words/Cupcake".</param>
    public AudioClip Clip(string name) =>
        Clips.GetOrAdd(PathOf(name), static path => AudioClip.Load(File.Exists(path + ".ogg") ? path + ".ogg" : path + ".wav"));
}
