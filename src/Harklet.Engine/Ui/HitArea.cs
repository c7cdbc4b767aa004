namespace Harklet.Engine;

/// <summary>An invisible rectangle that takes the pointer.</summary>
public sealed class HitArea : Component;
