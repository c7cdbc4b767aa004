namespace Harklet.HearingTests;

/// <summary>Marks the end of a title in a scene; it has no behaviour.</summary>
public sealed class TitleEnd : Component;
