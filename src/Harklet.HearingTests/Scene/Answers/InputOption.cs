namespace Harklet.HearingTests;

/// <summary>A possible answer: a spoken name and its picture. The picture's name is the option's name.</summary>
public readonly record struct InputOption(AudioClip clip, Picture sprite);
