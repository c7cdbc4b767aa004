namespace Harklet.HearingTests;

/// <summary>Marks a horn in a scene; it has no behaviour.</summary>
public sealed class Claxon : Component;
