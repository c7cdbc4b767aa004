namespace Harklet.Engine;

/// <summary>Cuts what is drawn and hit below its node to the node's rectangle.</summary>
public sealed class Mask : Component;
