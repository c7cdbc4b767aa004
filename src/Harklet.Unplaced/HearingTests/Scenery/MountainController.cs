namespace Harklet.HearingTests;

/// <summary>Marks a mountain in a scene; it has no behaviour.</summary>
public sealed class MountainController : Component;
