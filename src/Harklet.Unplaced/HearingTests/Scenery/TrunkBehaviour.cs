namespace Harklet.HearingTests;

/// <summary>Marks a trunk in a scene; it has no behaviour.</summary>
public sealed class TrunkBehaviour : Component;
